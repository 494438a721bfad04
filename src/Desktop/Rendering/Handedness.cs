namespace TowerSweep.Desktop.Rendering;

/// <summary>
/// The one place where engine space meets raylib's. The engine is left-handed (x right, y up, z forward),
/// raylib right-handed, so every position, direction and matrix handed to raylib is mirrored in x: what is
/// on the player's right stays on the right of the screen. A matrix is mirrored on both sides (S·M·S), which
/// keeps it a proper rotation, so triangle winding and back-face culling need no change; the primitive
/// meshes are symmetric in x, so they read the same in either space.
/// </summary>
public static class Handedness
{
    public static Vector3 ToRaylib(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>
    /// An engine matrix (row vectors, translation in the last row) as raylib takes it: mirrored, and laid
    /// out for column vectors.
    /// </summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => new(
        m.M11, -m.M21, -m.M31, -m.M41,
        -m.M12, m.M22, m.M32, m.M42,
        -m.M13, m.M23, m.M33, m.M43,
        -m.M14, m.M24, m.M34, m.M44);
}
