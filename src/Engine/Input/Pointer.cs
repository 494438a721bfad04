namespace TowerSweep.Engine.Input;

/// <summary>
/// The primary pointer (pointer 0: the mouse or the first finger) in canvas coordinates, origin at the
/// bottom left. The UI system writes it as it delivers each queued pointer event at the frame's input
/// stage, so the per-frame flags hold for exactly the frame the event arrived in.
/// </summary>
public static class Pointer
{
    static Vector2 position;
    static Vector2 delta;
    static Vector2 pressPosition;
    static bool held;
    static bool downThisFrame;
    static bool upThisFrame;

    public static Vector2 Position => position;

    /// <summary>How far the pointer moved while held during this frame.</summary>
    public static Vector2 Delta => delta;

    public static Vector2 PressPosition => pressPosition;
    public static bool Held => held;
    public static bool DownThisFrame => downThisFrame;
    public static bool UpThisFrame => upThisFrame;

    internal static void BeginFrame()
    {
        delta = Vector2.Zero;
        downThisFrame = false;
        upThisFrame = false;
    }

    internal static void Apply(PointerPhase phase, Vector2 at)
    {
        switch (phase)
        {
            case PointerPhase.Down:
                held = true;
                downThisFrame = true;
                pressPosition = at;
                break;
            case PointerPhase.Drag:
                if (held) delta += at - position;
                break;
            case PointerPhase.Up:
                if (held) delta += at - position;
                held = false;
                upThisFrame = true;
                break;
        }
        position = at;
    }
}
