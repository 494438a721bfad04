using System.Diagnostics;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Bench;

/// <summary>
/// How the news building's floors treat three kinds of player, each floor played mortal over seeds 1 to
/// 5 (or as many as asked): the newcomer, the careful player and the one who stands still and never
/// turns. Prints a table of outcomes and the mean seconds played, one row per kind and floor.
/// Run with "--difficulty [seeds] [kind]".
/// </summary>
public static class DifficultySweep
{
    static readonly ScriptedPlayerKind[] Kinds = [ScriptedPlayerKind.Newcomer, ScriptedPlayerKind.Careful, ScriptedPlayerKind.Statue];

    public static int Run(string[] args)
    {
        int seeds = args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : 5;
        ScriptedPlayerKind? only = args.Length > 2 && Enum.TryParse<ScriptedPlayerKind>(args[2], ignoreCase: true, out var k) ? k : null;
        Console.WriteLine("| player | floor (build index) | cleared | lost | unfinished | mean seconds played |");
        Console.WriteLine("|---|---|---|---|---|---|");
        var clock = Stopwatch.StartNew();
        foreach (var kind in Kinds)
        {
            if (only is { } one && one != kind) continue;
            if (kind == ScriptedPlayerKind.Newcomer) Row(kind, 2, seeds, outside: true);
            for (int index = 2; index <= 5; index++) Row(kind, index, seeds, outside: false);
        }
        Console.WriteLine($"// {clock.Elapsed.TotalSeconds:0} s in all");
        return 0;
    }

    static void Row(ScriptedPlayerKind kind, int index, int seeds, bool outside)
    {
        int cleared = 0, lost = 0;
        double played = 0;
        for (int seed = 1; seed <= seeds; seed++)
        {
            var result = FloorTrial.Play(index, kind, seed, outside);
            Console.Error.WriteLine($"{kind} floor {index - 1}{(outside ? " from the street" : "")}, seed {seed}: {result}");
            played += result.secondsPlayed;
            if (result.outcome == TrialOutcome.Cleared) cleared++;
            else if (result.outcome == TrialOutcome.Lost) lost++;
        }
        int unfinished = seeds - cleared - lost;
        Console.WriteLine($"| {kind} | {index - 1} ({index}){(outside ? ", from the street" : "")} | {cleared}/{seeds} | {lost}/{seeds} | {unfinished}/{seeds} | {played / seeds:0} |");
    }
}
