/*
 * Moves a bare walker one metre on an empty floor and checks that this counts as one footstep with
 * the right mute. The joystick's stopped flag is static, so each test sets it before the walker
 * moves.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Hosting;
using TowerSweep.Kit;

namespace TowerSweep.Game.Tests.Combat;

public class FootstepMutingTests
{
    /// <summary>
    /// The player and companion rows that start muted must end unmuted, and the first player row
    /// the reverse, so a step that left the mute alone would fail. The enemy rows end with the mute
    /// they began with.
    /// </summary>
    [Theory]
    [InlineData(KitTags.Player, KitLayers.Player, true, false, true)]
    [InlineData(KitTags.Player, KitLayers.Player, false, true, false)]
    [InlineData(Tags.Untagged, KitLayers.Companion, true, true, false)]
    [InlineData(KitTags.Enemy, KitLayers.Enemy, true, true, true)]
    [InlineData(KitTags.Enemy, KitLayers.Enemy, false, false, false)]
    public void Each_step_takes_its_mute_from_the_joystick_for_the_player_and_never_mutes_the_companion(
        string tag, int layer, bool stopped, bool mutedBefore, bool mutedAfter)
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = 3, Scenes = BareFloors.Scenes });
        var walker = new GameObject("Walker") { tag = tag, layer = layer };
        var steps = walker.AddComponent<PlayerFootsteps>();
        steps.mute = mutedBefore;
        JoyStickMovement.playerJoystickStopped = stopped;
        // A step at the starting place comes first, so that the metre that follows is seen as
        // movement.
        host.Step();

        walker.transform.Position += new Vector3(0f, 0f, 1f);
        host.Step();

        Assert.Equal(1, steps.StepCount);
        Assert.Equal(mutedAfter, steps.mute);
    }

    [Fact]
    public void Walking_on_the_keys_with_the_joystick_released_is_heard()
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = 3, Scenes = BareFloors.Scenes });
        var walker = new GameObject("Walker") { tag = KitTags.Player, layer = KitLayers.Player };
        var steps = walker.AddComponent<PlayerFootsteps>();
        JoyStickMovement.playerJoystickStopped = true;
        // The stopped joystick alone would mute the player, as in the first row above; the held
        // axis is what keeps the step audible.
        VirtualInput.SetAxis(InputAxes.Vertical, 1f);
        host.Step();

        walker.transform.Position += new Vector3(0f, 0f, 1f);
        host.Step();

        Assert.Equal(1, steps.StepCount);
        Assert.False(steps.mute);
    }
}
