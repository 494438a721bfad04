using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Content.Hud;

namespace TowerSweep.Game.Hosting;

/// <summary>A thumb on the movement joystick: down at its home, dragged to a push of the stick, lifted.</summary>
public sealed class JoystickThumb(World world, InputFeed input)
{
    bool down;
    Vector2 at;

    /// <summary>Holds the thumb at a push of the stick (each axis -1 to 1); zero lifts it.</summary>
    public void Hold(Vector2 push)
    {
        var home = ControlsHud.JoystickHome;
        if (push == Vector2.Zero)
        {
            if (down) input.Pointer(PointerPhase.Up, at);
            down = false;
            return;
        }
        float range = world.FindObject<JoyStickMovement>()?.MovementRange ?? 100;
        var to = home + push * range;
        if (!down) input.Pointer(PointerPhase.Down, home);
        else if (to == at) return;
        down = true;
        at = to;
        input.Pointer(PointerPhase.Drag, to);
    }
}
