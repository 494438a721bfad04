/*
 * Walks a player into a cover point's trigger and out again, driven by the vertical input axis.
 * The cover controller's events are collected in order and compared with its state, the player's
 * position and the animator's cover layer. The theory rows pair low or high cover and the side the
 * player comes from with the expected animation state.
 */
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Input;
using TowerSweep.Kit.Animations;
using TowerSweep.Kit.Cover;

namespace TowerSweep.Kit.Tests.Player;

public class CoverTests : KitFixture
{
    [Theory]
    [InlineData(false, 0.5f, "CoverStandingAimingRight")]
    [InlineData(true, 0.5f, "CoverCrouchingAimingRight")]
    [InlineData(false, -0.5f, "CoverStandingAimingLeft")]
    [InlineData(true, -0.5f, "CoverCrouchingAimingLeft")]
    public void Walking_into_cover_enters_it_and_walking_away_leaves_it(bool low, float side, string coverState)
    {
        var point = Spawn(() =>
        {
            var go = new GameObject("Cover") { layer = KitLayers.Trigger };
            go.AddComponent<CoverPoint>().isLowCover = low;
            return go;
        }, new Vector3(0f, 0f, 3f));
        var player = Player(new Vector3(side, 0f, 0f));
        var cover = player.GetComponent<CoverController>()!;
        var animator = player.GetComponent<Animator>()!;
        var heard = new List<string>();
        // Subscribed before any movement, so the list holds the whole sequence from the first
        // event.
        cover.EnteringCover += _ => heard.Add("entering");
        cover.CoverReached += _ => heard.Add("reached");
        cover.CoverLeft += _ => heard.Add("left");

        VirtualInput.SetAxis("Vertical", 0.6f);
        // Either flag ends the wait, since entering may already be over when the condition is
        // looked at.
        Assert.True(RunUntil(() => cover.IsEntering || cover.IsInCover, 3), "the player walked into the cover's trigger");
        // The stick is released here, so whatever is left of the move to z 3 has to finish without
        // input.
        VirtualInput.SetAxis("Vertical", 0f);
        Assert.True(RunUntil(() => cover.IsInCover, 2));
        Step(2);

        Assert.Equal(new[] { "entering", "reached" }, heard);
        Assert.Same(point.GetComponent<CoverPoint>(), cover.CurrentCover);
        Assert.Equal(3f, player.transform.Position.Z, 0.1f);
        Assert.Equal(coverState, animator.GetCurrentStateInfo(CharacterAnimations.CoverLayer).name);

        VirtualInput.SetAxis("Vertical", -1f);
        Assert.True(RunUntil(() => !cover.IsInCover, 2));
        Step(2);
        // Comparing the whole list also catches a repeated event or one out of order.
        Assert.Equal(new[] { "entering", "reached", "left" }, heard);
        Assert.Equal(CharacterAnimations.NoCover, animator.GetCurrentStateInfo(CharacterAnimations.CoverLayer).name);
    }
}
