using Raylib_cs;
using TowerSweep.Desktop.Ui;
using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Settings;

namespace TowerSweep.Desktop.Input;

/// <summary>
/// Reads the mouse, fingers and keys once a frame, before the world's frame, and hands them to the game:
/// the left button acts as a finger (pointer 0) and fingers as pointers 1 and up, both as UI pointer
/// events; the movement keys (W A S D unless rebound) and the arrows write the movement axes; holding the
/// right button, or dragging from an empty spot of the screen's right half, turns the camera through the
/// look axes; the wheel, the number keys and the previous- and next-gun keys (Q, E) write their axes; the
/// pause key (Escape) asks to go back and the window losing focus asks for a pause; the screenshot key
/// (F12) asks the window for a screenshot.
/// Axes are let go (set to 0) only when their last value is still the one written here, so an on-screen
/// joystick writing them meanwhile keeps its say. Everything reaches the game through the input feed,
/// which a recording run listens to.
/// </summary>
internal sealed class InputReader : IPointerSink, IDisposable
{
    /// <summary>Camera turn per canvas unit of mouse or finger travel.</summary>
    public const float DegreesPerCanvasUnit = 0.15f;
    const int MaxTouches = UISystem.MaxPointers;

    readonly UISystem ui;
    readonly InputFeed feed;
    readonly PressedButtons pressed;
    readonly TouchTracker touches = new();
    readonly Vector2[] lastAt = new Vector2[UISystem.MaxPointers];
    readonly MousePointer mouse = new();
    readonly ButtonEdges edges = new();
    readonly X11RawButtons? rawButtons = X11RawButtons.Open();
    int lookPointer = -1;
    bool hadFocus = Raylib.IsWindowFocused();
    Vector2 lookTurn;
    readonly AxisWriter horizontal;
    readonly AxisWriter vertical;
    readonly AxisWriter lookX;
    readonly AxisWriter lookY;
    readonly AxisWriter wheel;
    readonly AxisWriter numberKey;
    readonly AxisWriter gunStep;
    readonly BoundKeys keys = new();
    readonly PadInput pad;

    public InputReader(World world, InputFeed feed, PressedButtons pressed)
    {
        ui = UISystem.For(world);
        this.feed = feed;
        this.pressed = pressed;
        horizontal = new(InputAxes.Horizontal, feed.Axis);
        vertical = new(InputAxes.Vertical, feed.Axis);
        lookX = new(InputAxes.MouseX, feed.Axis);
        lookY = new(InputAxes.MouseY, feed.Axis);
        wheel = new(InputAxes.MouseScrollWheel, feed.Axis);
        numberKey = new(InputAxes.NumberKey, feed.Axis);
        gunStep = new(InputAxes.GunStep, feed.Axis);
        pad = new PadInput(feed);
    }

    /// <summary>The screenshot key was pressed since the last read.</summary>
    public bool ScreenshotRequested { get; private set; }

    public void Read()
    {
        var space = new WindowSpace(ui.ScaleFactor, Screen.Height);
        lookTurn = Vector2.Zero;
        ReadPointers(space);
        ReadMovementKeys();
        ReadLook(space);
        ReadRequests();
        float turned = Raylib.GetMouseWheelMove();
        wheel.Write(turned != 0f, turned);
        pad.Apply(PadState.ReadFirstPad(), Raylib.GetFrameTime());
    }

