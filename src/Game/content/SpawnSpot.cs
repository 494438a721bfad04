namespace TowerSweep.Game.Content;

/// <summary>A point on a floor, in metres, and which way a character placed there faces (degrees about y, 0 along +z).</summary>
public sealed class SpawnSpot
{
    public float x;
    public float y;
    public float z;
    public float yaw;

    public Vector3 Position => new(x, y, z);

    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
}
