using System.Diagnostics;

namespace TowerSweep.Desktop.Tests;

/// <summary>
/// An X display for the window tests: the one in DISPLAY, or else a private Xvfb started on first use
/// and stopped when the test run ends.
/// </summary>
public static class TestDisplay
{
    static readonly Lazy<string?> display = new(Find);

    /// <summary>Why no display can be had, or null when one can.</summary>
    public static string? Unavailable =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } || OnPath("Xvfb") is not null
            ? null
            : "no display: DISPLAY is unset and Xvfb is not installed (apt-get install xvfb, or run under xvfb-run)";

    /// <summary>The display name to run windows on; throws when there is none.</summary>
    public static string Name => display.Value ?? throw new InvalidOperationException(Unavailable ?? "Xvfb did not start");

    public static string? OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => System.IO.Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);

    static string? Find()
    {
        var own = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(own)) return own;
        var xvfb = OnPath("Xvfb");
        if (xvfb is null) return null;
        var start = new ProcessStartInfo(xvfb, "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp") { RedirectStandardOutput = true, RedirectStandardError = true };
        var server = Process.Start(start)!;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { server.Kill(); }
            catch (InvalidOperationException) { }
        };
        var number = server.StandardOutput.ReadLine();
        return string.IsNullOrWhiteSpace(number) ? null : ":" + number.Trim();
    }
}
