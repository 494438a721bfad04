namespace TowerSweep.Desktop.Rendering;

/// <summary>
/// Indexed low-poly meshes for the primitive shapes, each filling a one-unit box centred on the origin.
/// Few vertices on purpose: on a software renderer vertex work dominates, and the game's look is flat
/// shapes anyway. Triangles face along their normals (counter-clockwise seen from outside).
/// </summary>
public sealed class PrimitiveGeometry
{
    public const int SphereRings = 6;
    public const int RoundSegments = 10;

    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<ushort> indices = new();

    public IReadOnlyList<Vector3> Positions => positions;
    public IReadOnlyList<Vector3> Normals => normals;
    public IReadOnlyList<ushort> Indices => indices;

    public static PrimitiveGeometry Box()
    {
        var g = new PrimitiveGeometry();
        foreach (var n in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int a = g.Vertex(0.5f * (n - u - v), n), b = g.Vertex(0.5f * (n + u - v), n);
            int c = g.Vertex(0.5f * (n + u + v), n), d = g.Vertex(0.5f * (n - u + v), n);
            g.Quad(a, b, c, d);
        }
        return g;
    }

    public static PrimitiveGeometry Sphere() => Globe(SphereRings, MathF.PI);

    /// <summary>The upper half of the sphere, open at its equator on y = 0: a capsule's end.</summary>
    public static PrimitiveGeometry Dome() => Globe(SphereRings / 2, MathF.PI / 2);

    /// <summary>Rings of a unit-diameter sphere from the north pole down to <paramref name="lastPolar"/>.</summary>
    static PrimitiveGeometry Globe(int rings, float lastPolar)
    {
        var g = new PrimitiveGeometry();
        for (int ring = 0; ring <= rings; ring++)
        {
            float polar = lastPolar * ring / rings;
            for (int s = 0; s <= RoundSegments; s++)
            {
                float around = 2 * MathF.PI * s / RoundSegments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around));
                g.Vertex(0.5f * n, n);
            }
        }
        bool southPole = lastPolar >= MathF.PI - 1e-4f;
        int row = RoundSegments + 1;
        for (int ring = 0; ring < rings; ring++)
            for (int s = 0; s < RoundSegments; s++)
            {
                int a = ring * row + s;
                if (ring > 0) g.Triangle(a, a + 1, a + row);
                if (ring < rings - 1 || !southPole) g.Triangle(a + 1, a + row + 1, a + row);
            }
        return g;
    }

    public static PrimitiveGeometry Cylinder()
    {
        var g = Tube();
        g.Cap(0.5f);
        g.Cap(-0.5f);
        return g;
    }

    /// <summary>The side of the cylinder alone, open at both ends.</summary>
    public static PrimitiveGeometry Tube()
    {
        var g = new PrimitiveGeometry();
        int first = g.positions.Count;
        for (int s = 0; s <= RoundSegments; s++)
        {
            var n = Around(s);
            g.Vertex(0.5f * n - 0.5f * Vector3.UnitY, n);
            g.Vertex(0.5f * n + 0.5f * Vector3.UnitY, n);
        }
        for (int s = 0; s < RoundSegments; s++)
        {
            int a = first + 2 * s;
            g.Quad(a, a + 1, a + 3, a + 2);
        }
        return g;
    }

    public static PrimitiveGeometry Cone()
    {
        var g = new PrimitiveGeometry();
        // Side normals lean up by the slope of a cone as tall as it is wide.
        for (int s = 0; s < RoundSegments; s++)
        {
            var r0 = Around(s);
            var r1 = Around(s + 1);
            var mid = Around(s + 0.5f);
            int a = g.Vertex(0.5f * r0 - 0.5f * Vector3.UnitY, Slope(r0));
            int b = g.Vertex(0.5f * r1 - 0.5f * Vector3.UnitY, Slope(r1));
            int tip = g.Vertex(0.5f * Vector3.UnitY, Slope(mid));
            g.Triangle(a, b, tip);
        }
        g.Cap(-0.5f);
        return g;

        static Vector3 Slope(Vector3 radial) => Vector3.Normalize(radial + 0.5f * Vector3.UnitY);
    }

    public static PrimitiveGeometry Plane()
    {
        var g = new PrimitiveGeometry();
        var n = Vector3.UnitY;
        g.Quad(g.Vertex(new(-0.5f, 0, -0.5f), n), g.Vertex(new(0.5f, 0, -0.5f), n), g.Vertex(new(0.5f, 0, 0.5f), n), g.Vertex(new(-0.5f, 0, 0.5f), n));
        return g;
    }

    static Vector3 Around(float segment)
    {
        float a = 2 * MathF.PI * segment / RoundSegments;
        return new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
    }

    void Cap(float y)
    {
        var n = new Vector3(0, MathF.Sign(y), 0);
        int centre = Vertex(new Vector3(0, y, 0), n);
        for (int s = 0; s < RoundSegments; s++)
            Triangle(centre, Vertex(0.5f * Around(s) + new Vector3(0, y, 0), n), Vertex(0.5f * Around(s + 1) + new Vector3(0, y, 0), n));
    }

    /// <summary>
    /// The same triangles with every corner shared by the faces that meet there: for drawing where normals
    /// do not matter, with a third of a box's vertices.
    /// </summary>
    public PrimitiveGeometry Welded()
    {
        var g = new PrimitiveGeometry();
        var at = new Dictionary<Vector3, ushort>();
        foreach (var i in indices)
        {
            var p = positions[i];
            if (!at.TryGetValue(p, out var w))
            {
                w = (ushort)g.positions.Count;
                at.Add(p, w);
                g.positions.Add(p);
                g.normals.Add(Vector3.Zero);
            }
            g.indices.Add(w);
        }
        return g;
    }

    int Vertex(Vector3 position, Vector3 normal)
    {
        positions.Add(position);
        normals.Add(normal);
        return positions.Count - 1;
    }

    void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Adds a triangle wound to face along its vertices' normals, whichever order it was given in.</summary>
    void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0) (b, c) = (c, b);
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }
}
