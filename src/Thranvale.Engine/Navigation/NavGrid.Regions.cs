/*
 * Labels connected open cells with region numbers and finds the nearest walkable point, in any
 * region or a given one. Labels are made lazily: blocking or unblocking raises Version, and the
 * next RegionAt call floods the grid again. The ring search reads the labels directly, so a region
 * passed to it must come from RegionAt at the current Version.
 */
namespace Thranvale.Engine.Navigation;

public sealed partial class NavGrid
{
    private const int AnyRegion = 0;

    private readonly int[] regions;
    /// <summary>
    /// Starts at 0 while Version starts at 1, so the first RegionAt call labels the grid.
    /// </summary>
    private int regionsVersion;

    /// <summary>The walkable point nearest to <paramref name="point"/>, if there is one within the distance.</summary>
    public bool TryFindNearest(Vector3 point, float maxDistance, out Vector3 nearest) =>
        TryFindNearest(point, maxDistance, AnyRegion, out nearest);

    /// <summary>
    /// The place must lie inside the grid, since CellAt's -1 would fail as an index. A blocked cell
    /// gives 0.
    /// </summary>
    internal int RegionAt(Vector2 place)
    {
        if (regionsVersion != Version)
            LabelRegions();
        return regions[CellAt(place)];
    }

    /// <summary>Searches in growing squares, until a square lies farther off than the best so far.</summary>
    internal bool TryFindNearest(Vector3 point, float maxDistance, int region, out Vector3 nearest)
    {
        var at = Vector2.Clamp(ToCells(point.XZ()), Vector2.Zero, new Vector2(Columns - 1, Rows - 1));
        var (centerX, centerY, best, found) = ((int)at.X, (int)at.Y, maxDistance, false);
        nearest = point;
        if (IsWalkable(point.XZ()) && (region == AnyRegion || RegionAt(point.XZ()) == region))
        {
            nearest = PointAt(point.XZ());
            // On walkable ground the height difference alone decides; no ring is searched when it
            // is too great.
            return MathF.Abs(nearest.Y - point.Y) <= maxDistance;
        }

        // Cells of a ring lie at least ring - 1 cells away. With cells of 0.5 and a best of 1.2,
        // ring 3 is searched (1.0) and ring 4 is not (1.5).
        for (var ring = 0; (ring - 1) * CellSize < best && ring < Math.Max(Columns, Rows); ring++)
        {
            for (var y = Math.Max(centerY - ring, 0); y <= Math.Min(centerY + ring, Rows - 1); y++)
            {
                // Top and bottom rows are walked whole, the others only at their two ends. Ring 0
                // takes the first case, which avoids a stride of zero.
                var stride = Math.Abs(y - centerY) == ring ? 1 : 2 * ring;
                for (var x = centerX - ring; x <= centerX + ring; x += stride)
                {
                    if (!IsOpen(x, y) || (region != AnyRegion && regions[y * Columns + x] != region))
                        continue;

                    var candidate = NearestInCell(y * Columns + x, point.XZ());
                    if (Vector3.Distance(candidate, point) is var distance && distance <= best)
                        (nearest, best, found) = (candidate, distance, true);
                }
            }
        }
        return found;
    }

    private Vector3 NearestInCell(int cell, Vector2 place)
    {
        // A little inside the edge, so that rounding cannot put the point in the blocked neighbour.
        var (center, reach) = (CenterOf(cell), new Vector2(CellSize * 0.45f));
        return PointAt(Vector2.Clamp(place, center - reach, center + reach));
    }

    private void LabelRegions()
    {
        Array.Clear(regions);
        var (frontier, region) = (new Stack<(int X, int Y)>(), AnyRegion);
        for (var seed = 0; seed < regions.Length; seed++)
        {
            if (blockers[seed] != 0 || regions[seed] != AnyRegion)
                continue;

            region++;
            Claim(seed % Columns, seed / Columns);
            while (frontier.TryPop(out var cell))
            {
                Claim(cell.X - 1, cell.Y);
                Claim(cell.X + 1, cell.Y);
                Claim(cell.X, cell.Y - 1);
                Claim(cell.X, cell.Y + 1);
            }
        }
        regionsVersion = Version;

        void Claim(int x, int y)
        {
            // Labelling before pushing puts each cell on the stack once at most. Four neighbours
            // suffice, because the path search steps diagonally only where both cells beside the
            // step are open.
            if (!IsOpen(x, y) || regions[y * Columns + x] != AnyRegion)
                return;

            regions[y * Columns + x] = region;
            frontier.Push((x, y));
        }
    }
}
