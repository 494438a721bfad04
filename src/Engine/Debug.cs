namespace TowerSweep.Engine;

/// <summary>The debug log. The host decides where lines go (captured in tests, stderr in the window).</summary>
public static class Debug
{
    public static Action<string>? Sink;

    public static void Log(string message) => Sink?.Invoke(message);
    public static void LogWarning(string message) => Sink?.Invoke("warning: " + message);
    public static void LogError(string message) => Sink?.Invoke("error: " + message);
}
