using System.Globalization;

namespace TowerSweep.Game.Autoplay;

/// <summary>Where the autoplay stops: once floor <see cref="floor"/> of area <see cref="area"/> (both from 1) is cleared; null fields mean the last.</summary>
public readonly record struct AutoplayGoal(int? area, int? floor)
{
    /// <summary>Every area cleared.</summary>
    public static AutoplayGoal Everything => new(null, null);

    /// <summary>Reads "AREA:FLOOR" (say "1:4"); null with a reason for anything else.</summary>
    public static AutoplayGoal? Parse(string text, out string why)
    {
        why = "";
        var parts = text.Split(':');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int area) && area >= 1
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int floor) && floor >= 1)
            return new AutoplayGoal(area, floor);
        why = $"takes AREA:FLOOR, two whole numbers from 1 (say 1:4), not '{text}'";
        return null;
    }

    public override string ToString() => area is null ? "every area cleared" : $"area {area} floor {floor} cleared";
}
