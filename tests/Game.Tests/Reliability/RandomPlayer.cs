using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Tests.Reliability;

/// <summary>
/// A seeded stream of everything a player's hardware can send, into a host's input feed: presses, drags
/// and releases anywhere, taps on the buttons on show (scene changes included), keys as axes, the
/// gamepad's sticks, focus and confirm, back and pause. Its own random source leaves the game's alone.
/// </summary>
sealed class RandomPlayer(GameHost host, int seed)
{
    static readonly string[] Axes =
    [
        InputAxes.Horizontal, InputAxes.Vertical, InputAxes.MouseX, InputAxes.MouseY, InputAxes.PadLookX, InputAxes.PadLookY,
        InputAxes.Reload, InputAxes.NumberKey, InputAxes.GunStep, InputAxes.MouseScrollWheel, InputAxes.Help,
    ];

    static readonly Vector2[] Directions = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    readonly Random random = new(seed);
    readonly StuckWatch watch = new(host);
    readonly List<string> buttons = new();
    bool held;

    public int InputsSent { get; private set; }
    public int Taps { get; private set; }
    /// <summary>Each scene the run entered, in order, repeats included.</summary>
    public List<int> ScenesVisited { get; } = new();

    /// <summary>Plays the given seconds of real time, a frame at a time; what got stuck, or null.</summary>
    public string? Play(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / host.Options.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            Frame();
            if (i % 30 == 0 && watch.Stuck() is { } stuck) return stuck;
        }
        return null;
    }

    void Frame()
    {
        int roll = random.Next(100);
        if (roll < 6) TapAButton();
        else if (roll < 30) Pointer();
        else if (roll < 45) Axis();
        else if (roll < 47) Pad();
        else if (roll == 47) Send(host.Input.Back);
        else if (roll == 48) Send(host.Input.Pause);
        host.Step();
        if (ScenesVisited.Count == 0 || ScenesVisited[^1] != host.ActiveScene) ScenesVisited.Add(host.ActiveScene);
    }

    void Pointer()
    {
        var size = host.Ui.CanvasSize;
        var at = new Vector2((float)random.NextDouble() * size.X, (float)random.NextDouble() * size.Y);
        var phase = !held ? PointerPhase.Down : random.Next(4) == 0 ? PointerPhase.Up : PointerPhase.Drag;
        held = phase != PointerPhase.Up;
        host.Input.Pointer(phase, at);
        InputsSent++;
    }

    void Axis()
    {
        string name = Axes[random.Next(Axes.Length)];
        float value = name == InputAxes.NumberKey ? random.Next(10) : (float)(random.NextDouble() * 2 - 1);
        host.Input.Axis(name, value);
        InputsSent++;
    }

    void Pad()
    {
        if (random.Next(3) == 0) host.Input.FocusConfirm();
        else host.Input.FocusMove(Directions[random.Next(Directions.Length)]);
        InputsSent++;
    }

    void Send(Action input)
    {
        input();
        InputsSent++;
    }

    // Only buttons a finger could reach: the host refuses the rest, which the stream skips.
    void TapAButton()
    {
        if (held) return;
        buttons.Clear();
        foreach (var b in host.World.FindObjects<Button>())
            if (b.Enabled && b.interactable) buttons.Add(b.name);
        if (buttons.Count == 0) return;
        try
        {
            host.Tap(buttons[random.Next(buttons.Count)]);
            Taps++;
            InputsSent += 2;
        }
        catch (InvalidOperationException) { }
    }
}
