namespace Thranvale.Engine.UI;

public sealed partial class Widget
{
    // A row asks for both in turn, so one remembered answer would make nested rows measure everything over and over.
    private (float Limit, Vector2 Size)? unlimited;
    private (float Limit, Vector2 Size)? limited;

    internal bool NeedsLayout { get; private set; } = true;

    /// <summary>Says that its content has changed size. It is laid out again at the end of the frame.</summary>
    public void Invalidate()
    {
        (NeedsLayout, unlimited, limited) = (true, null, null);
        (Parent as Widget)?.Invalidate();
    }

    /// <summary>Lays out its whole canvas at once, for code that needs sizes before the frame ends.</summary>
    public void RebuildLayoutNow() => GetInParents<Canvas>()?.LayOut();

    /// <summary>The size that it would like, given at most that width.</summary>
    public Vector2 Measure(float widthLimit = float.PositiveInfinity)
    {
        widthLimit = Width ?? MathF.Min(widthLimit, MaxWidth);
        ref var known = ref float.IsInfinity(widthLimit) ? ref unlimited : ref limited;
        if (known?.Limit != widthLimit)
        {
            var content = this is { Width: not null, Height: not null }
                ? default
                : Get<IMeasurable>()?.Measure(widthLimit) ?? default;
            content = Vector2.Max(content, MinSize);
            known = (
                widthLimit,
                new Vector2(Width ?? MathF.Min(content.X, MaxWidth), Height ?? MathF.Min(content.Y, MaxHeight))
            );
        }
        return known!.Value.Size;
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
            if (ShownChild(i) is { } child && (layout is null || child.IgnoresLayout))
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
