namespace TowerSweep.Engine.Device;

/// <summary>
/// A simulated notched screen: the safe area gives up <paramref name="depth"/> on the notch's edge and
/// <paramref name="otherEdges"/> on the other three (rounded corners), each a fraction of the screen
/// across that edge (the width for left and right), so the safe area follows the window's size.
/// </summary>
public readonly record struct ScreenNotch(ScreenEdge edge, float depth, float otherEdges = 0f)
{
    /// <summary>A landscape phone held with its notch on the left.</summary>
    public static ScreenNotch Phone => new(ScreenEdge.Left, 0.054f, 0.02f);

    public ScreenRect SafeAreaFor(int width, int height)
    {
        float left = Inset(ScreenEdge.Left) * width;
        float right = Inset(ScreenEdge.Right) * width;
        float bottom = Inset(ScreenEdge.Bottom) * height;
        float top = Inset(ScreenEdge.Top) * height;
        return new ScreenRect(left, bottom, Math.Max(0, width - left - right), Math.Max(0, height - bottom - top));
    }

    float Inset(ScreenEdge side) => Math.Clamp(side == edge ? depth : otherEdges, 0f, 0.5f);
}
