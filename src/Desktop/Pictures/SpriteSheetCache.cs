using System.Diagnostics;
using System.Reflection;
using TowerSweep.Engine;
using Debug = TowerSweep.Engine.Debug;

namespace TowerSweep.Desktop.Pictures;

/// <summary>
/// The painted sprite sheet kept in the data folder, so a launch reads it back instead of painting it again.
/// The file names the build that painted it; another build (a new version of the game, or any rebuild of
/// the window program) paints afresh and replaces it. A damaged or unreadable file is painted over, and a
/// folder that cannot be written only costs the painting.
/// </summary>
internal static class SpriteSheetCache
{
    public const string FileName = "sprites.atlas";
    const string Magic = "TowerSweep sprite sheet";

    /// <summary>This build: the window program's version and build identity.</summary>
    public static string Build { get; } = BuildOf(typeof(SpriteSheetCache).Assembly);

    /// <summary>The sheet kept in the folder for this build, else a freshly painted one, kept there. Touches no GPU, so it runs on any thread.</summary>
    public static SpriteSheet Load(string folder)
    {
        long start = Stopwatch.GetTimestamp();
        var path = Path.Combine(folder, FileName);
        var kept = Read(path);
        var sheet = kept ?? SpriteSheet.Paint();
        if (kept is null) Write(path, sheet);
        Debug.Log($"sprites: {sheet.Regions.Count} pictures in a {SpriteSheet.Width}x{sheet.Height} sheet, {(kept is null ? "painted" : "read back")} in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:F0} ms");
        return sheet;
    }

    static SpriteSheet? Read(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            if (reader.ReadString() != Magic || reader.ReadString() != Build) return null;
            int height = reader.ReadInt32();
            int count = reader.ReadInt32();
            if (height <= 0 || height > 16384 || count < 0 || count > 100_000) throw new InvalidDataException("sizes out of range");
            var regions = new Dictionary<string, SpriteSheet.Region>(count, StringComparer.Ordinal);
            for (int i = 0; i < count; i++)
                regions[reader.ReadString()] = new SpriteSheet.Region(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            var pixels = reader.ReadBytes(SpriteSheet.Width * height * 4);
            if (pixels.Length != SpriteSheet.Width * height * 4) throw new InvalidDataException("the pixels end early");
            return SpriteSheet.From(pixels, height, regions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException or ArgumentException)
        {
            Debug.LogWarning($"sprites: the kept sheet '{path}' is unreadable ({e.Message}); painting it again");
            return null;
        }
    }

    static void Write(string path, SpriteSheet sheet)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var writer = new BinaryWriter(File.Create(temporary)))
            {
                writer.Write(Magic);
                writer.Write(Build);
                writer.Write(sheet.Height);
                writer.Write(sheet.Regions.Count);
                foreach (var (name, r) in sheet.Regions)
                {
                    writer.Write(name);
                    writer.Write(r.X);
                    writer.Write(r.Y);
                    writer.Write(r.Width);
                    writer.Write(r.Height);
                    writer.Write(r.Border);
                }
                writer.Write(sheet.Pixels);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"sprites: the sheet could not be kept in '{path}' ({e.Message}); the next launch paints it again");
        }
    }

    static string BuildOf(Assembly assembly)
    {
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? assembly.GetName().Version?.ToString() ?? "?";
        return $"{version} {assembly.ManifestModule.ModuleVersionId}";
    }
}
