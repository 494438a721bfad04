using Raylib_cs;

namespace TowerSweep.Desktop.Rendering;

/// <summary>The primitive meshes, uploaded once when the window opens.</summary>
internal sealed unsafe class MeshLibrary : IDisposable
{
    readonly Mesh[] meshes = new Mesh[Enum.GetValues<MeshKind>().Length];

    public MeshLibrary()
    {
        meshes[(int)MeshKind.Box] = Upload(PrimitiveGeometry.Box());
        meshes[(int)MeshKind.Sphere] = Upload(PrimitiveGeometry.Sphere());
        meshes[(int)MeshKind.Cylinder] = Upload(PrimitiveGeometry.Cylinder());
        meshes[(int)MeshKind.Cone] = Upload(PrimitiveGeometry.Cone());
        meshes[(int)MeshKind.Plane] = Upload(PrimitiveGeometry.Plane());
        meshes[(int)MeshKind.Dome] = Upload(PrimitiveGeometry.Dome());
        meshes[(int)MeshKind.Tube] = Upload(PrimitiveGeometry.Tube());
    }

    public Mesh this[MeshKind kind] => meshes[(int)kind];

    static Mesh Upload(PrimitiveGeometry g)
    {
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
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        for (int i = 0; i < meshes.Length; i++) Raylib.UnloadMesh(meshes[i]);
    }
}
