/*
 * Turns a string into lines, then into textured quads. Draw and Measure both call Layout, which
 * fills the shared line buffer and returns how many entries are current; Draw then places each
 * line by the alignment and DrawLine sends its glyphs to QuadBatch. Since both use the same
 * wrapping, a measured size matches what is drawn at the same width. The buffer is overwritten by
 * each layout, so calls on one instance must not overlap.
 */
using Raylib_cs;
using TowerSweep.Engine.UI;

namespace TowerSweep.Desktop.Ui;

/// <summary>
/// Lays text out in a box and draws it glyph by glyph: lines break at newlines and, when wrapping, at
/// the last space that fits (a word longer than the box breaks where it must). Lines sit in the box by
/// the alignment; pens start on whole pixels so text at its loaded size stays sharp.
/// </summary>
internal sealed class TextPainter(FontBook fonts)
{
    /// <summary>Line advance as a share of the font size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>
    /// Reused between calls and only ever grown; entries past the count Layout returned are left
    /// over from earlier texts.
    /// </summary>
    Line[] lines = new Line[16];

    /// <summary>
    /// Start is inclusive and End exclusive, both UTF-16 indices into the text; Width is in scaled
    /// pixels.
    /// </summary>
    readonly record struct Line(int Start, int End, float Width);

    /// <summary>Draws text of the given size (pixels of one em) in the box at <paramref name="at"/> (its top left) of <paramref name="size"/>.</summary>
    public void Draw(string text, float emPixels, Vector2 at, Vector2 size, TextAlignment alignment, Color color, bool wrap = true)
    {
        if (text.Length == 0 || emPixels < 1f || color.A == 0) return;
        var face = fonts.For(emPixels);
        float scale = emPixels / face.BaseSize;
        // The width is at least one em, as in Measure; without wrapping it is infinite, so only
        // newlines break.
        int count = Layout(text, face, scale, wrap ? Math.Max(size.X, emPixels) : float.PositiveInfinity);
        float lineHeight = emPixels * LineSpacing;
        // The last line takes one em rather than a full advance: three lines at 20 pixels take 2 ×
        // 23 + 20 = 66.
        float height = (count - 1) * lineHeight + emPixels;
        float y = Vertical(alignment) switch
        {
            0 => at.Y,
            1 => at.Y + (size.Y - height) / 2f,
            _ => at.Y + size.Y - height,
        };
        int horizontal = Horizontal(alignment);
        for (int i = 0; i < count; i++, y += lineHeight)
        {
            var line = lines[i];
            float x = horizontal == 0 ? at.X : horizontal == 1 ? at.X + (size.X - line.Width) / 2f : at.X + size.X - line.Width;
            // Only the pen is rounded; y keeps its fraction, so rounding errors don't add up down
            // the lines.
            DrawLine(text, line, face, scale, new Vector2(MathF.Round(x), MathF.Round(y)), color);
        }
    }

    /// <summary>The width and height the text takes at this size, wrapped to <paramref name="maxWidth"/> when given.</summary>
    public Vector2 Measure(string text, float emPixels, float maxWidth = float.PositiveInfinity)
    {
        if (text.Length == 0) return Vector2.Zero;
        var face = fonts.For(emPixels);
        int count = Layout(text, face, emPixels / face.BaseSize, Math.Max(maxWidth, emPixels));
        float width = 0f;
        for (int i = 0; i < count; i++) width = Math.Max(width, lines[i].Width);
        return new Vector2(width, (count - 1) * emPixels * LineSpacing + emPixels);
    }

    /// <summary>
    /// With 10-pixel glyphs and a width of 100, "hello world" overflows at the "d": "hello" is
    /// stored with width 50, and the next line starts at "w" with 100 - (50 + 10) = 40 already
    /// used.
    /// </summary>
    int Layout(string text, FontFace face, float scale, float maxWidth)
    {
        int n = 0, start = 0, breakAt = -1;
        float width = 0f, widthAtBreak = 0f, spaceWidth = 0f;
        for (int i = 0; i < text.Length;)
        {
            int cp = CodepointAt(text, i, out int length);
            if (cp == '\n')
            {
                // Two newlines in a row store an empty line, and a trailing newline leaves an
                // empty last one.
                Add(ref n, start, i, width);
                start = i + length;
                width = 0f;
                breakAt = -1;
                i += length;
                continue;
            }
            float advance = face.Advance(face.GlyphOf(cp)) * scale;
            if (cp == ' ')
            {
                // A space never causes a wrap itself; the width before it is kept so that a break
                // here leaves it out.
                breakAt = i;
                widthAtBreak = width;
                spaceWidth = advance;
            }
            else if (width + advance > maxWidth && i > start)
            {
                // A space at the line's very start doesn't count, as breaking there would store an
                // empty line.
                if (breakAt > start)
                {
                    Add(ref n, start, breakAt, widthAtBreak);
                    width -= widthAtBreak + spaceWidth;
                    start = breakAt + 1;
                }
                else
                {
                    Add(ref n, start, i, width);
                    width = 0f;
                    start = i;
                }
                // The remembered space lies behind the new start; the current character is then
                // counted on the new line.
                breakAt = -1;
            }
            width += advance;
            i += length;
        }
        Add(ref n, start, text.Length, width);
        return n;
    }

    void Add(ref int n, int start, int end, float width)
    {
        if (n == lines.Length) Array.Resize(ref lines, n * 2);
        lines[n++] = new Line(start, end, width);
    }

    static void DrawLine(string text, Line line, FontFace face, float scale, Vector2 pen, Color color)
    {
        var texel = Vector2.One / face.TextureSize;
        float pad = face.Font.GlyphPadding;
        for (int i = line.Start; i < line.End;)
        {
            int cp = CodepointAt(text, i, out int length);
            i += length;
            int glyph = face.GlyphOf(cp);
            if (cp is not (' ' or '\t' or '\r'))
            {
                var rec = face.Rec(glyph);
                // Source and target both grow by the padding on each side, so the glyph itself
                // stays in place.
                var source = new Vector2(rec.X - pad, rec.Y - pad);
                var sourceSize = new Vector2(rec.Width + 2f * pad, rec.Height + 2f * pad);
                QuadBatch.Rect(face.TextureId, color, pen + (face.Offset(glyph) - new Vector2(pad)) * scale, sourceSize * scale,
                    source * texel, (source + sourceSize) * texel);
            }
            pen.X += face.Advance(glyph) * scale;
        }
    }

    /// <summary>
    /// An unpaired surrogate is returned as its own value with length 1, since ConvertToUtf32 would
    /// throw on it.
    /// </summary>
    static int CodepointAt(string text, int i, out int length)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(c, text[i + 1]);
        }
        length = 1;
        return c;
    }

    static int Horizontal(TextAlignment a) => a switch
    {
        TextAlignment.Top or TextAlignment.Center or TextAlignment.Bottom => 1,
        TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => 2,
        _ => 0,
    };

    /// <summary>
    /// 0 is top, 1 middle and 2 bottom; Horizontal numbers left, centre and right likewise.
    /// </summary>
    static int Vertical(TextAlignment a) => a switch
    {
        TextAlignment.Left or TextAlignment.Center or TextAlignment.Right => 1,
        TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => 2,
        _ => 0,
    };
}
