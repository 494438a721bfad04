using Raylib_cs;

namespace TowerSweep.Desktop.Rendering;

/// <summary>One mesh to draw this frame, already in raylib's space and colours.</summary>
internal struct DrawItem
{
    public MeshKind Mesh;
    public Matrix4x4 Matrix;
    public Color Color;
    public Color Emission;
    public bool Transparent;
    /// <summary>Squared distance from the camera, for drawing see-through shapes back to front.</summary>
    public float Depth;

    /// <summary>Items with equal keys look the same and share a mesh, so they can be drawn in one instanced call.</summary>
    public readonly ulong BatchKey =>
        (ulong)Mesh << 57
        | (ulong)Color.R << 49 | (ulong)Color.G << 41 | (ulong)Color.B << 33 | (ulong)Color.A << 25
        | (ulong)Emission.R << 17 | (ulong)Emission.G << 9 | (ulong)Emission.B << 1
        | (Emission.A > 0 ? 1UL : 0UL);
}
