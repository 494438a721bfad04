using TowerSweep.Engine.Physics;

namespace TowerSweep.Engine.Navigation;

/// <summary>
/// Walkable cells over a bounded patch of floor at one height, rasterised from the static solid colliders:
/// a cell is walkable when there is floor under it (the ground plane or a collider's top within a step)
/// and an agent standing on its centre would touch no obstacle.
/// </summary>
internal sealed class NavigationGrid
{
    public const float CellSize = 0.5f;
    const int MaxCellsPerSide = 256;

    bool[] walkable = Array.Empty<bool>();
    bool[] floor = Array.Empty<bool>();
    float originX, originZ;

    public int Width { get; private set; }
    public int Depth { get; private set; }
    public float Level { get; private set; }
    public int Count => Width * Depth;

    /// <summary>Rasterises the patch around start and goal, grown by the margin, for an agent of the given size.</summary>
    public void Build(PhysicsWorld physics, Vector3 start, Vector3 goal, float margin, float radius, float height, float step)
    {
        Level = start.Y;
        float minX = MathF.Min(start.X, goal.X) - margin, maxX = MathF.Max(start.X, goal.X) + margin;
        float minZ = MathF.Min(start.Z, goal.Z) - margin, maxZ = MathF.Max(start.Z, goal.Z) + margin;
        Width = Math.Clamp((int)MathF.Ceiling((maxX - minX) / CellSize), 1, MaxCellsPerSide);
        Depth = Math.Clamp((int)MathF.Ceiling((maxZ - minZ) / CellSize), 1, MaxCellsPerSide);
        // A patch too large to cover stays centred on the start, so the agent can still head the right way.
        originX = Width == MaxCellsPerSide ? start.X - Width * CellSize * 0.5f : minX;
        originZ = Depth == MaxCellsPerSide ? start.Z - Depth * CellSize * 0.5f : minZ;
        if (walkable.Length < Count)
        {
            walkable = new bool[Count];
            floor = new bool[Count];
        }
        bool groundHere = physics.HasGround && MathF.Abs(physics.GroundHeight - Level) <= step;
        Array.Fill(floor, groundHere, 0, Count);
        Array.Fill(walkable, true, 0, Count);

        foreach (var c in physics.colliders)
        {
            if (c.isTrigger || c.Moves) continue;
            c.Refresh();
            var b = c.shape.Bounds;
            if (b.Max.Y > Level + step && b.Min.Y < Level + height) MarkObstacle(c, b, radius, height, step);
            else if (b.Max.Y >= Level - step && b.Max.Y <= Level + step) MarkFloor(c, b, step);
        }
        for (int i = 0; i < Count; i++) walkable[i] &= floor[i];
    }

    void MarkObstacle(Collider c, Bounds b, float radius, float height, float step)
    {
        float bottom = Level + step + radius;
        float top = MathF.Max(bottom, Level + height - radius);
        Cover(b, radius, out int x0, out int z0, out int x1, out int z1);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int i = z * Width + x;
                if (!walkable[i]) continue;
                var p = CellCenter(x, z);
                var probe = WorldShape.Rounded(new Vector3(p.X, bottom, p.Z), new Vector3(p.X, top, p.Z), radius);
                if (ContactTests.Overlaps(probe, c.shape)) walkable[i] = false;
            }
    }

    void MarkFloor(Collider c, Bounds b, float step)
    {
        Cover(b, 0f, out int x0, out int z0, out int x1, out int z1);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int i = z * Width + x;
                if (floor[i]) continue;
                var p = CellCenter(x, z);
                var from = new Vector3(p.X, Level + step + 0.01f, p.Z);
                floor[i] = RayTests.Cast(c.shape, from, -Vector3.UnitY, 2f * step + 0.02f, 0f, out _, out _);
            }
    }

    void Cover(Bounds b, float grow, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Math.Max(0, (int)MathF.Floor((b.Min.X - grow - originX) / CellSize));
        z0 = Math.Max(0, (int)MathF.Floor((b.Min.Z - grow - originZ) / CellSize));
        x1 = Math.Min(Width - 1, (int)MathF.Floor((b.Max.X + grow - originX) / CellSize));
        z1 = Math.Min(Depth - 1, (int)MathF.Floor((b.Max.Z + grow - originZ) / CellSize));
    }

    public bool IsWalkable(int cell) => walkable[cell];

    public int CellOf(Vector3 p)
    {
        int x = Math.Clamp((int)MathF.Floor((p.X - originX) / CellSize), 0, Width - 1);
        int z = Math.Clamp((int)MathF.Floor((p.Z - originZ) / CellSize), 0, Depth - 1);
        return z * Width + x;
    }

    public Vector3 CellCenter(int cell) => CellCenter(cell % Width, cell / Width);

    public Vector3 CellCenter(int x, int z) => new(originX + (x + 0.5f) * CellSize, Level, originZ + (z + 0.5f) * CellSize);

    public bool Contains(Vector3 p) =>
        p.X >= originX && p.Z >= originZ && p.X < originX + Width * CellSize && p.Z < originZ + Depth * CellSize;

    /// <summary>Whether the straight line between two points crosses only walkable cells (sampled finer than a cell).</summary>
    public bool Clear(Vector3 a, Vector3 b)
    {
        var d = new Vector3(b.X - a.X, 0f, b.Z - a.Z);
        int samples = (int)MathF.Ceiling(d.Length() / (CellSize * 0.25f));
        for (int s = 0; s <= samples; s++)
        {
            var p = a + d * (samples == 0 ? 0f : (float)s / samples);
            if (!walkable[CellOf(p)]) return false;
        }
        return true;
    }
}
