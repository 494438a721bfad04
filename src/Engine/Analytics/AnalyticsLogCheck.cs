using System.Text.Json;

namespace TowerSweep.Engine.Analytics;

/// <summary>
/// Reads an analytics log a piece at a time and finds whether every line of it is an event, keeping the
/// whole ones in order. The log can be megabytes long, so the start-up check takes one piece a frame and
/// no frame waits for all of it. The file is opened for each piece, so nothing is held open between frames.
/// </summary>
sealed class AnalyticsLogCheck
{
    public const int PieceBytes = 32 * 1024;

    readonly byte[] piece = new byte[PieceBytes];
    readonly MemoryStream line = new();
    readonly MemoryStream whole = new();
    long offset;
    byte last;

    public AnalyticsLogCheck(string path) => Path = path;

    public string Path { get; }

    /// <summary>A line that is not an event, or a last line cut short.</summary>
    public bool Damaged { get; private set; }

    public int WholeLines { get; private set; }

    /// <summary>The whole event lines, each ending in a line break.</summary>
    public ReadOnlySpan<byte> WholeBytes => whole.GetBuffer().AsSpan(0, (int)whole.Length);

    /// <summary>Reads the next piece; true once the file has been read to its end.</summary>
    public bool Step()
    {
        int read;
        using (var file = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1))
        {
            file.Seek(offset, SeekOrigin.Begin);
            read = file.Read(piece, 0, piece.Length);
        }
        if (read == 0)
        {
            EndLine();
            Damaged |= offset > 0 && last != (byte)'\n';
            return true;
        }
        offset += read;
        last = piece[read - 1];
        int start = 0;
        for (int i = 0; i < read; i++)
        {
            if (piece[i] != (byte)'\n') continue;
            line.Write(piece, start, i - start);
            EndLine();
            start = i + 1;
        }
        line.Write(piece, start, read - start);
        return false;
    }

    void EndLine()
    {
        if (line.Length == 0) return;
        var bytes = line.GetBuffer().AsMemory(0, (int)line.Length);
        if (IsEvent(bytes))
        {
            whole.Write(bytes.Span);
            whole.WriteByte((byte)'\n');
            WholeLines++;
        }
        else Damaged = true;
        line.SetLength(0);
    }

    static bool IsEvent(ReadOnlyMemory<byte> line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            return root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String
                && root.TryGetProperty("parameters", out var parameters) && parameters.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
