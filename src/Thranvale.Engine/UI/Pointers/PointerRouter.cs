/*
 * A press on the interface makes a grip, kept under the pointer's id until Release; Move and
 * Release ignore an id without one. The press goes to the nearest handler at or above the hit, and
 * a move past the threshold then looks upward for a handler to drag. Hover is followed apart from
 * the grips, for a single mouse position. Stored handlers may be destroyed between events, so they
 * go through IfAlive before a call.
 */
using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.UI;

/// <summary>Turns what each pointer does into presses, clicks, drags and hovers on the widgets under it.</summary>
internal sealed class PointerRouter(UiSystem ui)
{
    /// <summary>In design units.</summary>
    private const float DragThreshold = 12;

    private readonly Dictionary<int, Grip> grips = [];
    private IHoverHandler? hovered;
    private Vector2? mouse;

    /// <summary>What lies under a resting mouse changes as panels open and lists scroll.</summary>
    public void RefreshHover()
    {
        if (mouse is { } position)
            Hover(position);
    }

    public void Hover(Vector2 position)
    {
        mouse = position;
        var over = ui.HitTest(position)?.GetInParents<IHoverHandler>();
        if (over == hovered)
            return;

        IfAlive(hovered)?.OnHover(false);
        hovered = over;
        hovered?.OnHover(true);
    }

    /// <summary>True when the press is on the interface.</summary>
    public bool Press(int id, Vector2 position)
    {
        var hit = ui.HitTest(position);
        var handler = hit?.GetInParents<IPressHandler>();
        // Comes before the early return, so that a press off the interface ends an edit too.
        if (ui.Focus != handler)
            ui.Focus?.EndEdit();
        if (hit is null)
            return false;

        grips[id] = new Grip(hit) { Pressed = handler, Last = position };
        handler?.OnPress(position);
        return true;
    }

    public void Move(int id, Vector2 position)
    {
        if (!grips.TryGetValue(id, out var grip))
            return;

        var delta = position - grip.Last;
        // Last stays at the press until a drag begins, so small moves add up. At a scale of 2 the
        // pointer must go more than 24 pixels. While no handler takes the drag, each further move
        // past that asks again.
        if (grip.Dragged is null && delta.Length() > DragThreshold * Canvas.Scale)
            BeginDrag(grip, position, delta);
        if (grip.Dragged is null)
            return;

        grip.Last = position;
        IfAlive(grip.Dragged)?.OnDrag(position, delta);
    }

    public void Release(int id, Vector2 position)
    {
        if (!grips.Remove(id, out var grip))
            return;

        IfAlive(grip.Dragged)?.OnDragEnd();
        // Another widget may be under the pointer by now; it is still a click if its nearest press
        // handler is the one that was pressed.
        IfAlive(grip.Pressed)?.OnRelease(position, ui.HitTest(position)?.GetInParents<IPressHandler>() == grip.Pressed);
    }

    /// <summary>True when the wheel was turned over the interface, whether or not anything there scrolls.</summary>
    public bool Scroll(Vector2 position, float notches)
    {
        var hit = ui.HitTest(position);
        for (Node? node = hit; node is not null; node = node.Parent)
        {
            if (node.Get<IWheelHandler>()?.OnWheel(notches) == true)
                break;
        }
        return hit is not null;
    }

    /// <summary>
    /// Gives null for a destroyed handler, so that the caller's ?. skips the call.
    /// </summary>
    private static T? IfAlive<T>(T? handler)
        where T : class => (handler as ILifetime).IsAlive() ? handler : null;

    private static void BeginDrag(Grip grip, Vector2 position, Vector2 direction)
    {
        for (Node? node = grip.Hit; node is not null && grip.Dragged is null; node = node.Parent)
        {
            if (node.Get<IDragHandler>() is { } handler && handler.TakesDrag(direction))
                grip.Dragged = handler;
        }

        // A handler of both kinds, such as ScrollView, keeps its press while it drags, and hears
        // OnDragEnd before OnRelease.
        if (grip.Dragged is null || ReferenceEquals(grip.Dragged, grip.Pressed))
            return;

        IfAlive(grip.Pressed)?.OnRelease(position, isClick: false);
        // Cleared so that Release does not call OnRelease a second time.
        grip.Pressed = null;
    }

    private sealed record Grip(Widget Hit)
    {
        public IPressHandler? Pressed { get; set; }
        public IDragHandler? Dragged { get; set; }
        public Vector2 Last { get; set; }
    }
}
