using Raylib_cs;

namespace TowerSweep.Desktop.Ui;

/// <summary>
/// Textured quads in window pixels, straight into raylib's batch, so a frame of interface costs no
/// allocation and as few draw calls as texture changes. A triangle is a quad with its last corner doubled.
/// Quads wound the other way (mirrored elements, fans sweeping clockwise) are turned round here rather
/// than by switching face culling off, which stalls a software renderer.
/// </summary>
internal static class QuadBatch
{
    /// <summary>Corners in order round the quad, either way round, each with its texture coordinate (0 to 1, rows from the top).</summary>
    public static void Quad(uint texture, Color color, Vector2 a, Vector2 ta, Vector2 b, Vector2 tb, Vector2 c, Vector2 tc, Vector2 d, Vector2 td)
    {
        // raylib's own quads go top left, bottom left, bottom right: clockwise in numbers with y down.
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0f)
        {
            (b, d) = (d, b);
            (tb, td) = (td, tb);
        }
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(ta.X, ta.Y);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(tb.X, tb.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(tc.X, tc.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(td.X, td.Y);
        Rlgl.Vertex2f(d.X, d.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An upright rectangle: <paramref name="at"/> its top-left corner, <paramref name="uv0"/> and <paramref name="uv1"/> its top-left and bottom-right texture coordinates.</summary>
    public static void Rect(uint texture, Color color, Vector2 at, Vector2 size, Vector2 uv0, Vector2 uv1) =>
        Quad(texture, color,
            at, uv0,
            new Vector2(at.X, at.Y + size.Y), new Vector2(uv0.X, uv1.Y),
            at + size, uv1,
            new Vector2(at.X + size.X, at.Y), new Vector2(uv1.X, uv0.Y));
}
