using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Content.Scenes;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Autoplay;

/// <summary>
/// The start scene: taps the way on when a button offers it (the suit-up, the map), and otherwise walks
/// ahead on the joystick while it is shown; the suit-up room lies in a straight line from the corridor to
/// the exit, the way the camera looks.
/// </summary>
public sealed class HubStage(Touch touch) : IAutoplayStage
{
    const string SuitUpButton = "Suit Up Button";
    static readonly Vector2 Ahead = new(0f, 1f);
    // A look round first: the controls take touches once the room has run a little.
    const double LookSeconds = 0.5;
    readonly JoystickThumb thumb = new(touch.World);
    double lookedFor;

    public string Name => "hub";

    public string Waiting { get; private set; } = "";

    public bool Shows() => touch.World.ActiveScene.buildIndex == BuildIndex.Hub;

    public void Act()
    {
        lookedFor += Time.unscaledDeltaTime;
        if (touch.CanTap(SuitUpButton) || touch.CanTap(HubScene.MapButtonName))
        {
            thumb.Hold(Vector2.Zero);
            Waiting = "the way to the map";
            if (!touch.Tap(SuitUpButton)) touch.Tap(HubScene.MapButtonName);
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
