/*
 * Spawns one damage number from a counter in a floor scene and follows it through the active list:
 * its text, its place after one frame, and its removal within a further 1.5 seconds.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Tests.Progress;

public class DamageCounterTests
{
    [Fact]
    public void Damage_taken_floats_up_from_the_health_display_and_goes()
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = 3 });
        var display = new GameObject("Enemy Health Bar");
        display.transform.Position = new Vector3(2f, 2.1f, 5f);
        var counter = display.AddComponent<DamageCounter>();

        counter.SpawnDamage(37f);
        host.Step();

        var number = Assert.Single(DamageNumbers.Of(host.World).Active);
        Assert.Equal("37", number.text);
        Assert.Equal(2f, number.transform.Position.X);
        // One frame has already run, so the height must exceed the starting 2.1 while X is still
        // exactly 2.
        Assert.True(number.transform.Position.Y > 2.1f);
        host.Run(1.5);
        Assert.Empty(DamageNumbers.Of(host.World).Active);
    }
}
