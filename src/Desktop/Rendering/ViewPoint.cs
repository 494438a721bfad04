using Raylib_cs;

namespace TowerSweep.Desktop.Rendering;

/// <summary>Where the last frame was seen from: the engine-space eye and view, and the raylib camera built from them.</summary>
internal readonly record struct ViewPoint(Vector3 Eye, Vector3 Forward, float FieldOfView, float Near, Camera3D Camera)
{
    /// <summary>World units per pixel of a screen <paramref name="screenHeight"/> pixels tall, at a point this far along the view.</summary>
    public float WorldPerPixel(float depth, int screenHeight) => 2f * depth * MathF.Tan(0.5f * FieldOfView * MathF.PI / 180f) / Math.Max(screenHeight, 1);
}
