using TowerSweep.Engine;
using TowerSweep.Engine.Audio;
using TowerSweep.Engine.Input;
using TowerSweep.Game.Hub;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Combat;

/// <summary>
/// Footsteps that follow the movement joystick: the player's steps are silent once the finger has
/// lifted (the body still slides to a stop) and audible again from the next touch-down; the
/// companion's steps are never muted. Walking on the keyboard with the joystick released is heard too:
/// a released joystick leaves its axes at 0, so a moving axis then belongs to the keys. In the hub the
/// step's clip follows which of the player's two looks is on show.
/// </summary>
public class PlayerFootsteps : Footsteps
{
    protected override void OnBeforeStep()
    {
        if (CompareTag(KitTags.Player)) mute = JoyStickMovement.playerJoystickStopped && !KeysMoving();
        else if (gameObject.layer == KitLayers.Companion) mute = false;
    }

    protected override AudioClip? ChooseClip(FootstepSurface? surface) =>
        SuitUpManager.TryChooseFootstep(surface, out var clip) ? clip : base.ChooseClip(surface);

    static bool KeysMoving() => VirtualInput.GetAxis(InputAxes.Horizontal) != 0f || VirtualInput.GetAxis(InputAxes.Vertical) != 0f;
}
