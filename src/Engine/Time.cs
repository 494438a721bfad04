namespace TowerSweep.Engine;

/// <summary>The game clock. The frame loop advances it; game code only reads it (and sets the scale).</summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.01666667f;

    public static float timeScale = 1f;
    public static float deltaTime;
    public static float unscaledDeltaTime;
    public static float time;
    public static float unscaledTime;
    public static float realtimeSinceStartup;
    public static float fixedDeltaTime = DefaultFixedDeltaTime;
    public static int frameCount;

    internal static double gameTimeExact;
    internal static double realTimeExact;
    /// <summary>The last frame's real time as the host gave it, unrounded, for recordings.</summary>
    internal static double unscaledDeltaTimeExact;

    internal static void Advance(double realFrameSeconds)
    {
        if (realFrameSeconds < 0) realFrameSeconds = 0;
        float scale = timeScale < 0 ? 0 : timeScale;
        unscaledDeltaTime = (float)realFrameSeconds;
        unscaledDeltaTimeExact = realFrameSeconds;
        deltaTime = (float)(realFrameSeconds * scale);
        realTimeExact += realFrameSeconds;
        gameTimeExact += realFrameSeconds * scale;
        realtimeSinceStartup = (float)realTimeExact;
        unscaledTime = realtimeSinceStartup;
        time = (float)gameTimeExact;
        frameCount++;
    }
}
