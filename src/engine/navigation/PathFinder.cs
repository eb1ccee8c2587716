namespace Zarn.Engine.Navigation;

/// <summary>A* over a grid, with the path straightened afterwards. It reuses its buffers between searches.</summary>
public sealed class PathFinder(NavGrid grid)
{
    /// <summary>Cells along walls cost more, which rounds corners with some room to spare.</summary>
    private const float EdgeCost = 2;

    /// <summary>Trades a few percent of path length for far fewer cells searched.</summary>
    private const float Greed = 1.2f;

    private readonly float[] cost = new float[grid.Count];
    private readonly int[] parent = new int[grid.Count];
    private readonly bool[] closed = new bool[grid.Count];
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> trail = [];

    public NavGrid Grid => grid;

    /// <summary>Fills in the corners to walk to, the goal last; leaves none if there is no way.</summary>
    public bool Find(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var (start, goal) = (grid.Nearest(from), grid.Nearest(to));
        if (start == NavGrid.None || goal == NavGrid.None || !Search(start, goal))
            return false;

        trail.Clear();
        for (var cell = goal; cell != start; cell = parent[cell])
            trail.Add(cell);
        var anchor = start;
        for (var i = trail.Count - 1; i > 0; i--)
        {
            if (grid.IsStraight(anchor, trail[i - 1]))
                continue;
            anchor = trail[i];
            corners.Add(grid.PositionOf(anchor));
        }
        corners.Add(grid.PositionOf(goal));
        return true;
    }

    private bool Search(int start, int goal)
    {
        Array.Fill(cost, float.MaxValue);
        Array.Clear(closed);
        open.Clear();
        cost[start] = 0;
        open.Enqueue(start, 0);
        var target = grid.PositionOf(goal);
        while (open.TryDequeue(out var cell, out _))
        {
            if (cell == goal)
                return true;
            if (closed[cell])
                continue;
            closed[cell] = true;
            for (var direction = 0; direction < 4; direction++)
            {
                Reach(cell, grid.Neighbour(cell, direction), 1, target);
                Reach(cell, grid.Diagonal(cell, direction, direction + 1), MathF.Sqrt(2), target);
            }
        }
        return false;
    }

    private void Reach(int from, int cell, float cells, Vector3 target)
    {
        if (cell == NavGrid.None || closed[cell])
            return;
        var total = cost[from] + cells * grid.CellSize * (grid.IsEdge(cell) ? EdgeCost : 1);
        if (total >= cost[cell])
            return;
        (cost[cell], parent[cell]) = (total, from);
        open.Enqueue(cell, total + Vector3.Distance(grid.PositionOf(cell), target) * Greed);
    }
}
