using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Content.Hub;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Autoplay;

/// <summary>
/// The start scene, the suit-up room: taps the suit-up button when it shows, and otherwise walks ahead on
/// the joystick while it is shown; the room lies in a straight line from the corridor to the exit, the way
/// the camera looks, so walking ahead takes the officer in at the door and the suited officer out.
/// </summary>
public sealed class HubStage(Touch touch) : IAutoplayStage
{
    static readonly Vector2 Ahead = new(0f, 1f);
    // A look round first: the controls take touches once the room has run a little.
    const double LookSeconds = 0.5;
    readonly JoystickThumb thumb = new(touch.World, touch.Input);
    double lookedFor;

    public string Name => "hub";

    public string Waiting { get; private set; } = "";

    public bool Shows() => touch.World.ActiveScene.buildIndex == BuildIndex.Hub;

    public void Act()
    {
        lookedFor += Time.unscaledDeltaTime;
        if (touch.CanTap(HubNames.SuitUpButton))
        {
            thumb.Hold(Vector2.Zero);
            Waiting = "the suit-up button";
            touch.Tap(HubNames.SuitUpButton);
            return;
        }
        bool walking = lookedFor >= LookSeconds && touch.World.FindObject<JoyStickMovement>() is { } stick && CanvasGroup.FirstHiding(stick.gameObject) is null;
        Waiting = walking ? "the walk ahead to lead somewhere" : "a button to tap or the joystick to walk with";
        thumb.Hold(walking ? Ahead : Vector2.Zero);
    }

    public void Leave()
    {
        thumb.Hold(Vector2.Zero);
        lookedFor = 0;
    }
}
