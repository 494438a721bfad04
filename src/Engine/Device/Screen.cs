namespace TowerSweep.Engine.Device;

/// <summary>The screen in pixels and its safe area (settable, so notched screens can be simulated).</summary>
public static class Screen
{
    static int width = 1280;
    static int height = 720;
    static ScreenRect? safeArea;

    public static int Width => width;
    public static int Height => height;

    /// <summary>The part of the screen clear of notches and rounded corners; the whole screen unless set.</summary>
    public static ScreenRect SafeArea
    {
        get => safeArea ?? new ScreenRect(0, 0, width, height);
        set => safeArea = value;
    }

    public static void SetSize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
    }

    public static void ClearSafeArea() => safeArea = null;
}
