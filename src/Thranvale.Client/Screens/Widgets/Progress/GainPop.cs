/*
 * Adds the pop-up of one number to a sequence that the caller owns, so that it keeps time with the
 * caller's bar. The label is put in its start pose at once, and the motion is left to the
 * sequence.
 */
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>A number that pops up beside a bar and drifts away: up for a gain, down for a loss.</summary>
internal static class GainPop
{
    private const float Appear = 0.2f;
    private const float Settle = 0.3f;
    private const float Grown = 1.3f;
    private const float LeaveAt = 0.6f;
    private const float Leave = 0.8f;

    /// <summary>
    /// By default the number slides and fades together, from 0.6 to 1.4. With a drift of 1 and a
    /// fadeAt of 0.9, it slides from 0.6 to 1.6 and fades from 0.9 to 1.7.
    /// </summary>
    public static void Add(
        Sequence sequence,
        Label text,
        string content,
        bool rises = true,
        float drift = Leave,
        float fadeAt = LeaveAt
    )
    {
        var (widget, group) = (text.Widget, text.Node.GetOrAdd<OpacityGroup>());
        // The same label serves again and again, so position, opacity and scale left by the last
        // run are set back here.
        widget.SetActive(true);
        (widget.AnchoredPosition, group.Alpha, text.Text) = (Vector2.Zero, 0, content);
        widget.LocalScale = new Vector3(Grown);
        var away = new Vector2(0, (rises ? 1 : -1) * text.LineHeight);
        sequence
            .At(0, group.FadeTo(1, Appear))
            .At(0, widget.ScaleTo(1, Settle))
            .At(LeaveAt, widget.SlideTo(away, drift))
            .At(fadeAt, group.FadeTo(0, Leave));
    }
}
