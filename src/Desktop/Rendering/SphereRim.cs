namespace TowerSweep.Desktop.Rendering;

/// <summary>
/// An outline's shell round a sphere (stretched or not) as its outline alone: a ring of points just outside
/// where the eye's lines touch it. Ten triangles, where a grown copy of the sphere sets up a hundred and
/// twenty, and a software renderer pays for each.
/// </summary>
internal static class SphereRim
{
    const int Points = 12;

    static readonly float Chord = 1f / MathF.Cos(MathF.PI / Points);

    /// <summary>
    /// Adds the rim of the sphere that fills the unit box placed by <paramref name="placement"/> (engine
    /// space), <paramref name="grow"/> wide; none when the eye is inside it. False when the sphere reaches
    /// the near plane and needs its grown copy instead.
    /// </summary>
    public static bool Add(MergedMesh merged, in Matrix4x4 placement, float grow, in ViewPoint view, Raylib_cs.Color color)
    {
        var (eye, forward) = (view.Eye, view.Forward);
        // Half of the unit box: in this space the sphere is the unit sphere.
        var toWorld = Matrix4x4.CreateScale(0.5f) * placement;
        if (!Matrix4x4.Invert(toWorld, out var toUnit)) return true;
        var centre = toWorld.Translation;
        var e = Vector3.Transform(eye, toUnit);
        float distance = e.Length();
        if (distance <= 1f) return true;
        // The points where the eye's lines just touch the sphere: a circle on it, facing the eye.
        var toward = e / distance;
        var a = Vector3.Normalize(Vector3.Cross(toward, MathF.Abs(toward.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var b = Vector3.Cross(toward, a);
        float along = 1f / distance, across = MathF.Sqrt(1f - along * along);
        Span<Vector3> ring = stackalloc Vector3[Points];
        for (int i = 0; i < Points; i++)
        {
            float angle = 2f * MathF.PI * i / Points;
            var touch = Vector3.Transform(toward * along + (a * MathF.Cos(angle) + b * MathF.Sin(angle)) * across, toWorld);
            // Out across the eye's line by the grow, a little more at the corners so the edges between
            // them stay outside the outline too.
            var ray = Vector3.Normalize(touch - eye);
            var outward = touch - centre;
            outward -= ray * Vector3.Dot(outward, ray);
            float reach = outward.Length();
            ring[i] = reach > 1e-6f ? touch + outward / reach * ((reach + grow) * Chord - reach) : touch;
        }
        // Behind its farthest point, so all of it the eye sees stands in front.
        var extent = new Vector3(
            Vector3.Dot(new Vector3(toWorld.M11, toWorld.M12, toWorld.M13), forward),
            Vector3.Dot(new Vector3(toWorld.M21, toWorld.M22, toWorld.M23), forward),
            Vector3.Dot(new Vector3(toWorld.M31, toWorld.M32, toWorld.M33), forward));
        return merged.AddOutline(ring, view, Vector3.Dot(centre - eye, forward) + extent.Length(), color);
    }
}
