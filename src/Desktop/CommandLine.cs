/*
 * Turns the argument list into options in two stages. Parse walks the arguments from left to
 * right, reads each option's value through small local functions and stops at the first one it
 * cannot accept. Check then looks at the finished options for empty names and for combinations
 * that contradict each other, so the order in which options were typed does not affect those
 * rules. Either stage answers with a CommandLineResult holding options, a request for help or a
 * reason for refusal; bad input is reported that way and not by an exception.
 */
using System.Globalization;
using TowerSweep.Desktop.Scenes;
using TowerSweep.Game.Autoplay;

namespace TowerSweep.Desktop;

/// <summary>Reads the command line into <see cref="DesktopOptions"/>; both "--flag value" and "--flag=value" work.</summary>
public static class CommandLine
{
    public const int UsageExitCode = 2;

    /// <summary>
    /// Put together on each read, with the default size and scene names taken from where the
    /// program itself keeps them, so those parts of the text follow a change there.
    /// </summary>
    public static string Usage => $"""
        usage: towersweep [options]

          --data-dir DIR       where preferences and screenshots live (default: {DataFolder.Describe()})
          --scene N            start in scene N of the build list (0 hub, 1 main menu, 2-5 floors 1-4,
                               started as the map's PLAY starts them: a unit of energy, or the map at none)
          --width W            window width in pixels (default {DesktopOptions.DefaultWidth})
          --height H           window height in pixels (default {DesktopOptions.DefaultHeight})
          --fullscreen         open full screen
          --frames N           quit after N frames
          --screenshot FILE    save the last frame as a PNG
          --headless           run the game with no window, at 60 frames a second of game time
          --verbose            print the debug log to standard error
          --offline            pretend the network cannot be reached
          --notch              pretend the screen has a notch (a narrower safe area)
          --ads PROFILE        how adverts behave: normal (default), none (nothing fills), flaky (random failures),
                               stale (fills expire unseen after 4 s)
          --no-network-check   play offline: never pause for a lost network
          --test-scene NAME    run a built-in scene instead of the game ({string.Join(", ", BuiltInScenes.Names)})
          --bench-frames N     time N frames of the benchmark scene against raw drawing and print the figures
          --autoplay           the game plays the campaign itself from the data folder's state, one line per
                               floor and a summary; exit status 0 at its goal (every area cleared), 1 when stuck
          --autoplay-until A:F stop the autoplay once floor F of area A is cleared (implies --autoplay)
          --record FILE        write the seed, the start and every input of the run to FILE when it ends
          --replay FILE        play a recording back (in the window, or with --headless) and report the first
                               frame whose state differs; the recording's own start, data and device are used
          --help               print this and exit

        In the window the left mouse button acts as a finger on the touch controls; dragging from an empty
        spot of the right half, or holding the right button, turns the camera; W A S D or the arrow keys
        move; Escape pauses; F12 saves a screenshot into the data folder.
        """;

    /// <summary>
    /// Options start from their defaults and are replaced by copies as arguments are read, so a
    /// repeated option such as --width takes its last value. sceneCount sets the upper limit of
    /// --scene: with 6 scenes it takes 0 to 5.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args, int sceneCount)
    {
        var o = new DesktopOptions();
        bool sceneGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Splits at the first '=' alone, so "--data-dir=a=b" gives the value "a=b". The test
            // for more than 2 wants at least one letter after the dashes; "--=x" stays whole and
            // is refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            string? error = null;
            // An inline value wins, even an empty one. Otherwise the next argument is used and i
            // moves past it, so the loop does not read it again as an option. An argument starting
            // with "--" is never taken as a value this way: "--record --verbose" reports that
            // --record needs a value.
            string Value()
            {
                if (inline is not null) return inline;
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                error = $"{arg} needs a value";
                return "";
            }
            // NumberStyles.None admits digits and nothing else, so "-5", "+5", "1,000" and " 5"
            // are refused, as is a number too large for an int. The early return keeps the message
            // about a missing value from being replaced by the one about the range.
            int Number(int min, int max)
            {
                string text = Value();
                if (error is not null) return 0;
                if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max) return n;
                error = $"{arg} takes a whole number from {min} to {max}, not '{text}'";
                return 0;
            }
            // Gives true even on an error, since the caller refuses the line afterwards.
            // "--verbose=false" is therefore refused, not read as switching the option off.
            bool Flag()
            {
                if (inline is not null) error = $"{arg} takes no value";
                return true;
            }

