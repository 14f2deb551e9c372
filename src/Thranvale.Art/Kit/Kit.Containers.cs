using Thranvale.Engine.UI;

namespace Thranvale.Art;

/// <summary>
/// The pieces that every screen is built from. Each takes its name first and its children last, and hands back through
/// <c>out</c> the component that the screen will work with.
/// </summary>
public static partial class Kit
{
    private const float SmallestScroll = 160;

    /// <summary>In steps, between a modal's edge and a panel that has grown to fill it.</summary>
    private const float ModalMargin = 2;

    /// <summary>Fills the window. Its children are placed by their anchors, at the middle unless told otherwise.</summary>
    public static Widget Canvas(string name, int sortOrder, params IEnumerable<Widget> children) =>
        new Widget(name).With(new Canvas { SortOrder = sortOrder }).Holding(children);

    /// <summary>
    /// As large as its content, and pinned by its lower edge to a point of the world. Those of a higher sort order are
    /// in front of all those of a lower one, however near.
    /// </summary>
    public static Widget WorldCanvas(string name, out Canvas canvas, Widget content, int sortOrder = 0) =>
        Stack(content)
            .Named(name)
            .With(canvas = new Canvas { IsInWorld = true, SortOrder = sortOrder })
            .Anchor(0.5f, 0);

    public static Widget Row(params IEnumerable<Widget> children) => Group<RowLayout>(children).Gap(2);

    public static Widget Column(params IEnumerable<Widget> children) => Group<ColumnLayout>(children).Gap(2);

    public static Widget Grid(int columns, params IEnumerable<Widget> children) =>
        new Widget().With(new GridLayout { Columns = columns }).Gap(2).Holding(children);

    /// <summary>Its children on top of each other.</summary>
    public static Widget Stack(params IEnumerable<Widget> children) => Group<StackLayout>(children);

    /// <summary>Takes up the spare room of a row or a column.</summary>
    public static Widget Spacer() => new Widget().Grow();

    /// <summary>A column on slate, with a brass rim.</summary>
    public static Widget Panel(string name, params IEnumerable<Widget> children) =>
        Column(children)
            .Named(name)
            .Pad(4)
            .With(
                new Box
                {
                    Color = Theme.Panel,
                    Radius = Theme.PanelRadius,
                    Sheen = 0.2f,
                    Rim = Theme.Rim,
                    Shadow = 20,
                    BlocksPointer = true,
                }
            );

    /// <summary>A column that stands out from its panel: a row of a list, an offer.</summary>
    public static Widget Card(string name, params IEnumerable<Widget> children) =>
        Column(children).Named(name).Pad(2).Gap(1).With(Face(Theme.Raised, sheen: 0.08f));

    /// <summary>A column that is sunk into its panel.</summary>
    public static Widget Well(string name, params IEnumerable<Widget> children) =>
        Column(children).Named(name).Pad(2).With(Face(Theme.Sunken, sheen: -0.1f));

    /// <summary>
    /// Dims and blocks all that is behind it, and holds a panel in the middle. The panel is never taller or wider than
    /// the modal leaves it, so a <see cref="Reading"/> in it scrolls rather than push its buttons out of the window.
    /// </summary>
    public static Widget Modal(string name, Widget panel) =>
        Stack(panel)
            .Named(name)
            .Centered()
            .Pad(ModalMargin)
            .Fill()
            .With(new Box { Color = Theme.Veil, BlocksPointer = true });

    /// <summary>A flat patch of colour.</summary>
    public static Widget Patch(string name, Color color, float radius = 0) =>
        new Widget(name).With(new Box { Color = color, Radius = radius });

    public static Widget Divider() => Patch("", Theme.Rim.WithAlpha(0.35f)).Tall(2);

    /// <summary>Scrolls its content up and down. Give it a height, or let it grow.</summary>
    public static Widget Scroll(string name, out ScrollView view, Widget content) =>
        new Widget(name)
            .With(view = new ScrollView { Padding = new Edges(0, 0, 2 * Theme.Unit, 0) })
            .With(new Clip())
            .Holding(content, ScrollThumb.Build(view))
            .AlignSelf(Alignment.Stretch)
            .Set(scroll => scroll.MinSize = new Vector2(SmallestScroll));

    /// <summary>
    /// Words from outside, which may be of any length: as tall as they are, up to <paramref name="tallest"/>, and
    /// then they scroll. It grows, and gives way when its panel has no more room, so put it in a column of a panel
    /// that a <see cref="Modal"/> holds, with nothing else there that grows.
    /// </summary>
    public static Widget Reading(string name, Widget words, float tallest = float.PositiveInfinity)
    {
        var reading = Scroll(name, out var view, words).Grow();
        // Each time its panel opens, on the same words or on others, it is read from the top.
        (view.FitsContent, view.RewindsWhenShown) = (true, true);
        // Given more room than they need, the words stand at the top of it.
        words.Get<Label>()?.Vertical = Alignment.Start;
        (reading.MinSize, reading.MaxHeight) = (Vector2.Zero, tallest);
        return reading;
    }

    /// <summary>A list of any length, or with several columns a grid, that says what would be there when it is empty.</summary>
    public static Widget List(string name, out VirtualList list, string whenEmpty, int columns = 1)
    {
        var (rows, notice) = (
            list = new VirtualList { Columns = columns, Gap = Theme.Unit },
            EmptyState(whenEmpty).Fill()
        );
        rows.CountChanged += () => notice.SetActive(rows.Count == 0);
        return Scroll(name, out _, new Widget("Content").With(rows)).Holding(notice);
    }

    public static Widget EmptyState(string text) => Caption("Empty", text).Centered();

    private static Widget Group<T>(IEnumerable<Widget> children)
        where T : Layout, new() => new Widget().With(new T()).Holding(children);

    private static Box Face(Color color, float sheen) =>
        new()
        {
            Color = color,
            Radius = Theme.ControlRadius,
            Sheen = sheen,
            Rim = Theme.FaintRim.WithAlpha(0.6f),
        };
}
