using SkiaSharp;
using Thranvale.Engine.Input;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;

namespace Thranvale.Engine.Tests.UI;

/// <summary>A canvas in a window of the design's size, so that a unit is a pixel, and a mouse and keys to work it.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest() => Root = NewCanvas(0);

    protected static InputState Input => Application.Service<InputState>();
    protected static UiSystem Ui => Application.Service<UiSystem>();
    protected Widget Root { get; }

    protected static Widget NewCanvas(int sortOrder) => Holder(new Canvas { SortOrder = sortOrder }).Spawn();

    protected static Widget Sized(float? width, float? height, float weight = 0) =>
        new()
        {
            Width = width,
            Height = height,
            Weight = weight,
        };

    protected static Widget Holder(Component component, params Widget[] children)
    {
        var widget = new Widget();
        widget.Add(component);
        foreach (var child in children)
            widget.AddChild(child);
        return widget;
    }

    /// <summary>Shows a widget with its lower left corner in that of the window.</summary>
    protected Widget Show(Widget widget, float? width = null, float? height = null)
    {
        widget.AnchorMin = widget.AnchorMax = widget.Pivot = Vector2.Zero;
        (widget.Width, widget.Height) = (width, height);
        Root.AddChild(widget);
        Step();
        return widget;
    }

    /// <summary>The whole window as the interface paints it, y down.</summary>
    protected static SKBitmap Picture()
    {
        var pixels = new SKBitmap(1920, 1080, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(pixels);
        Ui.Paint(canvas);
        return pixels;
    }

    protected void Click(Vector2 point) => Drag(point, point);

    protected void Drag(Vector2 from, Vector2 to)
    {
        Input.PointerDown(InputState.MouseId, from);
        Input.PointerMove(InputState.MouseId, to);
        Input.PointerUp(InputState.MouseId, to);
        Deliver();
    }

    protected void Press(params Key[] keys)
    {
        Array.ForEach(keys, Input.KeyDown);
        Array.ForEach(keys, Input.KeyUp);
        Deliver();
    }

    protected void Deliver()
    {
        do Step();
        while (Input.HasUndelivered);
    }
}
