using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.UI;

/// <summary>
/// The content of a scroll view that has widgets only for the items in sight, and fills those again as they are
/// reused. With several columns it is a grid. Each line is as high as its highest item, found when it first shows.
/// </summary>
public sealed class VirtualList : Layout
{
    private const float AssumedHeight = 100;

    private readonly RunningTotals lines = new();
    private readonly Dictionary<int, Widget> shown = [];
    private readonly Stack<Widget> spare = [];
    private Func<Widget>? template;
    private Action<Widget, int>? fill;
    private bool staysAtEnd;
    private int topLine;

    /// <summary>The length of the first line ever measured, which is the guess for those that have not shown yet.</summary>
    private float? typicalLength;

    /// <summary>Whether there are any items has been set anew.</summary>
    public event Action? CountChanged;

    public int Count { get; private set; }
    public int Columns { get; init; } = 1;

    /// <summary>The widgets in use, by their items' indexes.</summary>
    public IReadOnlyDictionary<int, Widget> Shown => shown;

    public ScrollView View => field ??= Node.Parent!.Require<ScrollView>();

    /// <summary>Says how a row is built, and how it is made to show the item at an index.</summary>
    public void SetRows(Func<Widget> rowTemplate, Action<Widget, int> fillRow) =>
        (template, fill) = (rowTemplate, fillRow);

    /// <summary>The items have changed: every row in sight is filled again. The scroll position is kept.</summary>
    public void Reset(int count)
    {
        Count = count;
        lines.Resize((count + Columns - 1) / Columns, typicalLength ?? AssumedHeight);
        RecycleOutside(0, 0);
        (Node as Widget)?.Invalidate();
        CountChanged?.Invoke();
    }

    /// <summary>Brings an item to the top, or as near to it as the list can scroll.</summary>
    public void ScrollTo(int index)
    {
        Widget.RebuildLayoutNow();
        (topLine, staysAtEnd) = (Math.Clamp(index / Columns, 0, lines.Count), false);
        View.Offset = new Vector2(0, (float)lines.Before(topLine));
    }

    /// <summary>Shows the last item whole, however high the last rows turn out to be.</summary>
    public void ScrollToEnd()
    {
        staysAtEnd = true;
        Widget.Invalidate();
    }

    protected override void OnCreate() => View.Scrolled += Widget.Invalidate;

    protected override Vector2 MeasureItems(List<Widget> items, float widthLimit) =>
        new(0, MathF.Max((float)lines.Before(lines.Count) - Gap, 0));

    protected override void ArrangeItems(List<Widget> items, Rect area)
    {
        var sight = View.Widget.Size.Y;
        var top = staysAtEnd ? FirstOfEnd(area.Width, sight) : SteadyTop(area.Width, sight);
        var line = topLine = lines.At(top);
        RecycleOutside(line * Columns, (lines.At(top + sight) + 1) * Columns);
        for (; line < lines.Count && lines.Before(line) < top + sight; line++)
            PlaceLine(line, area);

        if (!staysAtEnd)
            return;

        View.Offset = View.Range;
        staysAtEnd =
            MathF.Abs(area.Height - MathF.Max(MeasureItems(items, 0).Y, area.Height - Widget.Size.Y + sight)) > 1;
    }

    /// <summary>
    /// Lines that come in from above may not be as high as was guessed. The view moves by the difference, so that
    /// what the player was reading stays put.
    /// </summary>
    private float SteadyTop(float width, float sight)
    {
        var top = View.Offset.Y - Padding.Top;
        if (top <= 0 || topLine >= lines.Count || lines.Before(topLine) > top + sight)
            return top;

        for (var line = topLine - 1; line >= 0 && lines.Before(line + 1) > top; line--)
        {
            var guess = (float)lines[line];
            var error = FillLine(line, width) + Gap - guess;
            View.GrowAbove(error);
            top += error;
        }
        return top;
    }

    private float FirstOfEnd(float width, float sight)
    {
        for (
            var line = lines.Count - 1;
            line >= 0 && lines.Before(lines.Count) - lines.Before(line + 1) < sight;
            line--
        )
            FillLine(line, width);
        return (float)lines.Before(lines.Count) - sight;
    }

    private float CellWidth(float width) => (width - Gaps(Columns)) / Columns;

    private float FillLine(int line, float width)
    {
        var height = 1f;
        for (var index = line * Columns; index < Math.Min((line + 1) * Columns, Count); index++)
            height = MathF.Max(height, RowFor(index).Measure(CellWidth(width)).Y);

        if (typicalLength is null)
        {
            typicalLength = height + Gap;
            lines.Fill(typicalLength.Value);
            Widget.Invalidate();
        }
        else if (Math.Abs(lines[line] - height - Gap) > 0.01)
        {
            lines[line] = height + Gap;
            Widget.Invalidate();
        }
        return height;
    }

    private void PlaceLine(int line, Rect area)
    {
        var (width, height) = (CellWidth(area.Width), FillLine(line, area.Width));
        var bottom = area.Max.Y - (float)lines.Before(line) - height;
        for (var column = 0; column < Columns && shown.TryGetValue(line * Columns + column, out var row); column++)
        {
            PlaceIn(
                new Rect(area.X + column * (width + Gap), bottom, width, height),
                row,
                Alignment.Stretch,
                Alignment.Stretch
            );

            // In the order of their items, so that a path finds the first row in sight.
            var place = (line - topLine) * Columns + column;
            if (Widget.Children[place] != row)
                row.SiblingIndex = place;
        }
    }

    private Widget RowFor(int index)
    {
        if (shown.TryGetValue(index, out var row))
            return row;

        row = shown[index] = spare.TryPop(out var reused) ? reused : template!.Instantiate(Widget);
        row.SetActive(true);
        fill!(row, index);
        return row;
    }

    private void RecycleOutside(int first, int end)
    {
        foreach (var (index, row) in shown)
        {
            if (index >= first && index < end)
                continue;

            shown.Remove(index);
            row.SetActive(false);
            spare.Push(row);
        }
    }
}
