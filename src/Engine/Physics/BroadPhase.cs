using System.Numerics;

namespace TowerSweep.Engine.Physics;

/// <summary>
/// A uniform grid over the floor plane (x, z) of every live collider's world box, so a query looks only at
/// the colliders near its box or along its ray. Cells hash into a fixed table of buckets; colliders too large
/// for the grid sit in a list every query sees. A query gathers candidates in collider order (slot order), so
/// callers that test them in that order get exactly what a pass over every collider gives.
/// Colliders whose transform moved are refreshed by <see cref="Sync"/>; a collider whose shape changed moves
/// to its new cells before the next gather.
/// </summary>
internal sealed class BroadPhase
{
    const float CellSize = 1f;
    const float InverseCell = 1f / CellSize;
    const int BucketBits = 12;
    const int BucketMask = (1 << BucketBits) - 1;
    const int MaxCellsPerCollider = 64;
    const int MaxCellsPerQuery = 1024;
    // Rounding in the cell arithmetic must never drop a collider a box test would keep.
    const float Slack = 0.01f;

    readonly List<Collider> colliders;
    readonly int[] heads = new int[BucketMask + 1];
    int[] next = new int[256];
    Collider?[] items = new Collider?[256];
    int freeNode = -1;
    int usedNodes;
    readonly List<Collider> large = new();
    readonly List<Collider> stale = new();
    readonly List<Collider> moved = new();
    int[] found = new int[64];
    ulong[] marks = new ulong[4];
    Bounds extent;
    bool hasExtent;
    Bounds covered;

    public BroadPhase(List<Collider> colliders)
    {
        this.colliders = colliders;
        Array.Fill(heads, -1);
    }

    /// <summary>How many candidates the last gather found.</summary>
    public int Count { get; private set; }

    public Collider this[int k] => colliders[found[k]];

    public void Add(Collider c)
    {
        c.grid = default;
        Place(c);
    }

    public void Remove(Collider c)
    {
        Unplace(c);
        if (c.grid.stale) stale.Remove(c);
        if (c.grid.queued) moved.Remove(c);
        c.grid.stale = false;
        c.grid.queued = false;
    }

    /// <summary>The collider's transform moved: its shape may be out of date.</summary>
    public void MayHaveMoved(Collider c)
    {
        if (c.grid.stale) return;
        c.grid.stale = true;
        stale.Add(c);
    }

    /// <summary>The collider's shape was rebuilt: it may stand in other cells.</summary>
    public void ShapeMoved(Collider c)
    {
        if (c.grid.queued || !c.grid.placed) return;
        c.grid.queued = true;
        moved.Add(c);
    }

    /// <summary>Brings every moved collider's shape up to its transform, as a pass that refreshes each collider would.</summary>
    public void Sync()
    {
        for (int i = 0; i < stale.Count; i++)
        {
            var c = stale[i];
            c.grid.stale = false;
            c.Refresh();
        }
        stale.Clear();
    }

    /// <summary>Gathers the colliders whose boxes may meet the box grown by the margin, after the slot given.</summary>
    public void Near(in Bounds box, float margin, int afterSlot = -1)
    {
        Settle();
        covered = box.Expanded(margin);
        var b = covered.Expanded(Slack);
        if (!Cells(b, out int x0, out int z0, out int x1, out int z1) || (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerQuery)
        {
            All(afterSlot);
            return;
        }
        Begin();
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++) Collect(x, z, afterSlot);
        Finish(afterSlot);
    }

    /// <summary>Whether the box lies inside what the last <see cref="Near"/> gathered for.</summary>
    public bool Covers(in Bounds box) =>
        box.Min.X >= covered.Min.X && box.Min.Y >= covered.Min.Y && box.Min.Z >= covered.Min.Z &&
        box.Max.X <= covered.Max.X && box.Max.Y <= covered.Max.Y && box.Max.Z <= covered.Max.Z;

    /// <summary>
    /// Drops from the last gather the triggers, the colliders of the group (a character's own parts) and those
    /// whose boxes miss the box it covered, keeping the rest in order: a caller testing several boxes inside
    /// that cover then looks at far fewer.
    /// </summary>
    public void KeepSolidInCover(GameObject? group)
    {
        int kept = 0;
        for (int k = 0; k < Count; k++)
        {
            var c = colliders[found[k]];
            if (c.isTrigger || ReferenceEquals(c.group, group) || !c.shape.Bounds.Intersects(covered)) continue;
            found[kept++] = found[k];
        }
        Count = kept;
    }

