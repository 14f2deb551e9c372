using Thranvale.Engine.Physics;
using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Navigation;

/// <summary>
/// The walkable ground as square cells with a height at each corner. Cells that can reach each other share a region,
/// so asking whether there is a way needs no search.
/// </summary>
public sealed partial class NavGrid
{
    /// <summary>How far the middle of a walker keeps from obstacles.</summary>
    public const float Clearance = 0.4f;

    private const float SteepestSlope = 1;
    private const float RayHeight = 1000;

    private readonly Vector2 origin;
    private readonly float[] heights;
    private readonly short[] blockers;

    /// <param name="area">In x and z.</param>
    /// <param name="ground">The height at a place, or null where nobody can stand, such as in water.</param>
    public NavGrid(Rect area, Func<Vector2, float?> ground, float cellSize = 0.5f)
    {
        (origin, CellSize) = (area.Min, cellSize);
        (Columns, Rows) = ((int)MathF.Ceiling(area.Width / cellSize), (int)MathF.Ceiling(area.Height / cellSize));
        heights = new float[(Columns + 1) * (Rows + 1)];
        for (var i = 0; i < heights.Length; i++)
            heights[i] = ground(origin + new Vector2(i % (Columns + 1), i / (Columns + 1)) * cellSize) ?? float.NaN;

        blockers = new short[Columns * Rows];
        regions = new int[blockers.Length];
        for (var cell = 0; cell < blockers.Length; cell++)
            blockers[cell] = (short)(IsLevelEnough(cell % Columns, cell / Columns) ? 0 : 1);
    }

    public float CellSize { get; }

    internal int Columns { get; }
    internal int Rows { get; }

    /// <summary>Changes whenever an obstacle comes or goes, which makes older paths doubtful.</summary>
    internal int Version { get; private set; } = 1;

    /// <summary>Takes the ground from the shown colliders on those layers.</summary>
    public static NavGrid FromColliders(Rect area, Layers layers = Layers.Terrain, float cellSize = 0.5f) =>
        new(
            area,
            place =>
                Collisions.Raycast(new Ray(place.AtHeight(RayHeight), -Vector3.UnitY), out var hit, layers: layers)
                    ? hit.Point.Y
                    : null,
            cellSize
        );

    public void Block(Footprint footprint) => Mark(footprint, +1);

    public void Unblock(Footprint footprint) => Mark(footprint, -1);

    public bool IsWalkable(Vector2 place) => CellAt(place) is var cell and >= 0 && blockers[cell] == 0;

    /// <summary>The point of the ground at a walkable place.</summary>
    public Vector3 PointAt(Vector2 place)
    {
        var at = ToCells(place);
        var (x, y) = (Math.Clamp((int)at.X, 0, Columns - 1), Math.Clamp((int)at.Y, 0, Rows - 1));
        var h = CornerHeights(x, y);
        return place.AtHeight(float.Lerp(float.Lerp(h.X, h.Y, at.X - x), float.Lerp(h.Z, h.W, at.X - x), at.Y - y));
    }

    /// <summary>True when the straight line between two places crosses only walkable cells.</summary>
    public bool IsClear(Vector2 from, Vector2 to)
    {
        if (!IsWalkable(from) || !IsWalkable(to))
            return false;

        var (a, b) = (ToCells(from), ToCells(to));
        var (x, y, endX, endY) = ((int)a.X, (int)a.Y, (int)b.X, (int)b.Y);
        var (stepX, stepY) = (Math.Sign(endX - x), Math.Sign(endY - y));
        var span = Vector2.Abs(b - a);
        var (toEdgeX, toEdgeY) = (stepX > 0 ? x + 1 - a.X : a.X - x, stepY > 0 ? y + 1 - a.Y : a.Y - y);
        while (x != endX || y != endY)
        {
            if (y == endY || (x != endX && toEdgeX * span.Y < toEdgeY * span.X))
                (x, toEdgeX) = (x + stepX, toEdgeX + 1);
            else
                (y, toEdgeY) = (y + stepY, toEdgeY + 1);

            if (!IsOpen(x, y))
                return false;
        }
        return true;
    }

    internal bool IsOpen(int x, int y) => (uint)x < Columns && (uint)y < Rows && blockers[y * Columns + x] == 0;

    /// <summary>-1 outside the grid.</summary>
    internal int CellAt(Vector2 place)
    {
        var at = ToCells(place);
        return at.X >= 0 && at.Y >= 0 && at.X < Columns && at.Y < Rows ? (int)at.Y * Columns + (int)at.X : -1;
    }

    internal Vector2 CenterOf(int cell) =>
        origin + new Vector2(cell % Columns + 0.5f, cell / Columns + 0.5f) * CellSize;

    private Vector2 ToCells(Vector2 place) => (place - origin) / CellSize;

    private Vector4 CornerHeights(int x, int y)
    {
        var corner = y * (Columns + 1) + x;
        return new Vector4(
            heights[corner],
            heights[corner + 1],
            heights[corner + Columns + 1],
            heights[corner + Columns + 2]
        );
    }

    // A missing corner is NaN, which fails the comparison.
    private bool IsLevelEnough(int x, int y)
    {
        var h = CornerHeights(x, y);
        var rises = Vector4.Abs(h - new Vector4(h.Y, h.W, h.X, h.Z));
        return Vector4.LessThanOrEqualAll(rises, new Vector4(SteepestSlope * CellSize));
    }

    private void Mark(Footprint footprint, short change)
    {
        footprint = footprint.Widened(Clearance);
        var (min, max) = (ToCells(footprint.Area.Min), ToCells(footprint.Area.Max));
        for (var y = Math.Max((int)min.Y, 0); y <= Math.Min((int)max.Y, Rows - 1); y++)
        {
            for (var x = Math.Max((int)min.X, 0); x <= Math.Min((int)max.X, Columns - 1); x++)
            {
                if (footprint.Covers(CenterOf(y * Columns + x)))
                    blockers[y * Columns + x] += change;
            }
        }
        Version++;
    }
}
