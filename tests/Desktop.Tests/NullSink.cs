using System.Diagnostics;
using System.Globalization;

namespace TowerSweep.Desktop.Tests;

/// <summary>
/// A private PulseAudio server with one null sink, so the game has a real sound device whose output can
/// be recorded and measured. Started in its own runtime folder and stopped (only that one) on dispose.
/// </summary>
public sealed class NullSink : IDisposable
{
    public const string Sink = "capture";
    static readonly string[] Tools = ["pulseaudio", "parec", "sox"];

    readonly TempFolder runtime = new();
    Process? recorder;

    /// <summary>Why there can be no sound device here, or null.</summary>
    public static string? Unavailable =>
        Tools.FirstOrDefault(t => TestDisplay.OnPath(t) is null) is { } missing
            ? $"{missing} is not installed (apt-get install pulseaudio pulseaudio-utils sox)"
            : null;

    public NullSink()
    {
        Run("pulseaudio", "-D", "--exit-idle-time=-1", "-n", "--load=module-native-protocol-unix", $"--load=module-null-sink sink_name={Sink}");
        Run("pactl", "set-default-sink", Sink);
    }

    /// <summary>What a client needs to reach this server.</summary>
    public Dictionary<string, string> Environment => new() { ["PULSE_SERVER"] = "unix:" + Path.Combine(runtime.Path, "pulse", "native") };

    public string Recording => runtime.File("out.raw");

    public void StartRecording()
    {
        var start = Start("parec", "-d", Sink + ".monitor", "--format=s16le", "--rate=44100", "--channels=2", Recording);
        recorder = Process.Start(start)!;
    }

    /// <summary>Stops the recording and measures it: RMS and peak amplitude (0 silent, 1 full scale).</summary>
    public (double rms, double peak) StopRecording()
    {
        // Interrupted, parec writes out what it holds.
        Run("kill", "-INT", recorder!.Id.ToString(CultureInfo.InvariantCulture));
        if (!recorder.WaitForExit(5_000)) recorder.Kill();
        var stat = Start("sox", "-t", "raw", "-r", "44100", "-e", "signed", "-b", "16", "-c", "2", Recording, "-n", "stat");
        using var sox = Process.Start(stat)!;
        var report = sox.StandardError.ReadToEnd().Split('\n');
        sox.WaitForExit();
        double Read(string label) =>
            double.Parse(report.First(l => l.StartsWith(label, StringComparison.Ordinal)).Split(':')[1].Trim(), CultureInfo.InvariantCulture);
        return (Read("RMS     amplitude:"), Math.Max(Read("Maximum amplitude:"), -Read("Minimum amplitude:")));
    }

    ProcessStartInfo Start(string program, params string[] args)
    {
        var start = new ProcessStartInfo(TestDisplay.OnPath(program) ?? program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["XDG_RUNTIME_DIR"] = runtime.Path;
        foreach (var (k, v) in Environment) start.Environment[k] = v;
        return start;
    }

    void Run(string program, params string[] args)
    {
        using var p = Process.Start(Start(program, args))!;
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit(10_000);
    }

    public void Dispose()
    {
        if (recorder is { HasExited: false }) recorder.Kill();
        Run("pulseaudio", "--kill");
        runtime.Dispose();
    }
}
