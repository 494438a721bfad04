using Raylib_cs;
using TowerSweep.Desktop.Ui;
using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.Rendering;
using TowerSweep.Engine.UI;
using EngineColor = TowerSweep.Engine.Color;

namespace TowerSweep.Desktop.Rendering;

/// <summary>
/// Floating damage numbers as text facing the camera: centred on their projected world position, as tall
/// as their world size at that distance within a readable floor and a cap, in their current colour over
/// a soft shadow. Under the interface.
/// </summary>
internal sealed class DamageNumberPainter(World world, TextPainter texts)
{
    const float ShadowShare = 0.06f;

    /// <summary>Text height on a 720-pixel screen (taller screens scale it): far numbers stay readable.</summary>
    public const float SmallestAt720 = 24f;

    /// <summary>Text height on a 720-pixel screen that a number close to the camera never grows past.</summary>
    public const float LargestAt720 = 44f;

    /// <summary>Pixels of one em for a number of this world size seen this far along the view.</summary>
    public static float PixelSize(float worldSize, float depth, ViewPoint view, int screenHeight)
    {
        float screen = screenHeight / 720f;
        return Math.Clamp(worldSize / view.WorldPerPixel(depth, screenHeight), SmallestAt720 * screen, LargestAt720 * screen);
    }

    public void Draw(ViewPoint? view)
    {
        // Asked, not made: a world that never floated a number has nothing to draw.
        var numbers = world.FindService<DamageNumbers>()?.Active;
        if (view is not { } v || numbers is null || numbers.Count == 0) return;
        int height = Screen.Height;
        for (int i = 0; i < numbers.Count; i++)
        {
            var n = numbers[i];
            var c = n.CurrentColor;
            if (!n.IsActiveAndEnabled || c.a <= 0f || n.text.Length == 0) continue;
            var p = n.transform.Position;
            float depth = Vector3.Dot(p - v.Eye, v.Forward);
            if (depth <= v.Near) continue;
            float pixels = PixelSize(n.size, depth, v, height);
            var at = Raylib.GetWorldToScreen(Handedness.ToRaylib(p), v.Camera) - new Vector2(0f, pixels / 2f);
            var shadow = LitShader.ToBytes(new EngineColor(0f, 0f, 0f, 0.6f * c.a));
            texts.Draw(n.text, pixels, at + new Vector2(pixels * ShadowShare), Vector2.Zero, TextAlignment.Top, shadow, wrap: false);
            texts.Draw(n.text, pixels, at, Vector2.Zero, TextAlignment.Top, LitShader.ToBytes(c), wrap: false);
        }
    }
}
