/*
 * Holds any kind of host input in one flat value, so a recording can keep them in a single list.
 * The factories fill the fields their kind uses and leave the others at their defaults.
 */
using TowerSweep.Engine.Input;

namespace TowerSweep.Engine.Replay;

/// <summary>One input from the host, as recorded; which fields count depends on <see cref="Kind"/>.</summary>
public readonly record struct InputEvent(
    InputEventKind Kind,
    float X = 0f,
    float Y = 0f,
    float Width = 0f,
    float Height = 0f,
    int Pointer = 0,
    PointerPhase Phase = PointerPhase.Down,
    string? Name = null)
{
    public static InputEvent PointerAt(PointerPhase phase, Vector2 at, int pointer) => new(InputEventKind.Pointer, at.X, at.Y, Pointer: pointer, Phase: phase);
    /// <summary>
    /// The axis value travels in X.
    /// </summary>
    public static InputEvent AxisSet(string name, float value) => new(InputEventKind.Axis, value, Name: name);
    public static InputEvent Of(InputEventKind kind, float x = 0f, float y = 0f, float width = 0f, float height = 0f) => new(kind, x, y, width, height);
}
