/*
 * Builds the vertex and index lists of each primitive on the CPU, uploads them as fixed GPU meshes
 * for the lit draws, and keeps a welded copy of each for the merged outline mesh. Meshes, geometry
 * and shells are parallel arrays indexed by the numeric value of MeshKind. Construction and
 * disposal both call raylib's GPU functions, so the window's GL context has to exist at both
 * times.
 */
using Raylib_cs;

namespace TowerSweep.Desktop.Rendering;

/// <summary>The primitive meshes, uploaded once when the window opens.</summary>
internal sealed unsafe class MeshLibrary : IDisposable
{
    readonly Mesh[] meshes = new Mesh[Enum.GetValues<MeshKind>().Length];
    readonly PrimitiveGeometry[] geometry = new PrimitiveGeometry[Enum.GetValues<MeshKind>().Length];
    readonly PrimitiveGeometry[] shells = new PrimitiveGeometry[Enum.GetValues<MeshKind>().Length];

    public MeshLibrary()
    {
        // A MeshKind with no entry in this list leaves a null slot, and the upload loop below then
        // throws.
        geometry[(int)MeshKind.Box] = PrimitiveGeometry.Box();
        geometry[(int)MeshKind.Sphere] = PrimitiveGeometry.Sphere();
        geometry[(int)MeshKind.Cylinder] = PrimitiveGeometry.Cylinder();
        geometry[(int)MeshKind.Cone] = PrimitiveGeometry.Cone();
        geometry[(int)MeshKind.Plane] = PrimitiveGeometry.Plane();
        geometry[(int)MeshKind.Dome] = PrimitiveGeometry.Dome();
        geometry[(int)MeshKind.Tube] = PrimitiveGeometry.Tube();
        for (int i = 0; i < meshes.Length; i++)
        {
            meshes[i] = Upload(geometry[i]);
            shells[i] = geometry[i].Welded();
        }
    }

    public Mesh this[MeshKind kind] => meshes[(int)kind];

    /// <summary>The mesh's triangles over shared corners, for drawing without light.</summary>
    public PrimitiveGeometry Shell(MeshKind kind) => shells[(int)kind];

    static Mesh Upload(PrimitiveGeometry g)
    {
        // The constructor takes triangles, not indices: a box has 24 vertices and 36 indices, so
        // 12 triangles.
        var mesh = new Mesh(g.Positions.Count, g.Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < g.Positions.Count; i++)
        {
            positions[i] = g.Positions[i];
            normals[i] = g.Normals[i];
        }
        for (int i = 0; i < g.Indices.Count; i++) indices[i] = g.Indices[i];
        // False asks for static buffers, as these vertices are not rewritten. The upload stores
        // the buffer ids in the struct, so it is returned only afterwards.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        for (int i = 0; i < meshes.Length; i++) Raylib.UnloadMesh(meshes[i]);
    }
}
