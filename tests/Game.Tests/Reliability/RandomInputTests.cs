using Xunit.Abstractions;
using TowerSweep.Game.Core;

namespace TowerSweep.Game.Tests.Reliability;

/// <summary>Three minutes of seeded random input in each scene: no exception, no logged error, never stuck.</summary>
public class RandomInputTests(ITestOutputHelper output)
{
    const double Seconds = 180;

    [Theory]
    [InlineData(BuildIndex.Hub)]
    [InlineData(BuildIndex.MainMenu)]
    [InlineData(BuildIndex.FirstFloor)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(BuildIndex.LastFloor)]
    public void Three_minutes_of_random_input_leave_no_error_and_nothing_stuck(int scene)
    {
        using var host = ReliabilityRun.Start(scene, seed: 100 + scene);
        var player = new RandomPlayer(host, seed: scene);
        var stuck = player.Play(Seconds);
        ReliabilityRun.Pass(host, $"random-input-scene-{scene}", stuck);
        output.WriteLine($"scene {scene}: {player.InputsSent} inputs, {player.Taps} taps, scenes visited: {string.Join(" ", player.ScenesVisited)}");
        // The hub shows no button until the player has walked into the dressing room, which a random walk rarely does.
        if (scene != BuildIndex.Hub) Assert.True(player.Taps > 0, "the stream tapped no button");
    }
}
