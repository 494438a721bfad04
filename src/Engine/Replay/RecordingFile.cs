/*
 * Turns a Recording into lines of text and back. Save and Load handle the file, while Write and
 * Parse work on any writer or list of lines. Order carries meaning: event lines belong to the next
 * frame line, and a hash line belongs to the frame just before it. Line and ReadLine hold the two
 * halves of the format, so a change to one needs the same change in the other.
 */
using System.Globalization;
using System.Text;
using TowerSweep.Engine.Input;

namespace TowerSweep.Engine.Replay;

/// <summary>
/// Recordings as text, one item a line, so a failing run's file can be read and compared by hand:
/// "set KEY VALUE", "file NAME BASE64", then per frame its events ("p", "a", "b", ...) and "f SECONDS [REPEAT]",
/// and "h HASH" after a frame whose state was hashed. Numbers round-trip exactly.
/// </summary>
public static class RecordingFile
{
    const string Magic = "towersweep-replay 1";
    static readonly CultureInfo C = CultureInfo.InvariantCulture;

    public static void Save(Recording r, string path)
    {
        // Taking the full path first gives a bare file name its directory too.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null) Directory.CreateDirectory(dir);
        using var w = new StreamWriter(path, false, new UTF8Encoding(false));
        Write(r, w);
    }

    public static void Write(Recording r, TextWriter w)
    {
        w.WriteLine(Magic);
        foreach (var (key, value) in r.Properties) w.WriteLine($"set {key} {value}");
        foreach (var (name, contents) in r.Files) w.WriteLine($"file {name} {Convert.ToBase64String(contents)}");
        int check = 0;
        for (int i = 0; i < r.Frames.Count; i++)
        {
            var frame = r.Frames[i];
            foreach (var e in r.EventsOf(frame)) w.WriteLine(Line(e));
            // Runs of quiet frames of one length take one line, unless a check falls inside.
            int repeat = 1;
            // A run may end on a checked frame but not pass it, because a hash line refers to the
            // last frame read. With five equal quiet frames and a check on frame 2, the loop stops
            // at repeat 3, and frames 3 and 4 form a second run.
            while (frame.EventCount == 0 && i + repeat < r.Frames.Count && r.Frames[i + repeat] is { EventCount: 0 } next
                   && next.Seconds == frame.Seconds && !(check < r.Checks.Count && r.Checks[check].Frame < i + repeat))
                repeat++;
            w.WriteLine(repeat == 1 ? $"f {N(frame.Seconds)}" : $"f {N(frame.Seconds)} {repeat}");
            // Moves to the last frame of the run, which the check below compares with; the loop's
            // own i++ then steps past it.
            i += repeat - 1;
            if (check < r.Checks.Count && r.Checks[check].Frame == i) w.WriteLine($"h {r.Checks[check++].Hash:x16}");
        }
    }

    /// <summary>Reads a recording; a file that is missing or not a recording gives a message naming the line.</summary>
    public static Recording Load(string path)
    {
        string[] lines;
        try { lines = File.ReadAllLines(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordingFormatException($"cannot read the replay '{path}': {e.Message}");
        }
        return Parse(lines, path);
    }

    public static Recording Parse(IReadOnlyList<string> lines, string source)
    {
        if (lines.Count == 0 || lines[0] != Magic) throw new RecordingFormatException($"{source} is not a replay (its first line should be \"{Magic}\")");
        var r = new Recording();
        int firstEvent = 0;
        for (int i = 1; i < lines.Count; i++)
        {
            string line = lines[i];
            if (line.Length == 0) continue;
            try
            {
                // Missing fields, bad numbers and unknown phase names surface as exceptions, which
                // the catch turns into one message with a line number counted from 1.
                if (!ReadLine(r, line, ref firstEvent)) throw new FormatException("unknown line");
            }
            catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException or ArgumentException)
            {
                throw new RecordingFormatException($"{source}, line {i + 1}: cannot read \"{Shorten(line)}\" ({e.Message})");
            }
        }
        // Events still waiting here have no frame line to claim them.
        if (firstEvent != r.Events.Count) throw new RecordingFormatException($"{source} ends with events after its last frame: it was cut short");
        return r;
    }

