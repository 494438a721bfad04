namespace TowerSweep.Desktop.Rendering;

/// <summary>
/// An outline's shell round a sphere (stretched or not) as few triangles as a software renderer can set up
/// quickly: a fan from behind its centre to a ring just outside the outline it shows the eye. A grown copy
/// of the sphere costs five times the triangles for the same rim.
/// </summary>
internal static class SphereRim
{
    public const int Points = 12;

    static readonly float Chord = 1f / MathF.Cos(MathF.PI / Points);

    /// <summary>
    /// Adds the rim of the sphere that fills the unit box placed by <paramref name="placement"/> (engine
    /// space), <paramref name="grow"/> wide; none when the eye is inside it.
    /// </summary>
    public static void Add(MergedMesh merged, in Matrix4x4 placement, float grow, Vector3 eye, Raylib_cs.Color color)
    {
        // Half of the unit box: in this space the sphere is the unit sphere.
        var toWorld = Matrix4x4.CreateScale(0.5f) * placement;
        if (!Matrix4x4.Invert(toWorld, out var toUnit)) return;
        var centre = toWorld.Translation;
        var e = Vector3.Transform(eye, toUnit);
        float distance = e.Length();
        if (distance <= 1f) return;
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
        var behind = centre + Vector3.Normalize(centre - eye) * MaxRadius(toWorld);
        merged.AddFan(behind, ring, eye, color);
    }

    static float MaxRadius(in Matrix4x4 m) => MathF.Sqrt(Math.Max(Math.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(), new Vector3(m.M21, m.M22, m.M23).LengthSquared()),
        new Vector3(m.M31, m.M32, m.M33).LengthSquared()));
}
