using Thranvale.Engine.Timing;

namespace Thranvale.Engine.UI;

/// <summary>
/// A window onto one child that may be larger. It asks for no room along an axis that scrolls, unless it
/// <see cref="FitsContent"/>, so give it a size or a weight. A drag or a turn of the wheel that it has no use for goes
/// to the scroll view round it.
/// </summary>
public class ScrollView : Layout, IDragHandler, IWheelHandler, IPressHandler
{
    private const float UnitsPerNotch = 120;
    private const float Drag = 4;
    private const float SpeedSmoothing = 20;
    private const float RestingSpeed = 5;

    private Vector2 velocity;
    private Vector2 dragged;
    private bool isDragging;

    /// <summary>The offset or the content's size has changed.</summary>
    public event Action? Scrolled;

    public bool ScrollsHorizontally { get; set; }
    public bool ScrollsVertically { get; set; } = true;

    /// <summary>
    /// Asks for the whole of its content, as if it did not scroll, and scrolls only when it is given less: for words
    /// of any length in a panel that should be no larger than they need.
    /// </summary>
    public bool FitsContent
    {
        get;
        set => Resize(ref field, value);
    }

    /// <summary>Goes back to the start of its content each time it is shown, as words that are read from the top do.</summary>
    public bool RewindsWhenShown { get; set; }

    public Widget Content => (Widget)Widget.Children[0];

    /// <summary>How far the content can move.</summary>
    public Vector2 Range { get; private set; }

    /// <summary>From the content's upper left corner, rightward and downward.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            field = Vector2.Clamp(value, Vector2.Zero, Range);
            Content.AnchoredPosition = field with { X = -field.X };
            Scrolled?.Invoke();
        }
    }

    /// <summary>From 0 to 1 along each axis; 0 is the left and the bottom. Setting it stops any glide.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Maths.InverseLerp(0, Range.X, Offset.X), 1 - Maths.InverseLerp(0, Range.Y, Offset.Y));
        set
        {
            Widget.RebuildLayoutNow();
            (velocity, Offset) = (Vector2.Zero, Range * value with { Y = 1 - value.Y });
        }
    }

    public bool TakesDrag(Vector2 direction) =>
        Enabled && (MathF.Abs(direction.X) > MathF.Abs(direction.Y) ? Range.X : Range.Y) > 0;

    public virtual void OnDrag(Vector2 position, Vector2 delta)
    {
        delta = Widget.FromScreen(position) - Widget.FromScreen(position - delta);
        delta.X = -delta.X;
        (isDragging, dragged, Offset) = (true, dragged + delta, Offset + delta);
    }

    public virtual void OnDragEnd() => isDragging = false;

    public void OnPress(Vector2 position) => velocity = Vector2.Zero;

    public void OnRelease(Vector2 position, bool isClick) { }

    public virtual bool OnWheel(float notches)
    {
        var before = Offset;
        if (Enabled)
            (velocity, Offset) = (
                Vector2.Zero,
                Offset - (Range.Y > 0 ? Vector2.UnitY : Vector2.UnitX) * notches * UnitsPerNotch
            );
        return Offset != before;
    }

    /// <summary>The content has grown above what is in sight, which is to stay where it is.</summary>
    internal void GrowAbove(float height)
    {
        Range = Vector2.Max(Range + Vector2.UnitY * height, Vector2.Zero);
        Offset += Vector2.UnitY * height;
    }

    protected override void OnEnable()
    {
        if (RewindsWhenShown)
            (velocity, Offset) = (Vector2.Zero, Vector2.Zero);
    }

    protected override void OnDisable() => (velocity, isDragging) = (Vector2.Zero, false);

    protected override void OnLateFrame()
    {
        var seconds = Time.RealDelta;
        if (isDragging && seconds > 0)
            (velocity, dragged) = (
                Vector2.Lerp(velocity, dragged / seconds, Maths.Dampen(SpeedSmoothing, seconds)),
                Vector2.Zero
            );
        else if (velocity.Length() > RestingSpeed)
            (Offset, velocity) = (Offset + velocity * seconds, velocity * (1 - Maths.Dampen(Drag, seconds)));
    }

    protected override Vector2 MeasureItems(List<Widget> items, float widthLimit)
    {
        var wanted = Content.Measure(ScrollsHorizontally ? float.PositiveInfinity : widthLimit);
        return new Vector2(
            ScrollsHorizontally && !FitsContent ? 0 : wanted.X,
            ScrollsVertically && !FitsContent ? 0 : wanted.Y
        );
    }

    protected override void ArrangeItems(List<Widget> items, Rect area)
    {
        var wanted = Vector2.Max(Content.Measure(ScrollsHorizontally ? float.PositiveInfinity : area.Width), area.Size);
        var size = new Vector2(ScrollsHorizontally ? wanted.X : area.Width, ScrollsVertically ? wanted.Y : area.Height);
        var before = Range;
        Range = size - area.Size;
        if (Range != before)
            Offset = Offset;
        Content.Place(new Rect(area.X, area.Max.Y - size.Y, size.X, size.Y));
    }
}
