/*
 * Starts a host on the floor, lets the scripted player act until the outcome panel shows or time
 * runs out, and sums up the run. Starting outside adds a street stage and a second intro wait, so
 * the default limits add up to 5.5 + 90 + 5.5 + 300 = 401 seconds.
 */
using TowerSweep.Engine;
using TowerSweep.Game.Content;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Hosting;

/// <summary>
/// One floor played by the scripted player from its opening shot to the outcome screen, mortal: how the
/// floor treats a kind of player. Floor 1 can start on the street and walk in.
/// </summary>
public static class FloorTrial
{
    const double IntroSeconds = 5.5;
    const double StreetSeconds = 90;
    const string ClearedTitle = "FLOOR CLEARED";

    public static FloorTrialResult Play(int buildIndex, ScriptedPlayerKind kind, int seed, bool outside = false, double giveUpSeconds = 300)
    {
        // The host is disposed on leaving the method, after the result has been read from it.
        using var host = GameHost.StartOnFloor(buildIndex, outside: outside, seed: seed);
        var bot = new ScriptedPlayer(host, kind);
        host.Run(IntroSeconds);
        if (outside)
        {
            // Failing to get inside in time ends the trial here, with null health reported as 0.
            if (!bot.PlayUntil(() => GameManager.hasEntererdBuilding && GameManager.Instance?.npcWaveSystem is not null, StreetSeconds))
                return Result(host, bot, TrialOutcome.Unfinished, null);
            host.Run(IntroSeconds);
        }
        var game = GameManager.Instance ?? throw new InvalidOperationException($"no game manager on floor scene {buildIndex}");
        var health = host.FindWithTag(KitTags.Player)?.GetComponent<Health>();
        bool ended = bot.PlayUntil(() => game.levelProgressStatusPanel!.ActiveSelf, giveUpSeconds);
        // The panel shows for either outcome, so its title decides: any text but an exact match
        // counts as lost.
        var outcome = !ended ? TrialOutcome.Unfinished
            : game.levelStatusTitleTxt?.text == ClearedTitle ? TrialOutcome.Cleared : TrialOutcome.Lost;
        return Result(host, bot, outcome, health);
    }

    static FloorTrialResult Result(GameHost host, ScriptedPlayer bot, TrialOutcome outcome, Health? health)
    {
        // Without a wave system both counts fall back to 0.
        int kills = GameManager.Instance?.npcWaveSystem?.KillEnemyCounter ?? 0;
        int enemies = GameManager.Instance?.npcWaveSystem?.TotalNumberOfEnemies ?? 0;
        return new FloorTrialResult(outcome, host.Frame * host.Options.FrameTime, health?.currentHealth ?? 0f, kills, enemies, bot.Heading);
    }
}
