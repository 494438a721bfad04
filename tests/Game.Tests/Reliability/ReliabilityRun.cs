using TowerSweep.Engine.Audio;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Tests.Reliability;

/// <summary>
/// A recorded, seeded run for the reliability tests. Exceptions are logged as in the window, so a run
/// goes on past one; a failing run writes its replay beside its log, to be watched in the window
/// (`dotnet run --project src/Desktop -- --replay FILE`) or rerun headless.
/// </summary>
static class ReliabilityRun
{
    public static string FailureFolder => Path.Combine(AppContext.BaseDirectory, "reliability-failures");

    public static GameHost Start(int scene, int seed) => GameHost.Start(new GameHostOptions
    {
        AudioBackend = new SilentAudioBackend(),
        StartScene = scene,
        StartSceneIsPickedFloor = true,
        Seed = seed,
        Record = true,
        RethrowExceptions = false,
    });

    /// <summary>The log's errors, and the given fault; on any, the replay and log are written and the test fails naming them.</summary>
    public static void Pass(GameHost host, string name, string? fault = null)
    {
        var errors = host.Log.Where(l => l.StartsWith("error:", StringComparison.Ordinal)).ToList();
        if (fault is null && errors.Count == 0) return;
        Directory.CreateDirectory(FailureFolder);
        string replay = Path.Combine(FailureFolder, name + ".replay");
        File.WriteAllLines(Path.Combine(FailureFolder, name + ".log"), host.Log);
        host.SaveRecording(replay);
        var why = fault ?? $"{errors.Count} log errors, the first: {errors[0]}";
        Assert.Fail($"{name}: {why} (replay: {replay}; watch it with: dotnet run --project src/Desktop -- --replay {replay})");
    }
}
