using BenchmarkDotNet.Attributes;
using TowerSweep.Game.Hosting;
using TowerSweep.Kit;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Bench;

/// <summary>
/// The newsroom floor in a real fight, at the same moment of the same seeded run every time: the scripted
/// player hunting from the opening shot, enemies with targets shooting back, the first dead falling as
/// ragdolls. Each iteration replays the run up to that moment (the player kept alive), then times the next
/// second of play; the figure is per frame.
/// </summary>
[MemoryDiagnoser]
public class FloorFightBench
{
    const int NewsroomFloor = 3;
    const double IntroSeconds = 5.5;
    const double FightSeconds = 16;
    const int TimedFrames = 60;

    GameHost host = null!;
    ScriptedPlayer bot = null!;
    int stopAt;
    Func<bool> timed = null!;

    [IterationSetup]
    public void ReachTheFight()
    {
        host = GameHost.StartOnFloor(NewsroomFloor);
        bot = new ScriptedPlayer(host);
        timed = () => host.Frame >= stopAt;
        host.Run(IntroSeconds);
        host.FindWithTag(KitTags.Player)!.GetComponent<Health>()!.isImmortal = true;
        bot.PlayUntil(static () => false, FightSeconds);
        var fight = Describe(host);
        if (fight.hunting == 0 || fight.down == 0 || fight.shots == 0)
            throw new InvalidOperationException($"no fight at {FightSeconds} s: {fight}");
        stopAt = host.Frame + TimedFrames;
    }

    /// <summary>Enemies standing with a target, enemies down, and the enemies' shots the pool has held.</summary>
    static (int hunting, int down, int shots) Describe(GameHost host)
    {
        int hunting = 0, down = 0;
        foreach (var enemy in host.FindAllWithTag(KitTags.Enemy))
        {
            if (enemy.GetComponent<Health>() is { isDead: true }) down++;
            else if (enemy.GetComponent<AIController>()?.CurrentTarget is not null) hunting++;
        }
        return (hunting, down, ProjectilePool.Of(host.World).All.Count);
    }

    [IterationCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(OperationsPerInvoke = TimedFrames)]
    public void FightingFrame() => bot.PlayUntil(timed, 2);
}
