using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;
using TowerSweep.Kit.Characters;
using TowerSweep.Engine;

namespace TowerSweep.Game.Tests.Content;

public class ScriptedFloorTests
{
    [Theory]
    [MemberData(nameof(Floors.Indexes), MemberType = typeof(Floors))]
    public void Played_with_the_joystick_and_the_camera_alone_a_floor_ends_cleared(int index)
    {
        using var host = Floors.Start(index);
        var bot = new ScriptedPlayer(host);
        host.Run(Floors.IntroSeconds);
        var game = GameManager.Instance!;

        var player = host.FindWithTag(Tags.Player)!;
        player.GetComponent<Health>()!.isImmortal = true;
        var waves = game.npcWaveSystem!;
        bool ended = bot.PlayUntil(() => game.levelProgressStatusPanel!.ActiveSelf, 240);
        Assert.True(ended, $"stuck heading for {bot.Heading} at {player.transform.Position}, kills {waves.KillEnemyCounter}/{waves.TotalNumberOfEnemies}");
        Assert.Equal("FLOOR CLEARED", game.levelStatusTitleTxt!.text);
        Assert.Empty(host.Errors());
    }
}
