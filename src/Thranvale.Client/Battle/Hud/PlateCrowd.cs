using Thranvale.Engine.Platform;

namespace Thranvale.Client.Battle;

/// <summary>
/// The plates that give way to one another, settled once a frame. From the nearest to the farthest, a plate that would
/// cover one already kept gives way, and the others are kept; so a plate that gives way is in nobody's way. The kept
/// are filed under the cells of a coarse grid of the window, so that each plate is tested only against those near it.
/// </summary>
/// <remarks>It works on where the plates were put by the time the first of them asks, which for the others is where
/// they stood a frame ago; their fading takes many frames, so that does not show.</remarks>
internal sealed class PlateCrowd
{
    private const float CellPixels = 128;

    private static readonly Comparison<Plate> NearestFirst = static (a, b) =>
        a.HoldsItsPlace != b.HoldsItsPlace ? (a.HoldsItsPlace ? -1 : 1)
        : a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth)
        : a.CrowdId.CompareTo(b.CrowdId);

    private readonly List<Plate> plates = [];
    private readonly List<(Rect Area, Node? Bearer)> kept = [];
    private readonly List<int> filledCells = [];
    private Plate[] order = [];
    private List<int>[] cells = [];
    private int columns;
    private int rows;
    private int joined;
    private long settled = -1;

    public void Join(Plate plate)
    {
        plate.CrowdId = joined++;
        plates.Add(plate);
    }

    public void Leave(Plate plate) => plates.Remove(plate);

    public void Settle()
    {
        if (settled == Time.Frame)
            return;

        settled = Time.Frame;
        var count = Gather();
        order.AsSpan(0, count).Sort(NearestFirst);
        Clear();
        for (var i = 0; i < count; i++)
        {
            var plate = order[i];
            plate.IsCovered = !plate.StandsFirm && Overlaps(plate.OnScreen, plate.Bearer);
            if (!plate.IsCovered)
                Keep(plate.OnScreen, plate.Bearer);
        }
        Array.Clear(order, 0, count);
    }

    /// <summary>Those that were put on the screen this frame or the last, and are not faded by themselves.</summary>
    private int Gather()
    {
        if (order.Length < plates.Count)
            order = new Plate[plates.Count * 2];
        var count = 0;
        foreach (var plate in plates)
        {
            plate.IsCovered = false;
            var isPlaced = plate.PlacedFrame >= settled - 1 && !plate.OnScreen.IsEmpty;
            if (plate.GivesWayInCrowds && plate.IsInTheWay && isPlaced)
                order[count++] = plate;
        }
        return count;
    }

    private void Clear()
    {
        foreach (var cell in filledCells)
            cells[cell].Clear();
        filledCells.Clear();
        kept.Clear();
        var (wide, high) = (CellsAcross(Screen.Width), CellsAcross(Screen.Height));
        if ((wide, high) == (columns, rows))
            return;

        (columns, rows) = (wide, high);
        cells = new List<int>[columns * rows];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = [];
    }

    private bool Overlaps(Rect area, Node? bearer)
    {
        var (left, bottom, right, top) = CellsUnder(area);
        for (var y = bottom; y <= top; y++)
        {
            for (var x = left; x <= right; x++)
            {
                foreach (var index in cells[y * columns + x])
                {
                    var other = kept[index];
                    if ((bearer is null || other.Bearer != bearer) && !other.Area.Intersect(area).IsEmpty)
                        return true;
                }
            }
        }
        return false;
    }

    private void Keep(Rect area, Node? bearer)
    {
        kept.Add((area, bearer));
        var (left, bottom, right, top) = CellsUnder(area);
        for (var y = bottom; y <= top; y++)
        {
            for (var x = left; x <= right; x++)
            {
                var cell = y * columns + x;
                if (cells[cell].Count == 0)
                    filledCells.Add(cell);
                cells[cell].Add(kept.Count - 1);
            }
        }
    }

    /// <summary>What lies off the window is filed under the cells at its edge.</summary>
    private (int Left, int Bottom, int Right, int Top) CellsUnder(Rect area) =>
        (Column(area.X), Row(area.Y), Column(area.X + area.Width), Row(area.Y + area.Height));

    private static int CellsAcross(float pixels) => Math.Max((int)MathF.Ceiling(pixels / CellPixels), 1);

    private int Column(float x) => Math.Clamp((int)MathF.Floor(x / CellPixels), 0, columns - 1);

    private int Row(float y) => Math.Clamp((int)MathF.Floor(y / CellPixels), 0, rows - 1);
}
