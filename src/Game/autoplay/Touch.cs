using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Autoplay;

/// <summary>
/// The autoplay's eyes and finger: what is shown by name, and taps at a button's centre through the
/// pointer queue, as a finger lands. After each tap it rests a moment before it is ready again.
/// </summary>
public sealed class Touch
{
    readonly World world;
    readonly InputFeed input;
    readonly UISystem ui;
    readonly double pause;
    double resting;

    public Touch(World world, InputFeed input, double tapPauseSeconds)
    {
        this.world = world;
        this.input = input;
        ui = UISystem.For(world);
        pause = tapPauseSeconds;
    }

    public InputFeed Input => input;

    public World World => world;

    /// <summary>Taps made so far; each one is progress.</summary>
    public int Taps { get; private set; }

    /// <summary>Why the last tap asked for could not be made.</summary>
    public string Refused { get; private set; } = "";

    public bool Ready => resting <= 0;

    /// <summary>Counts the rest down by one frame.</summary>
    public void Frame(double seconds) => resting -= seconds;

    public void Rest(double seconds) => resting = Math.Max(resting, seconds);

    public bool Shown(string name) => world.Find(name) is not null;

    public string? Text(string name) => world.Find(name)?.GetComponent<Text>()?.text;

    /// <summary>Where the named object's middle is on the canvas, shown or not on screen; null when it is not shown.</summary>
    public Vector2? Where(string name) =>
        world.Find(name) is { } go && RectTransform.Of(go) is { } rt ? rt.LocalToCanvas(rt.rect.center) : null;

    /// <summary>The named object is shown with its middle on screen (a panel slid away is not).</summary>
    public bool OnScreen(string name) =>
        Where(name) is { } at && at.X >= 0 && at.X <= CanvasSize.X && at.Y >= 0 && at.Y <= CanvasSize.Y;

    public bool CanTap(string buttonName) => ButtonReach.Centre(world, buttonName, out _) is not null;

    /// <summary>Taps the button when it is ready and a finger could press it; false (with <see cref="Refused"/>) otherwise.</summary>
    public bool Tap(string buttonName)
    {
        if (!Ready)
        {
            Refused = "resting after the last tap";
            return false;
        }
        if (ButtonReach.Centre(world, buttonName, out string why) is not { } centre)
        {
            Refused = $"'{buttonName}' {why}";
            return false;
        }
        Press(centre);
        return true;
    }

    /// <summary>Taps a spot of the screen when something there takes taps; <paramref name="what"/> names it for <see cref="Refused"/>.</summary>
    public bool TapAt(Vector2 point, string what)
    {
        if (!Ready)
        {
            Refused = "resting after the last tap";
            return false;
        }
        if (ui.Raycast(point) is not { } hit || UISystem.HandlerOf<IPointerClickHandler>(hit.gameObject) is null)
        {
            Refused = $"nothing takes a tap on {what} at {point}";
            return false;
        }
        Press(point);
        return true;
    }

    void Press(Vector2 point)
    {
        input.Pointer(PointerPhase.Down, point);
        input.Pointer(PointerPhase.Up, point);
        Taps++;
        resting = pause;
    }

    /// <summary>A finger drawn across the screen in one frame, from <paramref name="from"/> to <paramref name="to"/> (canvas coordinates).</summary>
    public void Swipe(Vector2 from, Vector2 to)
    {
        if (!Ready) return;
        input.Pointer(PointerPhase.Down, from);
        input.Pointer(PointerPhase.Drag, (from + to) / 2f);
        input.Pointer(PointerPhase.Drag, to);
        input.Pointer(PointerPhase.Up, to);
        Taps++;
        resting = pause;
    }

    public Vector2 CanvasSize => ui.CanvasSize;
}
