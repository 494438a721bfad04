using TowerSweep.Engine.Physics;

namespace TowerSweep.Engine.Navigation;

/// <summary>
/// The world's path planner: A* over a freshly built <see cref="NavigationGrid"/>, then the cell path is
/// pulled straight into corners. An unreachable goal gives the path to the reachable cell nearest to it.
/// Buffers are kept between plans.
/// </summary>
internal sealed class GridPathfinder
{
    const float Diagonal = 1.41421356f;
    const int StartSearchRadius = 4;
    const float NearMargin = 6f;
    const float WideMargin = 20f;
    /// <summary>A path ending this near the goal (flat metres) is as good as there: the goal may stand against a wall.</summary>
    const float CloseEnough = 1.5f;

    readonly NavigationGrid grid = new();
    readonly List<int> cells = new();
    float[] cost = Array.Empty<float>();
    int[] from = Array.Empty<int>();
    int[] visited = Array.Empty<int>();
    int[] closed = Array.Empty<int>();
    Node[] heap = Array.Empty<Node>();
    int heapCount;
    int visit;

    /// <summary>A cell waiting in the open heap, beside its key, so a sift reads one array.</summary>
    struct Node
    {
        public int cell;
        public float key;
    }

    public static GridPathfinder Of(World world) => world.Service(static _ => new GridPathfinder());

    /// <summary>Fills corners (after the start) toward the goal; false when the agent stands nowhere walkable.</summary>
    public bool Plan(PhysicsWorld physics, Vector3 start, Vector3 goal, float radius, float height, float step, List<Vector3> corners)
    {
        // Most paths stay near the straight line; a way round through a far corridor needs a wider patch.
        var found = Plan(physics, start, goal, NearMargin, radius, height, step, corners);
        if (found == Reach.Partial) found = Plan(physics, start, goal, WideMargin, radius, height, step, corners);
        return found != Reach.Nowhere;
    }

    enum Reach { Nowhere, Partial, Goal }

    Reach Plan(PhysicsWorld physics, Vector3 start, Vector3 goal, float margin, float radius, float height, float step, List<Vector3> corners)
    {
        corners.Clear();
        grid.Build(physics, start, goal, margin, radius, height, step);
        Grow(grid.Count);
        int startCell = NearestWalkable(grid.CellOf(start));
        if (startCell < 0) return Reach.Nowhere;
        int goalCell = grid.CellOf(goal);
        int reached = Search(startCell, goalCell);

        cells.Clear();
        for (int c = reached; c != startCell; c = from[c]) cells.Add(c);
        cells.Reverse();
        bool exact = reached == goalCell && grid.IsWalkable(goalCell) && grid.Contains(goal);
        var end = exact ? new Vector3(goal.X, grid.Level, goal.Z) : grid.CellCenter(reached);
        Smooth(new Vector3(start.X, grid.Level, start.Z), end, corners);
        return Vector3.DistanceSquared(MathX.Flat(end), MathX.Flat(goal)) <= CloseEnough * CloseEnough ? Reach.Goal : Reach.Partial;
    }

    int Search(int startCell, int goalCell)
    {
        visit++;
        heapCount = 0;
        var goal = grid.CellCenter(goalCell);
        int width = grid.Width, depth = grid.Depth;
        Open(startCell, startCell % width, startCell / width, -1, 0f, goal);
        int best = startCell;
        float bestGap = float.MaxValue;
        while (heapCount > 0)
        {
            int cell = Pop();
            if (closed[cell] == visit) continue;
            closed[cell] = visit;
            int x = cell % width, z = cell / width;
            float gap = Estimate(x, z, goal);
            if (gap < bestGap)
            {
                bestGap = gap;
                best = cell;
            }
            if (cell == goalCell) return cell;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = x + dx, nz = z + dz;
                    if (nx < 0 || nz < 0 || nx >= width || nz >= depth) continue;
                    int n = nz * width + nx;
                    if (!grid.IsWalkable(n)) continue;
                    // No squeezing diagonally past a blocked corner.
                    if (dx != 0 && dz != 0 && (!grid.IsWalkable(z * width + nx) || !grid.IsWalkable(nz * width + x))) continue;
                    Open(n, nx, nz, cell, cost[cell] + (dx != 0 && dz != 0 ? Diagonal : 1f), goal);
                }
        }
        return best;
    }

    void Open(int cell, int x, int z, int parent, float g, Vector3 goal)
    {
        if (visited[cell] == visit && cost[cell] <= g) return;
        visited[cell] = visit;
        cost[cell] = g;
        from[cell] = parent;
        Push(cell, g + Estimate(x, z, goal));
    }

    float Estimate(int x, int z, Vector3 goal)
    {
        var p = grid.CellCenter(x, z);
        float dx = MathF.Abs(p.X - goal.X) / NavigationGrid.CellSize, dz = MathF.Abs(p.Z - goal.Z) / NavigationGrid.CellSize;
        return MathF.Max(dx, dz) + (Diagonal - 1f) * MathF.Min(dx, dz);
    }

    int NearestWalkable(int cell)
    {
        if (grid.IsWalkable(cell)) return cell;
        int x = cell % grid.Width, z = cell / grid.Width;
        for (int r = 1; r <= StartSearchRadius; r++)
            for (int dz = -r; dz <= r; dz++)
                for (int dx = -r; dx <= r; dx++)
                {
                    if (Math.Abs(dx) != r && Math.Abs(dz) != r) continue;
                    int nx = x + dx, nz = z + dz;
                    if (nx < 0 || nz < 0 || nx >= grid.Width || nz >= grid.Depth) continue;
                    int n = nz * grid.Width + nx;
                    if (grid.IsWalkable(n)) return n;
                }
        return -1;
    }

    /// <summary>From each corner, walks on to the farthest cell still in straight sight and makes that the next corner.</summary>
    void Smooth(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        var anchor = start;
        int i = 0;
        while (i < cells.Count)
        {
            if (grid.Clear(anchor, end)) break;
            int j = i;
            while (j + 1 < cells.Count && grid.Clear(anchor, grid.CellCenter(cells[j + 1]))) j++;
            anchor = grid.CellCenter(cells[j]);
            corners.Add(anchor);
            i = j + 1;
        }
        corners.Add(end);
    }

    void Grow(int count)
    {
        if (cost.Length >= count) return;
        cost = new float[count];
        from = new int[count];
        visited = new int[count];
        closed = new int[count];
        heap = new Node[count * 8];
        visit = 0;
    }

    void Push(int cell, float key)
    {
        int i = heapCount++;
        while (i > 0)
        {
            int up = (i - 1) / 2;
            if (heap[up].key <= key) break;
            heap[i] = heap[up];
            i = up;
        }
        heap[i] = new Node { cell = cell, key = key };
    }

    int Pop()
    {
        int top = heap[0].cell;
        int last = --heapCount;
        var moved = heap[last];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= last) break;
            if (child + 1 < last && heap[child + 1].key < heap[child].key) child++;
            if (heap[child].key >= moved.key) break;
            heap[i] = heap[child];
            i = child;
        }
        heap[i] = moved;
        return top;
    }
}
