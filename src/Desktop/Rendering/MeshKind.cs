namespace TowerSweep.Desktop.Rendering;

/// <summary>The meshes the renderer keeps on the GPU; a capsule is drawn as a cylinder between two spheres.</summary>
public enum MeshKind
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Plane,
}
