using Raylib_cs;

namespace TowerSweep.Desktop.Ui;

/// <summary>One loaded font at one pixel size, with a quick codepoint-to-glyph table.</summary>
internal sealed unsafe class FontFace
{
    readonly int[] latin = new int[256];
    readonly Dictionary<int, int> others = new();
    readonly int fallback;

    public FontFace(Font font)
    {
        Font = font;
        Array.Fill(latin, -1);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            if (cp is >= 0 and < 256) latin[cp] = i;
            else others.TryAdd(cp, i);
        }
        fallback = latin['?'] >= 0 ? latin['?'] : 0;
    }

    public Font Font { get; }
    public int BaseSize => Font.BaseSize;
    public uint TextureId => Font.Texture.Id;
    public Vector2 TextureSize => new(Font.Texture.Width, Font.Texture.Height);

    /// <summary>The glyph drawn for a codepoint: its own, or the question mark when the font lacks it.</summary>
    public int GlyphOf(int codepoint)
    {
        if (codepoint is >= 0 and < 256) return latin[codepoint] >= 0 ? latin[codepoint] : fallback;
        return others.TryGetValue(codepoint, out int i) ? i : fallback;
    }

    /// <summary>How far the pen moves past the glyph, in the font's own pixels.</summary>
    public float Advance(int glyph)
    {
        var g = Font.Glyphs[glyph];
        return g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[glyph].Width;
    }

    public Rectangle Rec(int glyph) => Font.Recs[glyph];

    public Vector2 Offset(int glyph) => new(Font.Glyphs[glyph].OffsetX, Font.Glyphs[glyph].OffsetY);
}
