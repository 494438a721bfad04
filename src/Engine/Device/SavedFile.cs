using System.Globalization;

namespace TowerSweep.Engine.Device;

/// <summary>
/// The file handling every save of the game shares: a whole-file replace that a killed process cannot leave
/// half done, a size past which a save is taken as damaged, and a copy kept aside under a name of its own.
/// </summary>
public static class SavedFile
{
    /// <summary>No save of the game comes near this; a file past it is damage, not data.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    /// <summary>
    /// Writes the bytes to a temporary file beside <paramref name="path"/>, flushes it to the disk and renames it
    /// over the old file. A kill before the rename leaves the old file whole (and a stale ".tmp" the next write
    /// replaces); a kill after it leaves the new one. Returns the failure, or null.
    /// </summary>
    public static Exception? Replace(string path, ReadOnlySpan<byte> bytes)
    {
        var tmp = path + ".tmp";
        try
        {
            if (Path.GetDirectoryName(path) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            if (Directory.Exists(path)) throw new IOException($"'{path}' is a folder");
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (IsFileError(e))
        {
            try { File.Delete(tmp); }
            catch (Exception left) when (IsFileError(left)) { }
            return e;
        }
    }

    /// <summary>The whole file; throws <see cref="InvalidDataException"/> when it is larger than any save.</summary>
    public static byte[] Read(string path)
    {
        long length = new FileInfo(path).Length;
        if (length > MaxBytes) throw new InvalidDataException($"it is {length / (1024 * 1024)} MB, larger than any save");
        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// Keeps the file as it stands under "name.damaged-time.ext" beside it (moved, or copied when the original
    /// stays in use), never over an earlier one. The new name, or null when it could not be kept.
    /// </summary>
    public static string? KeepAside(string path, bool move)
    {
        var folder = Path.GetDirectoryName(path) ?? "";
        var name = Path.GetFileNameWithoutExtension(path);
        var ext = Path.GetExtension(path);
        var stamp = LocalClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = Path.Combine(folder, $"{name}.damaged-{stamp}{ext}");
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = Path.Combine(folder, $"{name}.damaged-{stamp}-{n}{ext}");
        try
        {
            if (move) File.Move(path, aside);
            else File.Copy(path, aside);
            return aside;
        }
        catch (Exception e) when (IsFileError(e))
        {
            return null;
        }
    }

    /// <summary>The failures a file operation of a save can meet and the game runs on through.</summary>
    public static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
