using Thranvale.Engine.UI;

namespace Thranvale.Art;

/// <summary>Shows where a scroll view is in its content, and can be dragged. It is not there when all fits.</summary>
internal sealed class ScrollThumb(ScrollView view) : WidgetComponent, IDragHandler
{
    private const float Shortest = 48;

    private float Travel => view.Widget.Size.Y - Widget.Size.Y;

    public static Widget Build(ScrollView view) =>
        Kit.Patch("Thumb", Theme.Rim.WithAlpha(0.7f), 4).Sized(8, 0).Anchor(1, 1).With(new ScrollThumb(view));

    public void OnDrag(Vector2 position, Vector2 delta) =>
        view.Offset -= Vector2.UnitY * (delta.Y / Canvas.Scale * view.Range.Y / MathF.Max(Travel, 1));

    protected override void OnLateFrame()
    {
        var (sight, range) = (view.Widget.Size.Y, view.Range.Y);
        Widget.Height = range > 1 ? MathF.Round(MathF.Max(sight * sight / (sight + range), Shortest)) : 0;
        Widget.AnchoredPosition = -Vector2.UnitY * (sight - Widget.Height.Value) * (1 - view.NormalizedPosition.Y);
    }
}
