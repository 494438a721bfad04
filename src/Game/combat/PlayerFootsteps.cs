using TowerSweep.Engine;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Combat;

/// <summary>
/// Footsteps that follow the movement joystick: the player's steps are silent once the finger has
/// lifted (the body still slides to a stop) and audible again from the next touch-down; the
/// companion's steps are never muted.
/// </summary>
public class PlayerFootsteps : Footsteps
{
    protected override void OnBeforeStep()
    {
        if (CompareTag(Tags.Player)) mute = JoyStickMovement.playerJoystickStopped;
        else if (gameObject.layer == Layers.Companion) mute = false;
    }
}