            switch (arg)
            {
                // Returns at once, so arguments after it are not looked at, while a mistake before
                // it has already been refused.
                case "--help" or "-h": return CommandLineResult.Help;
                case "--data-dir": o = o with { DataDir = Value() }; break;
                // sceneGiven is kept apart because Scene is 0 by default, and Check has to tell
                // "--scene 0" from no --scene.
                case "--scene": o = o with { Scene = Number(0, sceneCount - 1) }; sceneGiven = true; break;
                case "--width": o = o with { Width = Number(320, 16384), DisplayGiven = true }; break;
                case "--height": o = o with { Height = Number(200, 16384), DisplayGiven = true }; break;
                case "--fullscreen": o = o with { Fullscreen = Flag(), DisplayGiven = true }; break;
                case "--frames": o = o with { Frames = Number(1, int.MaxValue) }; break;
                case "--screenshot": o = o with { ScreenshotPath = Value() }; break;
                case "--headless": o = o with { Headless = Flag() }; break;
                case "--verbose": o = o with { Verbose = Flag() }; break;
                case "--offline": o = o with { Offline = Flag() }; break;
                case "--notch": o = o with { Notch = Flag() }; break;
                case "--ads": o = o with { Ads = Value() }; break;
                case "--no-network-check": o = o with { NoNetworkCheck = Flag() }; break;
                case "--test-scene": o = o with { TestScene = Value() }; break;
                case "--bench-frames": o = o with { BenchFrames = Number(1, 1_000_000) }; break;
                // Flag is called here for its check on an inline value alone. An earlier
                // --autoplay-until keeps its goal, so the two options may come in either order.
                case "--autoplay": Flag(); o = o with { Autoplay = o.Autoplay ?? AutoplayGoal.Everything }; break;
                case "--autoplay-until":
                    // When the value is missing, error is already set, and ??= below keeps that
                    // message over the reason given by the goal parser.
                    var goal = AutoplayGoal.Parse(Value(), out string why);
                    if (goal is not null) o = o with { Autoplay = goal };
                    else error ??= $"{arg} {why}";
                    break;
                case "--record": o = o with { RecordPath = Value() }; break;
                case "--replay": o = o with { ReplayPath = Value() }; break;
                default:
                    return CommandLineResult.Refuse(arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            }
            // Tested once for the whole switch. The options may hold a filler 0 or empty string by
            // now, but they are dropped with the refusal.
            if (error is not null) return CommandLineResult.Refuse(error);
        }
        return Check(o, sceneGiven);
    }

    /// <summary>
    /// Gives the first rule broken, in the order below, and passes the options on unchanged when
    /// none is.
    /// </summary>
    static CommandLineResult Check(DesktopOptions o, bool sceneGiven)
    {
        // An empty name gets this far when typed as "--data-dir=" or as an empty argument; null
        // means the option was not used and is fine.
        if (o.DataDir is "") return CommandLineResult.Refuse("--data-dir needs a folder");
        if (o.Ads is not ("normal" or "none" or "flaky" or "stale")) return CommandLineResult.Refuse($"--ads takes normal, none, flaky or stale, not '{o.Ads}'");
        if (o.ScreenshotPath is "") return CommandLineResult.Refuse("--screenshot needs a file name");
        if (o.TestScene is { } name && !BuiltInScenes.Has(name))
            return CommandLineResult.Refuse($"--test-scene: no built-in scene '{name}' (there are {string.Join(", ", BuiltInScenes.Names)})");
        if (o.TestScene is not null && sceneGiven) return CommandLineResult.Refuse("--scene and --test-scene cannot be used together");
        if (o.Headless && o.ScreenshotPath is not null) return CommandLineResult.Refuse("--screenshot needs a window; drop --headless");
        if (o.Headless && o.Fullscreen) return CommandLineResult.Refuse("--fullscreen needs a window; drop --headless");
        if (o.Autoplay is not null && (o.TestScene is not null || o.BenchFrames is not null))
            return CommandLineResult.Refuse("--autoplay plays the game's own scenes; drop --test-scene and --bench-frames");
        if (o.Autoplay is not null && o.ReplayPath is not null) return CommandLineResult.Refuse("--replay plays its recording's inputs; drop --autoplay");
        // Asks sceneGiven and not Scene, so even "--scene 0" is refused beside --bench-frames.
        if (o.BenchFrames is not null && (o.Headless || o.TestScene is not null || sceneGiven || o.Frames is not null))
            return CommandLineResult.Refuse("--bench-frames runs its own scene in a window; drop --headless, --scene, --test-scene and --frames");
        // When both names are empty the message speaks of --record.
        if (o.RecordPath is "" || o.ReplayPath is "") return CommandLineResult.Refuse($"{(o.RecordPath is "" ? "--record" : "--replay")} needs a file name");
        if ((o.RecordPath is not null || o.ReplayPath is not null) && (o.TestScene is not null || o.BenchFrames is not null))
            return CommandLineResult.Refuse("--record and --replay play the game; drop --test-scene and --bench-frames");
        // --width and --height are let through here; the replay puts the recorded size in their
        // place.
        if (o.ReplayPath is not null && (o.RecordPath is not null || sceneGiven || o.DataDir is not null))
            return CommandLineResult.Refuse("--replay starts as its recording did; drop --record, --scene and --data-dir");
        return CommandLineResult.Run(o);
    }
}
