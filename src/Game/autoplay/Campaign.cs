using System.Globalization;
using TowerSweep.Game.Map;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Weapons;

namespace TowerSweep.Game.Autoplay;

/// <summary>
/// The campaign as the autoplay sees it: which floor of which area comes next, the floors played so far
/// and what the player earned, from the preferences a player's screens show.
/// </summary>
public sealed class Campaign : IDisposable
{
    public const string ClearedOutcome = "cleared";
    public const string LostOutcome = "lost";
    public const string SkippedOutcome = "skipped";

    readonly List<Area> areas;
    readonly Action<string>? print;
    readonly Action<int> countPurchase;
    object? settledIn;

    public Campaign(AutoplayGoal goal, Action<string>? print)
    {
        areas = AreaList.Load();
        Goal = goal;
        this.print = print;
        // However the shop was reached (its own visit or a lesson's), every purchase goes through this.
        countPurchase = _ => Purchases++;
        GunsSelectionUI.OnDeductCash += countPurchase;
    }

    public AutoplayGoal Goal { get; }
    public List<FloorRecord> Played { get; } = new();
    /// <summary>The floor between its loading and its outcome, or null.</summary>
    public FloorRecord? Current { get; private set; }
    public int LossesInARow { get; private set; }
    public int Purchases { get; private set; }
    public int Adverts { get; set; }

    /// <summary>Game seconds since the autoplay started (the clock the floors' times and the summary use).</summary>
    public double Now { get; private set; }

    public void Tick(double seconds) => Now += seconds;

    public int AreaCount => areas.Count;

    public int FloorsOf(int area) => area < areas.Count ? areas[area].areaMapDetails.Count : 0;

    /// <summary>Why the goal names no floor of this campaign, or null when it does.</summary>
    public string? GoalProblem =>
        areas.Count == 0 ? "the campaign has no areas"
        : Goal.area is { } a && a > areas.Count ? $"there is no area {a}: the campaign has {areas.Count}"
        : Goal.area is { } b && Goal.floor is { } f && f > FloorsOf(b - 1) ? $"area {b} has no floor {f}: it has {FloorsOf(b - 1)}"
        : null;

    int GoalArea => (Goal.area ?? areas.Count) - 1;

    int GoalFloor => Goal.floor ?? FloorsOf(GoalArea);

    public bool Reached => GoalProblem is null && PrefsManager.GetAreaLevelsCompleted(GoalArea) >= GoalFloor;

    /// <summary>The first area (from 0) not yet cleared, and its next floor (from 1).</summary>
    public (int area, int floor) Next
    {
        get
        {
            for (int a = 0; a < GoalArea; a++)
                if (PrefsManager.GetAreaLevelsCompleted(a) < FloorsOf(a)) return (a, PrefsManager.GetAreaLevelsCompleted(a) + 1);
            return (GoalArea, Math.Min(PrefsManager.GetAreaLevelsCompleted(GoalArea) + 1, FloorsOf(GoalArea)));
        }
    }

    public string AreaName(int area) => area < areas.Count ? areas[area].areaMapInfo.areaName : "";

    public void BeginFloor()
    {
        Current = new FloorRecord { area = PrefsManager.currentAreaNumber + 1, floor = PrefsManager.levelNo, startedAt = Now };
    }

    /// <summary>The outcome screen of <paramref name="floorScene"/> came up: the floor's time stops here.</summary>
    public void Settle(bool cleared, object floorScene)
    {
        if (Current is not { outcome: "" } floor) return;
        floor.outcome = cleared ? ClearedOutcome : LostOutcome;
        floor.seconds = Now - floor.startedAt;
        settledIn = floorScene;
        LossesInARow = cleared ? 0 : LossesInARow + 1;
    }

    /// <summary>The lost floor's skip advert was asked for.</summary>
    public void MarkSkipped()
    {
        if (Current is { outcome: LostOutcome } floor) floor.outcome = SkippedOutcome;
        LossesInARow = 0;
    }

    /// <summary>Once the settled floor's scene is gone, its line goes out with the totals it banked.</summary>
    public void Watch(object? floorScene)
    {
        if (Current is not { } floor || settledIn is null || ReferenceEquals(floorScene, settledIn)) return;
        floor.cash = PrefsManager.PlayerTotalCash;
        floor.experience = PrefsManager.playerTotalXP;
        Played.Add(floor);
        Current = null;
        settledIn = null;
        print?.Invoke(floor.ToString());
    }

    public string Summary()
    {
        int cleared = Played.Count(p => p.Cleared);
        int lost = Played.Count(p => p.outcome == LostOutcome);
        int skipped = Played.Count(p => p.outcome == SkippedOutcome);
        return string.Format(CultureInfo.InvariantCulture,
            "{0} floors played ({1} cleared, {2} lost, {3} skipped) in {4:0.0} s of game time; guns bought: {5}, adverts watched: {6}; cash {7}, experience {8}",
            Played.Count, cleared, lost, skipped, Now, Purchases, Adverts, PrefsManager.PlayerTotalCash, PrefsManager.playerTotalXP);
    }

    public void Dispose() => GunsSelectionUI.OnDeductCash -= countPurchase;
}
