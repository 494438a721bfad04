namespace TowerSweep.Desktop.Pictures;

/// <summary>
/// A picture in the atlas texture: its texture coordinates (rows from the top), its size in pixels and
/// the border kept unstretched, in pixels.
/// </summary>
internal readonly record struct SpriteRegion(Vector2 Uv0, Vector2 Uv1, Vector2 Size, float Border)
{
    /// <summary>Texture coordinates of a point given in fractions of the picture, y up.</summary>
    public Vector2 UvAt(float s, float t) => new(Uv0.X + s * (Uv1.X - Uv0.X), Uv1.Y - t * (Uv1.Y - Uv0.Y));
}
