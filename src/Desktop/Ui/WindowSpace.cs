namespace TowerSweep.Desktop.Ui;

/// <summary>
/// The one place where canvas space (units of the expanded 1920 × 1080 canvas, origin at the bottom
/// left, y up) meets the window's pixels (origin at the top left, y down).
/// </summary>
public readonly record struct WindowSpace(float Scale, int WindowHeight)
{
    public Vector2 ToWindow(Vector2 canvas) => new(canvas.X * Scale, WindowHeight - canvas.Y * Scale);

    public Vector2 ToCanvas(Vector2 window) => new(window.X / Scale, (WindowHeight - window.Y) / Scale);
}
