namespace TowerSweep.Desktop.Rendering;

/// <summary>The meshes the renderer keeps on the GPU; a capsule is drawn as an open tube between two domes.</summary>
public enum MeshKind
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Plane,
    Dome,
    Tube,
}
