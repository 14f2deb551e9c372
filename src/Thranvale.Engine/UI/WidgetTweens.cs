/*
 * Each method here passes Tween.To its target, a way to read and to write one property, the value
 * to reach and the seconds to take.
 */
using Thranvale.Engine.Tweening;

namespace Thranvale.Engine.UI;

public static class WidgetTweens
{
    public static ValueTween<float> FadeTo(this OpacityGroup group, float alpha, float seconds) =>
        Tween.To(group, () => group.Alpha, value => group.Alpha = value, alpha, seconds);

    /// <summary>
    /// Only the alpha is replaced in the colour as it stands at each write, so the other channels
    /// can change meanwhile.
    /// </summary>
    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tween.To(
            graphic,
            () => graphic.Color.A,
            value => graphic.Color = graphic.Color.WithAlpha(value),
            alpha,
            seconds
        );

    /// <summary>
    /// Writes the whole colour, alpha included, so it competes with a fade running on the same
    /// graphic.
    /// </summary>
    public static ValueTween<Color> TintTo(this Graphic graphic, Color color, float seconds) =>
        Tween.To(graphic, () => graphic.Color, value => graphic.Color = value, color, seconds);

    public static ValueTween<float> FillTo(this Graphic graphic, float amount, float seconds) =>
        Tween.To(graphic, () => graphic.FillAmount, value => graphic.FillAmount = value, amount, seconds);

    /// <summary>
    /// The goal is an offset from where layout placed the widget.
    /// </summary>
    public static ValueTween<Vector2> SlideTo(this Widget widget, Vector2 anchoredPosition, float seconds) =>
        Tween.To(
            widget,
            () => widget.AnchoredPosition,
            value => widget.AnchoredPosition = value,
            anchoredPosition,
            seconds
        );
}
