using System.Globalization;

namespace TowerSweep.Game.Weapons;

/// <summary>The shop's number formats: whole numbers, plain decimals, and the signed gains of the next level.</summary>
public static class GunStatText
{
    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>As many decimals as the value needs.</summary>
    public static string Decimal(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"+" and the gain, or nothing when there is none: more damage, clip or cadence.</summary>
    public static string Gain(float difference) => difference > 0f ? "+" + Decimal(difference) : "";

    /// <summary>"-" and the gain to two decimals (ties to even), or nothing: less reload time or spread.</summary>
    public static string Saving(float difference) =>
        difference > 0f ? "-" + Math.Round((double)difference, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) : "";
}
