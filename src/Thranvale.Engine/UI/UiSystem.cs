using SkiaSharp;
using Thranvale.Engine.Platform;

namespace Thranvale.Engine.UI;

/// <summary>Lays out, paints and hit-tests the shown canvases.</summary>
public sealed class UiSystem : IDisposable
{
    private readonly Painter painter = new();

    public UiSystem()
    {
        Pointers = new PointerRouter(this);
        Application.Current.AddSystem(FramePhase.Layout, LayOut);
    }

    /// <summary>The field that typing goes to. The host takes text input while there is one.</summary>
    public TextField? Focus { get; internal set; }

    internal PointerRouter Pointers { get; }

    /// <summary>From back to front, as of the last layout.</summary>
    internal List<Canvas> Canvases { get; } = [];

    /// <summary>Paints onto a surface of the window's size, y down.</summary>
    public void Paint(SKCanvas surface)
    {
        foreach (var canvas in Canvases)
            painter.Paint(surface, canvas);
    }

    /// <summary>The frontmost widget that takes the pointer at a pixel.</summary>
    public Widget? HitTest(Vector2 point)
    {
        for (var i = Canvases.Count - 1; i >= 0; i--)
        {
            if (!Canvases[i].IsInWorld && HitTest(Canvases[i].Root, Canvases[i].Root.FromScreen(point)) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>
    /// What a player would see to be wrong, one line for each fault: words that cannot be shown, and a control of the
    /// screen that lies outside the window or outside its panel.
    /// </summary>
    public List<string> Audit()
    {
        var window = new Rect(Vector2.Zero, Screen.Size).Inflate(1);
        var faults = new List<string>();
        foreach (var canvas in Canvases)
        {
            foreach (var graphic in canvas.Root.GetAllInChildren<Graphic>().Where(graphic => graphic.Enabled))
                faults.AddRange(graphic.Faults().Select(fault => $"{graphic.Node.Path}: {fault}"));
            if (canvas.IsInWorld)
                continue;
            foreach (var control in canvas.Root.GetAllInChildren<Control>())
            {
                if (control.Node.GetInParents<Clip>() is null && !Holds(window, control.Widget.ScreenRect))
                    faults.Add($"{control.Node.Path}: lies outside the window");
                if (PanelLeft(control.Widget) is { } panel)
                    faults.Add($"{control.Node.Path}: lies outside its panel, '{panel.Name}'");
            }
        }
        return faults;
    }

    public void Dispose() => painter.Dispose();

    /// <summary>
    /// The panel that a widget is drawn outside of, if it is: the nearest widget above it that paints a box, within its
    /// canvas. Only as much of it counts as the clips on the way, such as a scroll view's, leave to be seen.
    /// </summary>
    private static Widget? PanelLeft(Widget widget)
    {
        var shown = widget.ScreenRect;
        for (var above = widget.Parent as Widget; above is not null && !shown.IsEmpty; above = above.Parent as Widget)
        {
            if (above.Get<Clip>() is not null)
                shown = shown.Intersect(above.ScreenRect);
            if (above.Get<Box>() is { Enabled: true, Color.A: > 0 })
                return shown.IsEmpty || Holds(above.ScreenRect.Inflate(1), shown) ? null : above;
            if (above.Get<Canvas>() is not null)
                break;
        }
        return null;
    }

    private static bool Holds(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    private static Widget? HitTest(Widget widget, Vector2 local)
    {
        var isInside = widget.Rect.Contains(local);
        if (widget.Get<OpacityGroup>() is { BlocksPointer: false } || (!isInside && widget.Get<Clip>() is not null))
            return null;

        for (var i = widget.Children.Count - 1; i >= 0; i--)
        {
            if (
                widget.ShownChild(i) is { } child
                && Matrix3x2.Invert(child.ToParent, out var toChild)
                && HitTest(child, Vector2.Transform(local, toChild)) is { } hit
            )
                return hit;
        }

        var isSolid =
            widget.Get<IPointerTarget>() is not null || widget.Get<Graphic>() is { Enabled: true, BlocksPointer: true };
        return isInside && isSolid ? widget : null;
    }

    /// <summary>
    /// Canvases of the world are behind those of the screen, and among themselves ordered by their sort order, and then
    /// from far to near: so each layer of the world's widgets, all alike, is painted together.
    /// </summary>
    private static bool IsBehind(Canvas a, Canvas b) =>
        a.IsInWorld != b.IsInWorld ? a.IsInWorld
        : a.IsInWorld && a.SortOrder == b.SortOrder ? a.Depth > b.Depth
        : a.SortOrder < b.SortOrder;

    private void LayOut()
    {
        // An insertion sort: stable, and next to free on a list that was in order a frame ago.
        for (var i = 1; i < Canvases.Count; i++)
        {
            for (var j = i; j > 0 && IsBehind(Canvases[j], Canvases[j - 1]); j--)
                (Canvases[j], Canvases[j - 1]) = (Canvases[j - 1], Canvases[j]);
        }
        for (var i = 0; i < Canvases.Count; i++)
            Canvases[i].LayOut();
        Pointers.RefreshHover();
    }
}
