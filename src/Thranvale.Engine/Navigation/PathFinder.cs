namespace Thranvale.Engine.Navigation;

/// <summary>Finds paths on a grid: a straight line where it is clear, and else A* with the slack pulled out.</summary>
internal sealed class PathFinder(NavGrid grid)
{
    /// <summary>A start or a target this near to walkable ground counts as on it.</summary>
    public const float SnapDistance = 5;

    // Overrating the rest of the way breaks ties toward the goal, for paths a few percent longer at most.
    private const float Greed = 1.1f;

    private readonly Visit[] visits = new Visit[grid.Columns * grid.Rows];
    private readonly PriorityQueue<int, float> frontier = new();
    private readonly List<Vector2> trail = [];
    private int search;

    public NavGrid Grid => grid;

    public bool Find(Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        path.Target = to;
        if (
            !grid.TryFindNearest(from, SnapDistance, out var start)
            || !grid.TryFindNearest(to, SnapDistance, out var end)
        )
            return false;

        var region = grid.RegionAt(start.XZ());
        path.Status = grid.RegionAt(end.XZ()) == region ? PathStatus.Complete : PathStatus.Partial;
        if (path.Status == PathStatus.Partial)
            grid.TryFindNearest(to, float.MaxValue, region, out end);

        path.Points.Add(start);
        if (!grid.IsClear(start.XZ(), end.XZ()))
        {
            // Searching from the end leaves a trail that reads from the start.
            Search(grid.CellAt(end.XZ()), grid.CellAt(start.XZ()));
            trail.Add(end.XZ());
            AddCorners(path);
        }
        path.Points.Add(end);
        return true;
    }

    private void Search(int source, int goal)
    {
        var (columns, goalPlace) = (grid.Columns, grid.CenterOf(goal));
        search++;
        frontier.Clear();
        visits[source] = new Visit(search, 0, -1);
        frontier.Enqueue(source, 0);
        while (frontier.TryDequeue(out var cell, out _) && cell != goal)
        {
            if (visits[cell].IsSettled)
                continue;

            visits[cell].IsSettled = true;
            var (y, x) = Math.DivRem(cell, columns);
            for (var i = 0; i < 9; i++)
            {
                var (dx, dy) = (i % 3 - 1, i / 3 - 1);
                if (!grid.IsOpen(x + dx, y + dy) || !grid.IsOpen(x + dx, y) || !grid.IsOpen(x, y + dy))
                    continue;

                var next = cell + dy * columns + dx;
                var cost = visits[cell].Cost + MathF.Sqrt(dx * dx + dy * dy) * grid.CellSize;
                if (visits[next].Search == search && (visits[next].IsSettled || visits[next].Cost <= cost))
                    continue;

                visits[next] = new Visit(search, cost, cell);
                frontier.Enqueue(next, cost + Greed * Vector2.Distance(grid.CenterOf(next), goalPlace));
            }
        }

        trail.Clear();
        for (var cell = goal; cell >= 0; cell = visits[cell].From)
            trail.Add(grid.CenterOf(cell));
    }

    private void AddCorners(NavPath path)
    {
        for (var i = 1; i < trail.Count; i++)
        {
            if (!grid.IsClear(path.Points[^1].XZ(), trail[i]))
                path.Points.Add(grid.PointAt(trail[i - 1]));
        }
    }

    private record struct Visit(int Search, float Cost, int From, bool IsSettled = false);
}
