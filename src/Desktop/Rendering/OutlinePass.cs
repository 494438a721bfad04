using Raylib_cs;
using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using EngineColor = TowerSweep.Engine.Color;
using Color = Raylib_cs.Color;
using Transform = TowerSweep.Engine.Transform;

namespace TowerSweep.Desktop.Rendering;

/// <summary>
/// The outline effect of the main camera's <see cref="OutlineRenderer"/> around every drawn
/// <see cref="Outline"/>: each part of the character again, grown by the line thickness, behind the part,
/// so the depth test leaves a rim round the silhouette in the outline's colour (brighter with the line
/// intensity), all merged into one mesh and drawn at once. Boxes and spheres, what bodies are made of,
/// give only their outline as seen from the eye; other shapes a grown copy with its back faces. The fill,
/// a see-through coat of the fill colour, is mixed into the parts' own draw instead of being drawn over
/// them: a software renderer pays for every pixel twice otherwise.
/// </summary>
internal sealed class OutlinePass(MergedMesh merged)
{
    const int CullFront = 0;
    const int CullBack = 1;

    readonly HashSet<MeshRenderer> coated = [];
    EngineColor coat;
    float coatShare;

    public void DrawLines(ViewPoint view)
    {
        if (!Settings(out var settings) || settings.lineThickness <= 0f || settings.lineIntensity <= 0f) return;
        Rlgl.SetCullFace(CullFront);
        var outlines = Outline.Active;
        for (int i = 0; i < outlines.Count; i++)
        {
            var o = outlines[i];
            if (!o.IsDrawn) continue;
            var root = o.transform;
            float depth = Math.Max(Vector3.Dot(root.Position - view.Eye, view.Forward), view.Near);
            // The thickness is given in pixels of a 1080-line screen, so it is the same share of any screen.
            float grow = settings.lineThickness * view.WorldPerPixel(depth, 1080);
            var c = o.color * settings.lineIntensity;
            Walk(root, grow, LitShader.ToBytes(new EngineColor(c.r, c.g, c.b, 1f)), view);
        }
        merged.Draw();
        Rlgl.SetCullFace(CullBack);
    }

    /// <summary>Notes which parts this frame's fill covers; call before the parts are gathered.</summary>
    public void MarkFills()
    {
        coated.Clear();
        if (!Settings(out var settings) || settings.fillAmount <= 0f) return;
        coat = settings.fillColor;
        coatShare = coat.a * Math.Clamp(settings.fillAmount, 0f, 1f);
        var outlines = Outline.Active;
        for (int i = 0; i < outlines.Count; i++)
            if (outlines[i].IsDrawn) Walk(outlines[i].transform, 0f, default, default, fills: true);
    }

    /// <summary>
    /// Mixes the fill into a covered part's surface and glow. The shader adds the glow to the lit colour,
    /// so scaling both by what shows through and adding the coat to the glow is the coat laid over the part.
    /// </summary>
    public void Coat(MeshRenderer r, ref EngineColor surface, ref EngineColor glow)
    {
        if (coated.Count == 0 || !coated.Contains(r)) return;
        float through = 1f - coatShare;
        surface = new EngineColor(surface.r * through, surface.g * through, surface.b * through, surface.a);
        glow = new EngineColor(glow.r * through + coat.r * coatShare, glow.g * through + coat.g * coatShare, glow.b * through + coat.b * coatShare, glow.a);
    }

    static bool Settings(out OutlineRenderer settings)
    {
        settings = null!;
        if (Outline.Active.Count == 0 || OutlineRenderer.OnMainCamera is not { IsActiveAndEnabled: true, IsShowing: true } found) return false;
        settings = found;
        return true;
    }

    void Walk(Transform t, float grow, Color color, ViewPoint view, bool fills = false)
    {
        if (!t.gameObject.ActiveInHierarchy) return;
        var components = t.gameObject.Components;
        Span<ShapePart> parts = stackalloc ShapePart[ShapePart.Most];
        for (int i = 0; i < components.Count; i++)
        {
            // A part faded out of the camera's way keeps no outline, or it would hide what the fade shows.
            if (components[i] is not MeshRenderer { IsActiveAndEnabled: true, fade: >= 1f } r) continue;
            if (fills)
            {
                coated.Add(r);
                continue;
            }
            var placement = Matrix4x4.CreateTranslation(r.center) * r.transform.LocalToWorld;
            if (r.shape == PrimitiveShape.Sphere && SphereRim.Add(merged, Matrix4x4.CreateScale(Vector3.Abs(r.size)) * placement, grow, view, color)) continue;
            if (r.shape == PrimitiveShape.Box && BoxRim.Add(merged, placement, 0.5f * Vector3.Abs(r.size), grow, view, color)) continue;
            int n = ShapePart.Of(r, grow, parts);
            for (int j = 0; j < n; j++) merged.Add(parts[j].Mesh, parts[j].Matrix, color);
        }
        for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), grow, color, view, fills);
    }
}
