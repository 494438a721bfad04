using System.Diagnostics;

namespace TowerSweep.Desktop.Tests;

/// <summary>The built game executable run as a child process, the way a player starts it.</summary>
public sealed class GameProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly Process process;
    readonly Task<string> stdout;
    readonly Task<string> stderr;

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "TowerSweep");

    GameProcess(string[] args, bool window, IReadOnlyDictionary<string, string>? environment, string[]? wrapper = null)
    {
        var start = new ProcessStartInfo(wrapper is null ? Executable : wrapper[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (wrapper is not null)
        {
            foreach (var a in wrapper[1..]) start.ArgumentList.Add(a);
            start.ArgumentList.Add(Executable);
        }
        foreach (var a in args) start.ArgumentList.Add(a);
        if (window) start.Environment["DISPLAY"] = TestDisplay.Name;
        else start.Environment.Remove("DISPLAY");
        if (environment is not null)
            foreach (var (name, value) in environment) start.Environment[name] = value;
        process = Process.Start(start)!;
        stdout = process.StandardOutput.ReadToEndAsync();
        stderr = process.StandardError.ReadToEndAsync();
    }

    public static GameProcess Start(bool window, params string[] args) => new(args, window, null);

    /// <summary>Starts the game with extra environment variables, such as ones that hide the sound device.</summary>
    public static GameProcess Start(IReadOnlyDictionary<string, string> environment, bool window, params string[] args) => new(args, window, environment);

    /// <summary>Starts the game headless under <paramref name="wrapper"/> (a program and its arguments, such as a tracer).</summary>
    public static GameProcess StartUnder(string[] wrapper, params string[] args) => new(args, false, null, wrapper);

    /// <summary>Runs to the end and returns the exit code with what it printed.</summary>
    public static (int code, string stdout, string stderr) Run(bool window, params string[] args)
    {
        using var p = Start(window, args);
        return p.WaitForExit();
    }

    public int Id => process.Id;

    public (int code, string stdout, string stderr) WaitForExit()
    {
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            throw new TimeoutException($"the game did not quit within {Patience.TotalSeconds} s");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Kills the game at once, the way a crash or a pulled plug ends it, and waits until it is gone.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Asks the game to stop the way a session ending does.</summary>
    public void Terminate() => Process.Start("kill", ["-TERM", process.Id.ToString()])!.WaitForExit();

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
    }
}
