/*
 * Tells a one-finger drag, which scrolls, from a two-finger one, which raises OnPinch with the
 * change since the last drag event. InitialTouches carries the finger positions from one event to
 * the next.
 */
using Thranvale.Engine.Input;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>A scroll view that two fingers pinch instead of drag. The wheel pinches too.</summary>
public sealed class MapScrollRect : ScrollView
{
    private const float PinchPerNotch = 0.05f;

    public (Vector2 First, Vector2 Second)? InitialTouches;

    public event Action<float>? OnPinch;

    public override void OnDrag(Vector2 position, Vector2 delta)
    {
        if (Controls.Touches.Count < 2)
        {
            InitialTouches = null;
            base.OnDrag(position, delta);
            return;
        }
        // The first event with two fingers only records where they are. Storing them anew after
        // each pinch makes the values steps that listeners can add up.
        if (InitialTouches is not null)
            SetPinch();
        InitialTouches = (Controls.Touches[0].Position, Controls.Touches[1].Position);
    }

    public override void OnDragEnd()
    {
        base.OnDragEnd();
        InitialTouches = null;
    }

    public override bool OnWheel(float notches)
    {
        OnPinch?.Invoke(notches * PinchPerNotch);
        return true;
    }

    /// <summary>Spreading fingers give a positive value, as a share of the screen's size.</summary>
    public void SetPinch()
    {
        if (InitialTouches is not var (q0, q1))
            return;
        var (p0, p1) = (Controls.Touches[0].Position, Controls.Touches[1].Position);
        // On a 1920 by 1080 screen the span is 540 + 960 = 1500, so fingers moving from 300 to 360
        // apart give 0.04.
        var span = (int)Screen.Size.Y / 2 + (int)Screen.Size.X / 2;
        OnPinch?.Invoke(Vector2.Distance(p0, p1) / span - Vector2.Distance(q0, q1) / span);
    }
}
