using Raylib_cs;
using TowerSweep.Engine;

namespace TowerSweep.Desktop.Ui;

/// <summary>
/// The interface font, loaded on first use at each pixel size asked for, so text is drawn glyph for pixel
/// at any window size. Past <see cref="MaxSizes"/> sizes the nearest loaded one is scaled. Sizes wanted
/// ahead of their first use are loaded one at a time by <see cref="LoadOneWanted"/>. When the font file is
/// missing, raylib's built-in font stands in, scaled with a point filter.
/// </summary>
internal sealed class FontBook : IDisposable
{
    public const string FileName = "DejaVuSans-Bold.ttf";
    public const int MaxSizes = 24;
    /// <summary>Sizes wanted ahead take no more than this, leaving the rest for sizes text asks for as it draws.</summary>
    public const int MaxWanted = MaxSizes - 8;
    const int Smallest = 6;
    const int Largest = 200;

    readonly string? path;
    readonly Func<int, FontFace> load;
    readonly int[] codepoints = Codepoints();
    readonly Dictionary<int, FontFace> faces = new();
    readonly Queue<int> wanted = new();
    readonly FontFace? builtIn;

    public FontBook(string file)
    {
        load = Load;
        if (File.Exists(file))
        {
            path = file;
            return;
        }
        Debug.LogWarning($"fonts: '{file}' is missing; text uses raylib's built-in font");
        var font = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Point);
        builtIn = new FontFace(font);
    }

    /// <summary>A book whose faces come from <paramref name="load"/>, for tests without a window.</summary>
    internal FontBook(Func<int, FontFace> load) => this.load = load;

    /// <summary>Where the font ships: beside the program.</summary>
    public static string DefaultFile => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", FileName);

    public bool UsesBuiltIn => builtIn is not null;

    /// <summary>How many sizes are loaded.</summary>
    public int Loaded => faces.Count;

    /// <summary>Asks for a size to be loaded before text first needs it.</summary>
    public void Want(float pixelSize)
    {
        if (builtIn is not null) return;
        int size = Snap(pixelSize);
        if (faces.ContainsKey(size) || wanted.Contains(size) || faces.Count + wanted.Count >= MaxWanted) return;
        wanted.Enqueue(size);
    }

    /// <summary>Loads the next wanted size not loaded meanwhile; false when none was left.</summary>
    public bool LoadOneWanted()
    {
        while (wanted.TryDequeue(out int size))
        {
            if (faces.ContainsKey(size) || faces.Count >= MaxWanted) continue;
            faces[size] = load(size);
            return true;
        }
        return false;
    }

    /// <summary>The face to draw text of this pixel size with; scale it by <c>size / BaseSize</c>.</summary>
    public FontFace For(float pixelSize)
    {
        if (builtIn is not null) return builtIn;
        int size = Snap(pixelSize);
        if (faces.TryGetValue(size, out var face)) return face;
        if (faces.Count < MaxSizes) return faces[size] = load(size);
        FontFace? nearest = null;
        foreach (var (s, f) in faces)
            if (nearest is null || Math.Abs(s - size) < Math.Abs(nearest.BaseSize - size)) nearest = f;
        return nearest!;
    }

    static int Snap(float pixelSize) => Math.Clamp((int)MathF.Round(pixelSize), Smallest, Largest);

    FontFace Load(int size)
    {
        var font = Raylib.LoadFontEx(path!, size, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontFace(font);
    }

    // Latin-1 and the punctuation and symbols the game's texts use.
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x221E, 0x2605, 0x2713, 0x2715]);
        return [.. list];
    }

    public void Dispose()
    {
        foreach (var face in faces.Values) Raylib.UnloadFont(face.Font);
        faces.Clear();
    }
}
