using Raylib_cs;

namespace TowerSweep.Desktop.Rendering;

/// <summary>
/// Many primitive parts moved into world space on the CPU and drawn as one mesh in one call. A software
/// renderer pays per draw and per instance far more than per vertex, so a few thousand vertices written
/// here cost less than a draw per part. The buffers grow once and are reused; normals are never read
/// (the parts are drawn unlit), so they are written once.
/// </summary>
internal sealed class MergedMesh(MeshLibrary library, LitShader shader) : IDisposable
{
    /// <summary>16-bit indices reach this many vertices.</summary>
    const int MostVertices = ushort.MaxValue + 1;

    Vector3[] positions = new Vector3[4096];
    // Whole triangles, so the GPU's index buffer holds as many as this.
    ushort[] indices = new ushort[3 * 2730];
    Mesh mesh;
    bool uploaded;
    int vertexCount, indexCount;
    Color held;

    public int DrawCalls { get; private set; }

    /// <summary>
    /// Adds one part, its matrix in engine space; what is held is drawn first when it has another colour or
    /// the part would not fit.
    /// </summary>
    public void Add(MeshKind kind, in Matrix4x4 engineMatrix, Color color)
    {
        var g = library.Geometry(kind);
        if (indexCount > 0 && (!Same(color, held) || vertexCount + g.Positions.Count > MostVertices)) Draw();
        held = color;
        Reserve(vertexCount + g.Positions.Count, indexCount + g.Indices.Count);
        for (int i = 0; i < g.Positions.Count; i++)
            // Mirrored on both sides, as every matrix handed to raylib is, so the winding stays.
            positions[vertexCount + i] = Handedness.ToRaylib(Vector3.Transform(Handedness.ToRaylib(g.Positions[i]), engineMatrix));
        for (int i = 0; i < g.Indices.Count; i++) indices[indexCount + i] = (ushort)(vertexCount + g.Indices[i]);
        vertexCount += g.Positions.Count;
        indexCount += g.Indices.Count;
    }

    /// <summary>Draws what was added since the last draw, unlit, then forgets it.</summary>
    public void Draw()
    {
        if (indexCount == 0) return;
        if (!uploaded) Upload();
        Raylib.UpdateMeshBuffer<Vector3>(mesh, 0, positions.AsSpan(0, vertexCount), 0);
        Raylib.UpdateMeshBuffer<ushort>(mesh, 6, indices.AsSpan(0, indexCount), 0);
        mesh.TriangleCount = indexCount / 3;
        shader.SetSingleSurface(held, LitShader.Emission(Engine.Color.black, unlit: true));
        Raylib.DrawMesh(mesh, shader.Single, Matrix4x4.Identity);
        DrawCalls++;
        vertexCount = indexCount = 0;
    }

    public void StartFrame() => DrawCalls = 0;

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

    unsafe void Upload()
    {
        mesh = new Mesh(positions.Length, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var normals = mesh.NormalsAs<Vector3>();
        for (int i = 0; i < normals.Length; i++) normals[i] = Vector3.UnitY;
        Raylib.UploadMesh(ref mesh, true);
        uploaded = true;
    }

    public void Dispose()
    {
        if (uploaded) Raylib.UnloadMesh(mesh);
    }
}
