using Raylib_cs;

namespace TowerSweep.Desktop.Rendering;

/// <summary>
/// Many primitive parts moved into world space on the CPU and drawn as one mesh in one call, in one flat
/// colour. A software renderer pays per draw, per vertex it shades and per value it spreads over a
/// triangle far more than for a few thousand vertices written here, so the parts come with shared corners
/// and the shader reads nothing but the position. The buffers grow once and are reused.
/// </summary>
internal sealed unsafe class MergedMesh : IDisposable
{
    /// <summary>16-bit indices reach this many vertices.</summary>
    const int MostVertices = ushort.MaxValue + 1;

    readonly MeshLibrary library;
    readonly Material material;
    Vector3[] positions = new Vector3[4096];
    // Whole triangles, so the GPU's index buffer holds as many as this.
    ushort[] indices = new ushort[3 * 2730];
    Mesh mesh;
    bool uploaded;
    int vertexCount, indexCount;
    Color held;

    public MergedMesh(MeshLibrary library, GlslDialect dialect)
    {
        this.library = library;
        material = Raylib.LoadMaterialDefault();
        material.Shader = Raylib.LoadShaderFromMemory(ShaderSource.FlatVertex(dialect), ShaderSource.FlatFragment(dialect));
    }

    public int DrawCalls { get; private set; }

    /// <summary>Adds one part's grown copy, its matrix in engine space.</summary>
    public void Add(MeshKind kind, in Matrix4x4 engineMatrix, Color color)
    {
        var g = library.Shell(kind);
        MakeRoom(g.Positions.Count, g.Indices.Count, color);
        for (int i = 0; i < g.Positions.Count; i++)
            // Mirrored on both sides, as every matrix handed to raylib is, so the winding stays.
            positions[vertexCount + i] = Handedness.ToRaylib(Vector3.Transform(Handedness.ToRaylib(g.Positions[i]), engineMatrix));
        for (int i = 0; i < g.Indices.Count; i++) indices[indexCount + i] = (ushort)(vertexCount + g.Indices[i]);
        vertexCount += g.Positions.Count;
        indexCount += g.Indices.Count;
    }

    /// <summary>
    /// Adds a convex outline seen from the view's eye (its corners in engine space, in turn round it)
    /// as a flat polygon that covers the same pixels but lies at the given depth along the view, behind the
    /// shape it outlines, so the shape stays in front of it and only the rim round it shows: a fan of two
    /// triangles fewer than corners. Adds nothing and says so when a corner is not in front of the near
    /// plane, where sliding along lines of sight breaks down.
    /// </summary>
    public bool AddOutline(ReadOnlySpan<Vector3> corners, in ViewPoint view, float depth, Color color)
    {
        var (eye, forward) = (view.Eye, view.Forward);
        int n = corners.Length;
        for (int i = 0; i < n; i++)
            if (Vector3.Dot(corners[i] - eye, forward) <= view.Near) return false;
        MakeRoom(n, 3 * (n - 2), color);
        // Slid along its line of sight onto the plane at that depth, a corner keeps its pixel.
        for (int i = 0; i < n; i++)
        {
            var ray = corners[i] - eye;
            positions[vertexCount + i] = Handedness.ToRaylib(eye + ray * (depth / Math.Max(Vector3.Dot(ray, forward), 1e-6f)));
        }
        var p = positions.AsSpan(vertexCount, n);
        bool away = Vector3.Dot(Vector3.Cross(p[1] - p[0], p[2] - p[0]), p[0] - Handedness.ToRaylib(eye)) > 0f;
        for (int i = 1; i < n - 1; i++)
        {
            indices[indexCount++] = (ushort)vertexCount;
            indices[indexCount++] = (ushort)(vertexCount + (away ? i : i + 1));
            indices[indexCount++] = (ushort)(vertexCount + (away ? i + 1 : i));
        }
        vertexCount += n;
        return true;
    }

    /// <summary>Draws what was added since the last draw, then forgets it.</summary>
    public void Draw()
    {
        if (indexCount == 0) return;
        if (!uploaded) Upload();
        Raylib.UpdateMeshBuffer<Vector3>(mesh, 0, positions.AsSpan(0, vertexCount), 0);
        Raylib.UpdateMeshBuffer<ushort>(mesh, 6, indices.AsSpan(0, indexCount), 0);
        mesh.TriangleCount = indexCount / 3;
        material.Maps[(int)MaterialMapIndex.Diffuse].Color = held;
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        DrawCalls++;
        vertexCount = indexCount = 0;
    }

    public void StartFrame() => DrawCalls = 0;

    /// <summary>Makes room for a part; what is held is drawn first when it has another colour or the part would not fit.</summary>
    void MakeRoom(int vertices, int indexTotal, Color color)
    {
        if (indexCount > 0 && (!Same(color, held) || vertexCount + vertices > MostVertices)) Draw();
        held = color;
        Reserve(vertexCount + vertices, indexCount + indexTotal);
    }

    // raylib's Color has no typed equality; its Equals(object) would box.
    static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    void Reserve(int vertices, int indexTotal)
    {
        if (vertices <= positions.Length && indexTotal <= indices.Length) return;
        Array.Resize(ref positions, Math.Min(MostVertices, Math.Max(vertices, positions.Length * 2)));
        Array.Resize(ref indices, Math.Max(indexTotal, indices.Length * 2));
        if (uploaded) Raylib.UnloadMesh(mesh);
        uploaded = false;
    }

    void Upload()
    {
        mesh = new Mesh(positions.Length, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocIndices();
        Raylib.UploadMesh(ref mesh, true);
        uploaded = true;
    }

    public void Dispose()
    {
        if (uploaded) Raylib.UnloadMesh(mesh);
        Raylib.UnloadMaterial(material);
    }
}