    /// <summary>Gathers the colliders whose boxes, grown by the radius, the ray may cross within the distance.</summary>
    public void Along(Vector3 origin, Vector3 direction, float maxDistance, float radius)
    {
        Settle();
        float pad = radius + Slack;
        if (!hasExtent || !Clip(origin, direction, maxDistance, extent.Expanded(pad), out float enter, out float exit))
        {
            Begin();
            Finish(-1);
            return;
        }
        var from = origin + direction * enter;
        var to = origin + direction * exit;
        float minX = MathF.Min(from.X, to.X) - pad, maxX = MathF.Max(from.X, to.X) + pad;
        int x0 = Cell(minX), x1 = Cell(maxX);
        float dx = to.X - from.X;
        long cells = 0;
        Begin();
        for (int x = x0; x <= x1; x++)
        {
            // The stretch of the ray inside this column, in z.
            float lo = MathF.Max(minX, x * CellSize - pad), hi = MathF.Min(maxX, (x + 1) * CellSize + pad);
            float za, zb;
            if (MathF.Abs(dx) > 1e-6f)
            {
                float sa = Math.Clamp((lo - from.X) / dx, 0f, 1f), sb = Math.Clamp((hi - from.X) / dx, 0f, 1f);
                za = from.Z + (to.Z - from.Z) * sa;
                zb = from.Z + (to.Z - from.Z) * sb;
            }
            else
            {
                za = from.Z;
                zb = to.Z;
            }
            int z0 = Cell(MathF.Min(za, zb) - pad), z1 = Cell(MathF.Max(za, zb) + pad);
            cells += z1 - z0 + 1;
            if (cells > MaxCellsPerQuery * 4L)
            {
                All(-1);
                return;
            }
            for (int z = z0; z <= z1; z++) Collect(x, z, -1);
        }
        Finish(-1);
    }

    void All(int afterSlot)
    {
        Array.Clear(marks);
        Count = 0;
        Reserve(colliders.Count);
        for (int i = afterSlot + 1; i < colliders.Count; i++) found[Count++] = i;
    }

    void Begin()
    {
        int words = (colliders.Count + 63) >> 6;
        if (marks.Length < words) marks = new ulong[Math.Max(words, marks.Length * 2)];
        Count = 0;
    }

    void Collect(int x, int z, int afterSlot)
    {
        for (int n = heads[Bucket(x, z)]; n >= 0; n = next[n]) Take(items[n]!, afterSlot);
    }

    void Take(Collider c, int afterSlot)
    {
        if (c.slot > afterSlot) marks[c.slot >> 6] |= 1UL << c.slot;
    }

    // Marks by slot, read back word by word: the candidates come out once each and already in slot order.
    void Finish(int afterSlot)
    {
        for (int i = 0; i < large.Count; i++) Take(large[i], afterSlot);
        int words = (colliders.Count + 63) >> 6;
        Reserve(colliders.Count);
        for (int w = 0; w < words; w++)
        {
            ulong word = marks[w];
            if (word == 0) continue;
            marks[w] = 0;
            do
            {
                found[Count++] = (w << 6) + BitOperations.TrailingZeroCount(word);
                word &= word - 1;
            }
            while (word != 0);
        }
    }

    void Reserve(int size)
    {
        if (found.Length < size) Array.Resize(ref found, Math.Max(size, found.Length * 2));
    }

    /// <summary>Moves the colliders whose shapes changed into their new cells.</summary>
    void Settle()
    {
        for (int i = 0; i < moved.Count; i++)
        {
            var c = moved[i];
            c.grid.queued = false;
            var b = c.shape.Bounds;
            ref var e = ref c.grid;
            if (!e.large && Cells(b, out int x0, out int z0, out int x1, out int z1) && x0 == e.x0 && z0 == e.z0 && x1 == e.x1 && z1 == e.z1)
            {
                Grow(b);
                continue;
            }
            Unplace(c);
            Place(c);
        }
        moved.Clear();
    }

