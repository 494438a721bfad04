using TowerSweep.Engine;
using TowerSweep.Game.Core;
using Xunit.Abstractions;

namespace TowerSweep.Game.Tests.Reliability;

/// <summary>
/// An hour of frames in one process, random input and floors fought by the scripted player in turn,
/// counted on the map after each floor: nothing grows after the first minutes.
/// </summary>
public class SoakTests(ITestOutputHelper output)
{
    const double Hour = 3600;
    // By then every floor and the map have been loaded once, so the caches they fill are full.
    const double WarmUp = 600;
    const double Growth = 1.10;

    [Fact]
    public void An_hour_of_play_leaves_memory_objects_and_machinery_flat()
    {
        using var host = ReliabilityRun.Start(BuildIndex.MainMenu, seed: 9);
        var random = new RandomPlayer(host, seed: 9);
        var samples = new List<(double at, Census census)>();
        string? fault = null;
        int floors = 0;
        for (int cycle = 0; Time.realtimeSinceStartup < Hour && fault is null; cycle++)
        {
            fault = random.Play(60);
            int floor = 2 + cycle % 3;
            if (fault is null && !Campaign.ToMap(host)) fault = "the map never came back after random input";
            if (fault is null && !Campaign.ToFloor(host, floor)) fault = $"floor {floor} never loaded";
            if (fault is null && Campaign.FightFloor(host)) floors++;
            if (fault is null && !Campaign.ToMap(host)) fault = $"the map never came back from floor {floor}";
            if (fault is not null) break;
            host.Run(Campaign.SettleSeconds);
            samples.Add((Time.realtimeSinceStartup, Census.Of(host)));
        }
        fault ??= Grown(samples);
        output.WriteLine($"{Time.realtimeSinceStartup / 3600:F2} h, {random.InputsSent} random inputs, {floors} floors fought to the end, {samples.Count} counts");
        var plateau = Plateau(samples);
        output.WriteLine($"between {WarmUp / 60:F0} and {2 * WarmUp / 60:F0} min, at most: {plateau.objects} objects, {plateau.bytes / 1024} KB");
        output.WriteLine($"at the end: {samples[^1].census}");
        ReliabilityRun.Pass(host, "soak", fault);
    }

    static List<Census> Early(List<(double at, Census census)> samples, double from) =>
        samples.Where(s => s.at >= from && s.at <= 2 * WarmUp).Select(s => s.census).ToList();

    /// <summary>The most objects and memory counted in the ten minutes after the warm-up.</summary>
    static (int objects, long bytes) Plateau(List<(double at, Census census)> samples)
    {
        var plateau = Early(samples, WarmUp);
        return (plateau.Max(c => c.Objects), plateau.Max(c => c.ManagedBytes));
    }

    /// <summary>What grew: live objects or memory past a tenth over their plateau, or machinery past its most in the first twenty minutes.</summary>
    static string? Grown(List<(double at, Census census)> samples)
    {
        var baseline = Plateau(samples);
        var early = Early(samples, 0);
        var last = samples[^1].census;
        var grown = new List<string>();
        if (last.Objects > baseline.objects * Growth) grown.Add($"live objects {baseline.objects} -> {last.Objects}");
        if (last.ManagedBytes > baseline.bytes * Growth) grown.Add($"managed memory {baseline.bytes / 1024} KB -> {last.ManagedBytes / 1024} KB");
        void Machinery(string what, Func<Census, int> count)
        {
            if (count(last) > early.Max(count)) grown.Add($"{what} {early.Max(count)} -> {count(last)}");
        }
        Machinery("routines", c => c.Routines);
        Machinery("delayed calls", c => c.DelayedCalls);
        Machinery("tweens", c => c.Tweens);
        Machinery("voices", c => c.Voices);
        Machinery("audio sources", c => c.AudioSources);
        return grown.Count == 0 ? null : "grew over the hour: " + string.Join(", ", grown);
    }
}
