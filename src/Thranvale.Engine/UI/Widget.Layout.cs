namespace Thranvale.Engine.UI;

public sealed partial class Widget
{
    private float measuredFor = float.NaN;
    private Vector2 measured;

    internal bool NeedsLayout { get; private set; } = true;

    /// <summary>Says that its content has changed size. It is laid out again at the end of the frame.</summary>
    public void Invalidate()
    {
        (NeedsLayout, measuredFor) = (true, float.NaN);
        (Parent as Widget)?.Invalidate();
    }

    /// <summary>Lays out its whole canvas at once, for code that needs sizes before the frame ends.</summary>
    public void RebuildLayoutNow() => GetInParents<Canvas>()?.LayOut();

    /// <summary>The size that it would like, given at most that width.</summary>
    public Vector2 Measure(float widthLimit = float.PositiveInfinity)
    {
        widthLimit = Width ?? widthLimit;
        if (widthLimit != measuredFor)
        {
            var content = this is { Width: not null, Height: not null }
                ? default
                : Get<IMeasurable>()?.Measure(widthLimit) ?? default;
            content = Vector2.Max(content, MinSize);
            (measuredFor, measured) = (widthLimit, new Vector2(Width ?? content.X, Height ?? content.Y));
        }
        return measured;
    }

    /// <summary>Gives it an area of its parent, and lays out what is in it if that is due.</summary>
    public void Place(Rect area)
    {
        anchorPoint = area.Min + area.Size * Pivot;
        AnchoredPosition = AnchoredPosition;
        if (!NeedsLayout && area.Size == Size)
            return;

        (Size, NeedsLayout) = (area.Size, false);
        var layout = Get<Layout>();
        layout?.Arrange();
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { IsActiveSelf: true } child && (layout is null || child.IgnoresLayout))
                child.PlaceByAnchors(Size);
        }
    }

    private void PlaceByAnchors(Vector2 parentSize)
    {
        var span = Margin.Inside(Rect.FromCorners(AnchorMin * parentSize, AnchorMax * parentSize));
        var (stretchesX, stretchesY) = (AnchorMin.X != AnchorMax.X, AnchorMin.Y != AnchorMax.Y);
        var wanted = stretchesX && stretchesY ? default : Measure(stretchesX ? span.Width : float.PositiveInfinity);
        var size = new Vector2(stretchesX ? span.Width : wanted.X, stretchesY ? span.Height : wanted.Y);
        Place(new Rect(span.Min + (span.Size - size) * Pivot, size));
    }
}
