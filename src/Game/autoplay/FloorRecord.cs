using System.Globalization;

namespace TowerSweep.Game.Autoplay;

/// <summary>One floor as the autoplay played it: area and floor from 1, how it ended, game seconds from its loading to its outcome, and the player's totals after it.</summary>
public sealed class FloorRecord
{
    public int area;
    public int floor;
    public double startedAt;
    public string outcome = "";
    public double seconds;
    public int cash;
    public int experience;

    public bool Cleared => outcome == Campaign.ClearedOutcome;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "area {0} floor {1}: {2,-7} {3,6:0.0} s   cash {4,6}   experience {5,5}", area, floor, outcome, seconds, cash, experience);
}
