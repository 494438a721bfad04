namespace TowerSweep.Desktop.Rendering;

/// <summary>One mesh of a renderer's shape and its engine-space matrix; a capsule is three of them.</summary>
internal readonly record struct ShapePart(MeshKind Mesh, Matrix4x4 Matrix)
{
    public const int Most = 3;

    static readonly Matrix4x4 UpsideDown = Matrix4x4.CreateRotationX(MathF.PI);

    /// <summary>
    /// The meshes that draw the renderer, grown by <paramref name="grow"/> world units on every side (an
    /// outline's shell); returns how many were written.
    /// </summary>
    public static int Of(Engine.Rendering.MeshRenderer r, float grow, Span<ShapePart> into)
    {
        var toWorld = r.transform.LocalToWorld;
        var s = Vector3.Abs(r.size) + new Vector3(2f * grow);
        if (r.shape != Engine.Rendering.PrimitiveShape.Capsule)
        {
            into[0] = new ShapePart(KindOf(r.shape), Matrix4x4.CreateScale(s) * Matrix4x4.CreateTranslation(r.center) * toWorld);
            return 1;
        }
        // An open tube between two domes as wide as its narrower side.
        float round = Math.Min(s.X, s.Z);
        float half = 0.5f * (Math.Max(s.Y, round) - round);
        var cap = Matrix4x4.CreateScale(s.X, round, s.Z);
        into[0] = new ShapePart(MeshKind.Dome, cap * Matrix4x4.CreateTranslation(r.center + new Vector3(0, half, 0)) * toWorld);
        into[1] = new ShapePart(MeshKind.Dome, cap * UpsideDown * Matrix4x4.CreateTranslation(r.center - new Vector3(0, half, 0)) * toWorld);
        if (half <= 1e-4f) return 2;
        into[2] = new ShapePart(MeshKind.Tube, Matrix4x4.CreateScale(s.X, 2 * half, s.Z) * Matrix4x4.CreateTranslation(r.center) * toWorld);
        return 3;
    }

    static MeshKind KindOf(Engine.Rendering.PrimitiveShape shape) => shape switch
    {
        Engine.Rendering.PrimitiveShape.Sphere => MeshKind.Sphere,
        Engine.Rendering.PrimitiveShape.Cylinder => MeshKind.Cylinder,
        Engine.Rendering.PrimitiveShape.Cone => MeshKind.Cone,
        Engine.Rendering.PrimitiveShape.Plane => MeshKind.Plane,
        _ => MeshKind.Box,
    };
}
