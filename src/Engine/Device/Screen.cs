namespace TowerSweep.Engine.Device;

/// <summary>The screen in pixels and its safe area (settable, so notched screens can be simulated).</summary>
public static class Screen
{
    static int width = 1280;
    static int height = 720;
    static ScreenRect? safeArea;
    static ScreenNotch? notch;

    public static int Width => width;
    public static int Height => height;

    /// <summary>
    /// The part of the screen clear of notches and rounded corners: the rectangle set here, else the
    /// simulated notch's, else the whole screen.
    /// </summary>
    public static ScreenRect SafeArea
    {
        get => safeArea ?? notch?.SafeAreaFor(width, height) ?? new ScreenRect(0, 0, width, height);
        set => safeArea = value;
    }

    /// <summary>The simulated notch, if any; its safe area follows the screen size.</summary>
    public static ScreenNotch? Notch => notch;

    public static void SetSize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
    }

    /// <summary>Simulates a notched screen (null: none); replaces a safe area set by hand.</summary>
    public static void SimulateNotch(ScreenNotch? value)
    {
        notch = value;
        safeArea = null;
    }

    /// <summary>Back to the whole screen: no hand-set safe area, no notch.</summary>
    public static void ClearSafeArea()
    {
        safeArea = null;
        notch = null;
    }
}
