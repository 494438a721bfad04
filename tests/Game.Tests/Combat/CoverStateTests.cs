/*
 * Moves the player by hand around one high cover point and compares the manager's three cover
 * flags at each place. Time is run between moves because the flags follow only after some steps.
 */
using TowerSweep.Engine;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Kit;
using TowerSweep.Kit.Cover;

namespace TowerSweep.Game.Tests.Combat;

public class CoverStateTests
{
    [Fact]
    public void The_cover_flags_follow_the_player_into_cover_round_its_two_sides_and_out_again()
    {
        using var host = Floors.Start(3);
        host.Run(Floors.IntroSeconds);
        var game = GameManager.Instance!;
        var player = host.FindWithTag(KitTags.Player)!;
        var points = host.FindObjects<CoverPoint>();
        var point = points.First(c => !c.isLowCover);
        // The lines on an obstacle's other faces overlap this one's reach.
        foreach (var other in points.Where(c => c != point)) other.gameObject.SetActive(false);
        var t = point.transform;
        (bool active, bool left, bool right) Flags() => (game.isCoverActive, game.LeftSide, game.rightSide);

        // Positions are relative to the cover point: 0.6 m to its right and 0.4 m behind it.
        player.transform.Position = t.Position + t.Right * 0.6f - t.Forward * 0.4f;
        host.Step();
        // One step is too short to enter cover; after a second the flags are up.
        Assert.Equal((false, false, false), Flags());
        host.Run(1);
        Assert.Equal((true, false, true), Flags());

        player.transform.Position = t.Position - t.Right * 0.6f;
        host.Run(0.5);
        Assert.Equal((true, true, false), Flags());

        // Six metres back is out of reach, and the flags must drop within three steps.
        player.transform.Position = t.Position - t.Forward * 6f;
        host.Step(3);
        Assert.Equal((false, false, false), Flags());
    }
}