    // The key queue keeps a tap whose press and release fell within one frame, which the key state misses.
    void ReadRequests()
    {
        bool help = keys.Held(KeyAction.Help);
        int number = 0, step = 0;
        ScreenshotRequested = false;
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (BoundKeys.Capture(key)) continue;
            if (keys.Is(key, KeyAction.Pause)) feed.Back();
            else if (keys.Is(key, KeyAction.Help)) help = true;
            else if (keys.Is(key, KeyAction.PreviousGun)) step = -1;
            else if (keys.Is(key, KeyAction.NextGun)) step = 1;
            else if (keys.Is(key, KeyAction.Screenshot)) ScreenshotRequested = true;
            else if (key >= (int)KeyboardKey.One && key <= (int)KeyboardKey.Nine) number = key - (int)KeyboardKey.Zero;
        }
        feed.Axis(InputAxes.Help, help ? 1f : 0f);
        numberKey.Write(number != 0, number);
        gunStep.Write(step != 0, step);
        feed.Axis(InputAxes.Reload, keys.Held(KeyAction.Reload) ? 1f : 0f);
        bool focused = Raylib.IsWindowFocused();
        if (hadFocus && !focused) feed.Pause();
        hadFocus = focused;
    }

    // raylib maps the first finger onto the mouse on touch screens, so the mouse is read only while no finger
    // is down. Its button comes as the frame's presses and lifts in order, from the X server where it can.
    void ReadPointers(WindowSpace space)
    {
        int count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        edges.Clear();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Left);
        var mouseAt = Raylib.GetMousePosition();
        if (rawButtons is not null)
        {
            if (rawButtons.Read(edges) is { } onScreen) mouseAt = onScreen - Raylib.GetWindowPosition();
        }
        else if (down != mouse.Held) edges.Add(down);
        if (count > 0 || touches.AnyDown)
        {
            Span<Touch> current = stackalloc Touch[count];
            for (int i = 0; i < count; i++) current[i] = new Touch(Raylib.GetTouchPointId(i), space.ToCanvas(Raylib.GetTouchPosition(i)));
            mouse.LetGo(this);
            touches.Update(current, this);
            return;
        }
        mouse.Update(edges, down, Raylib.IsCursorOnScreen(), space.ToCanvas(mouseAt), this);
    }

    void ReadMovementKeys()
    {
        float x = Key(keys[KeyAction.MoveRight], KeyboardKey.Right) - Key(keys[KeyAction.MoveLeft], KeyboardKey.Left);
        float y = Key(keys[KeyAction.MoveForward], KeyboardKey.Up) - Key(keys[KeyAction.MoveBack], KeyboardKey.Down);
        bool any = Held(keys[KeyAction.MoveRight], KeyboardKey.Right) || Held(keys[KeyAction.MoveLeft], KeyboardKey.Left)
            || Held(keys[KeyAction.MoveForward], KeyboardKey.Up) || Held(keys[KeyAction.MoveBack], KeyboardKey.Down);
        horizontal.Write(any, x);
        vertical.Write(any, y);
    }

    void ReadLook(WindowSpace space)
    {
        bool turning = lookPointer >= 0;
        if (Raylib.IsMouseButtonDown(MouseButton.Right))
        {
            // Movement before the press (in the same frame) is not a turn.
            var d = Raylib.IsMouseButtonPressed(MouseButton.Right) ? Vector2.Zero : Raylib.GetMouseDelta();
            lookTurn += new Vector2(d.X, -d.Y) / space.Scale;
            turning = true;
        }
        lookX.Write(turning, lookTurn.X * DegreesPerCanvasUnit);
        lookY.Write(turning, lookTurn.Y * DegreesPerCanvasUnit);
    }

    public void Down(int pointer, Vector2 at)
    {
        var hit = ui.Raycast(at)?.gameObject;
        pressed.Press(pointer, UISystem.HandlerOf<Button>(hit));
        if (at.X >= ui.CanvasSize.X / 2f && UISystem.HandlerOf<IPointerClickHandler>(hit) is null && UISystem.HandlerOf<IDragHandler>(hit) is null)
            lookPointer = pointer;
        feed.Pointer(PointerPhase.Down, at, pointer);
        lastAt[pointer] = at;
    }

    public void Drag(int pointer, Vector2 at)
    {
        if (pointer == lookPointer) lookTurn += at - lastAt[pointer];
        feed.Pointer(PointerPhase.Drag, at, pointer);
        lastAt[pointer] = at;
    }

    public void Up(int pointer, Vector2 at)
    {
        pressed.Release(pointer);
        if (pointer == lookPointer) lookPointer = -1;
        feed.Pointer(PointerPhase.Up, at, pointer);
        lastAt[pointer] = at;
    }

    public void Dispose()
    {
        rawButtons?.Dispose();
        keys.Dispose();
    }

    static float Key(KeyboardKey a, KeyboardKey b) => Held(a, b) ? 1f : 0f;

    static bool Held(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b);
}