    void Place(Collider c)
    {
        ref var e = ref c.grid;
        e.placed = true;
        var b = c.shape.Bounds;
        if (!Cells(b, out e.x0, out e.z0, out e.x1, out e.z1) || (long)(e.x1 - e.x0 + 1) * (e.z1 - e.z0 + 1) > MaxCellsPerCollider)
        {
            e.large = true;
            e.largeAt = large.Count;
            large.Add(c);
            return;
        }
        e.large = false;
        Grow(b);
        for (int x = e.x0; x <= e.x1; x++)
            for (int z = e.z0; z <= e.z1; z++) Link(Bucket(x, z), c);
    }

    // The extent only grows: rays clipped to it may look at a little more than they need to, never less.
    void Grow(in Bounds b)
    {
        extent = hasExtent ? new Bounds(Vector3.Min(extent.Min, b.Min), Vector3.Max(extent.Max, b.Max)) : b;
        hasExtent = true;
    }

    void Unplace(Collider c)
    {
        ref var e = ref c.grid;
        if (!e.placed) return;
        e.placed = false;
        if (e.large)
        {
            int last = large.Count - 1;
            var tail = large[last];
            large[e.largeAt] = tail;
            tail.grid.largeAt = e.largeAt;
            large.RemoveAt(last);
            return;
        }
        for (int x = e.x0; x <= e.x1; x++)
            for (int z = e.z0; z <= e.z1; z++) Unlink(Bucket(x, z), c);
    }

    void Link(int bucket, Collider c)
    {
        int n;
        if (freeNode >= 0)
        {
            n = freeNode;
            freeNode = next[n];
        }
        else
        {
            if (usedNodes == items.Length)
            {
                Array.Resize(ref items, items.Length * 2);
                Array.Resize(ref next, next.Length * 2);
            }
            n = usedNodes++;
        }
        items[n] = c;
        next[n] = heads[bucket];
        heads[bucket] = n;
    }

    void Unlink(int bucket, Collider c)
    {
        int previous = -1;
        for (int n = heads[bucket]; n >= 0; previous = n, n = next[n])
        {
            if (!ReferenceEquals(items[n], c)) continue;
            if (previous < 0) heads[bucket] = next[n];
            else next[previous] = next[n];
            items[n] = null;
            next[n] = freeNode;
            freeNode = n;
            return;
        }
    }

    static int Bucket(int x, int z) => (int)((uint)(x * 73856093) ^ (uint)(z * 19349663)) & BucketMask;

    static int Cell(float v) => (int)MathF.Floor(v * InverseCell);

    /// <summary>The cell range of a box; false when it is not finite or too far out to index.</summary>
    static bool Cells(in Bounds b, out int x0, out int z0, out int x1, out int z1)
    {
        const float Far = 1e6f;
        bool ok = b.Min.X >= -Far && b.Max.X <= Far && b.Min.Z >= -Far && b.Max.Z <= Far && b.Min.X <= b.Max.X && b.Min.Z <= b.Max.Z;
        x0 = ok ? Cell(b.Min.X) : 0;
        z0 = ok ? Cell(b.Min.Z) : 0;
        x1 = ok ? Cell(b.Max.X) : 0;
        z1 = ok ? Cell(b.Max.Z) : 0;
        return ok;
    }

    /// <summary>Where the ray is inside the box, from the start up to the distance; false when it never is.</summary>
    static bool Clip(Vector3 origin, Vector3 direction, float maxDistance, in Bounds box, out float enter, out float exit)
    {
        enter = 0f;
        exit = maxDistance;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = axis == 0 ? origin.X : axis == 1 ? origin.Y : origin.Z;
            float d = axis == 0 ? direction.X : axis == 1 ? direction.Y : direction.Z;
            float min = axis == 0 ? box.Min.X : axis == 1 ? box.Min.Y : box.Min.Z;
            float max = axis == 0 ? box.Max.X : axis == 1 ? box.Max.Y : box.Max.Z;
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min || o > max) return false;
                continue;
            }
            float ta = (min - o) / d, tb = (max - o) / d;
            if (ta > tb) (ta, tb) = (tb, ta);
            enter = MathF.Max(enter, ta);
            exit = MathF.Min(exit, tb);
            if (enter > exit) return false;
        }
        return true;
    }
}
