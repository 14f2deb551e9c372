using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>
/// Keeps a widget's size between a least and a most, and hands the size on to another widget if one is named. A
/// part of 0 or less sets no bound on that side.
/// </summary>
public sealed class RectSizeLimiter : WidgetComponent
{
    private const float Unchanged = 1e-10f;

    public Widget? parentRectTransform;

    private Vector2 m_maxSize;
    private Vector2 m_minSize;

    public Vector2 maxSize
    {
        get => m_maxSize;
        set => Change(ref m_maxSize, value);
    }

    public Vector2 minSize
    {
        get => m_minSize;
        set => Change(ref m_minSize, value);
    }

    public Widget rectTransform => Widget;

    protected override void OnEnable() => Widget.Invalidate();

    protected override void OnDisable()
    {
        (Widget.MaxWidth, Widget.MinSize, Widget.Height) = (float.PositiveInfinity, Vector2.Zero, null);
        if (parentRectTransform is { } parent)
            (parent.Width, parent.Height) = (null, null);
        Widget.Invalidate();
    }

    // The width bounds the text's wrapping before it is measured; the height can only be cut once it is known.
    protected override void OnLateFrame()
    {
        Widget.MaxWidth = maxSize.X > 0 ? maxSize.X : float.PositiveInfinity;
        Widget.MinSize = Vector2.Max(minSize, Vector2.Zero);
        var content = Widget.Get<IMeasurable>()?.Measure(Widget.MaxWidth) ?? Vector2.Zero;
        Widget.Height = maxSize.Y > 0 && content.Y > maxSize.Y ? maxSize.Y : null;
        if (parentRectTransform is { } parent)
            (parent.Width, parent.Height) = (Widget.Size.X, Widget.Size.Y);
    }

    private void Change(ref Vector2 bound, Vector2 value)
    {
        if (Vector2.DistanceSquared(bound, value) < Unchanged)
            return;
        bound = value;
        if (Enabled && IsRunning)
            Widget.Invalidate();
    }
}