    static bool ReadLine(Recording r, string line, ref int firstEvent)
    {
        var f = line.Split(' ');
        switch (f[0])
        {
            // The value is cut from the whole line so that its spaces survive: in "set mode easy
            // run" it starts at 5 + 4 = 9, giving "easy run". The key ends at the first space.
            case "set": r[f[1]] = line[(5 + f[1].Length)..]; return true;
            case "file": r.Files.Add((f[1], Convert.FromBase64String(f[2]))); return true;
            case "f":
                int repeat = f.Length > 2 ? int.Parse(f[2], C) : 1;
                if (repeat < 1) throw new FormatException("a frame repeats at least once");
                double seconds = double.Parse(f[1], C);
                for (int k = 0; k < repeat; k++)
                {
                    // The first repeat takes all waiting events; moving firstEvent up leaves the
                    // later ones empty.
                    r.Frames.Add(new RecordedFrame(seconds, firstEvent, r.Events.Count - firstEvent));
                    firstEvent = r.Events.Count;
                }
                return true;
            case "h": r.Checks.Add(new StateCheck(r.Frames.Count - 1, ulong.Parse(f[1], NumberStyles.HexNumber, C))); return true;
            case "p": r.Events.Add(InputEvent.PointerAt(Enum.Parse<PointerPhase>(f[2]), new Vector2(F(f[3]), F(f[4])), int.Parse(f[1], C))); return true;
            // The name comes last and may hold spaces: in "a 0.5 Move X" it starts at 3 + 3 = 6.
            case "a": r.Events.Add(InputEvent.AxisSet(line[(3 + f[1].Length)..], F(f[1]))); return true;
            case "b": r.Events.Add(InputEvent.Of(InputEventKind.Back)); return true;
            case "q": r.Events.Add(InputEvent.Of(InputEventKind.Pause)); return true;
            case "m": r.Events.Add(InputEvent.Of(InputEventKind.FocusMove, F(f[1]), F(f[2]))); return true;
            case "c": r.Events.Add(InputEvent.Of(InputEventKind.FocusConfirm)); return true;
            case "s": r.Events.Add(InputEvent.Of(InputEventKind.ScreenSize, F(f[1]), F(f[2]))); return true;
            case "sa": r.Events.Add(InputEvent.Of(InputEventKind.SafeArea, F(f[1]), F(f[2]), F(f[3]), F(f[4]))); return true;
            case "n": r.Events.Add(InputEvent.Of(InputEventKind.Network, F(f[1]))); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Writes the fields in the order ReadLine expects, and throws for a kind without a line so
    /// that no input is dropped silently.
    /// </summary>
    static string Line(in InputEvent e) => e.Kind switch
    {
        InputEventKind.Pointer => $"p {e.Pointer} {e.Phase} {N(e.X)} {N(e.Y)}",
        InputEventKind.Axis => $"a {N(e.X)} {e.Name}",
        InputEventKind.Back => "b",
        InputEventKind.Pause => "q",
        InputEventKind.FocusMove => $"m {N(e.X)} {N(e.Y)}",
        InputEventKind.FocusConfirm => "c",
        InputEventKind.ScreenSize => $"s {N(e.X)} {N(e.Y)}",
        InputEventKind.SafeArea => $"sa {N(e.X)} {N(e.Y)} {N(e.Width)} {N(e.Height)}",
        InputEventKind.Network => $"n {N(e.X)}",
        _ => throw new ArgumentOutOfRangeException(nameof(e), e.Kind, "no line for this input"),
    };

    /// <summary>
    /// Floats have their own overload because widening to double first would write 0.1f as
    /// 0.10000000149011612 instead of 0.1.
    /// </summary>
    static string N(float v) => v.ToString("R", C);
    static string N(double v) => v.ToString("R", C);
    static float F(string s) => float.Parse(s, NumberStyles.Float, C);
    static string Shorten(string line) => line.Length <= 60 ? line : line[..60] + "...";
}
