using Raylib_cs;
using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using EngineColor = TowerSweep.Engine.Color;
using Color = Raylib_cs.Color;
using Transform = TowerSweep.Engine.Transform;

namespace TowerSweep.Desktop.Rendering;

/// <summary>
/// The outline effect of the main camera's <see cref="OutlineRenderer"/> around every drawn
/// <see cref="Outline"/>: each part of the character again, grown by the line thickness and with only its
/// back faces drawn, so the depth test leaves a rim round the silhouette in the outline's colour (brighter
/// with the line intensity); then, by the fill amount, a see-through coat of the fill colour over the body.
/// Each pass merges the parts of every outlined character into one mesh and draws it at once.
/// </summary>
internal sealed class OutlinePass(MergedMesh merged)
{
    /// <summary>Lifts the fill coat off the surface it covers, so the two never fight in the depth test.</summary>
    const float FillLift = 0.004f;
    const int CullFront = 0;
    const int CullBack = 1;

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
            Gather(root, grow, LitShader.ToBytes(new EngineColor(c.r, c.g, c.b, 1f)));
        }
        merged.Draw();
        Rlgl.SetCullFace(CullBack);
    }

    public void DrawFills(ViewPoint view)
    {
        if (!Settings(out var settings) || settings.fillAmount <= 0f) return;
        var fill = LitShader.ToBytes(settings.fillColor.WithAlpha(settings.fillColor.a * Math.Clamp(settings.fillAmount, 0f, 1f)));
        Rlgl.DisableDepthMask();
        var outlines = Outline.Active;
        for (int i = 0; i < outlines.Count; i++)
            if (outlines[i].IsDrawn) Gather(outlines[i].transform, FillLift, fill);
        merged.Draw();
        Rlgl.EnableDepthMask();
    }

    static bool Settings(out OutlineRenderer settings)
    {
        settings = null!;
        if (Outline.Active.Count == 0 || OutlineRenderer.OnMainCamera is not { IsActiveAndEnabled: true, IsShowing: true } found) return false;
        settings = found;
        return true;
    }

    void Gather(Transform t, float grow, Color color)
    {
        if (!t.gameObject.ActiveInHierarchy) return;
        var components = t.gameObject.Components;
        Span<ShapePart> parts = stackalloc ShapePart[ShapePart.Most];
        for (int i = 0; i < components.Count; i++)
        {
            // A part faded out of the camera's way keeps no rim, or the rim would hide what the fade shows.
            if (components[i] is not MeshRenderer { IsActiveAndEnabled: true, fade: >= 1f } r) continue;
            int n = ShapePart.Of(r, grow, parts);
            for (int j = 0; j < n; j++) merged.Add(parts[j].Mesh, parts[j].Matrix, color);
        }
        for (int i = 0; i < t.childCount; i++) Gather(t.GetChild(i), grow, color);
    }
}
