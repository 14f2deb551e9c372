using SkiaSharp;

namespace Thranvale.Engine.UI;

/// <summary>The side from which a partly filled graphic grows.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>Something that paints its widget's rectangle.</summary>
public abstract class Graphic : WidgetComponent
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The share of it that shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    public FillOrigin FillOrigin { get; set; }

    /// <summary>
    /// The look that a graphic of the world is drawn with, where one is given. The interface is painted over the
    /// world, so only whether it tests the depth matters, and that only to code that asks.
    /// </summary>
    public Rendering.Material? Material { get; set; }

    /// <summary>Whether it keeps the pointer from what is behind it.</summary>
    public bool BlocksPointer { get; set; }

    internal void Paint(SKCanvas surface, SKPaint paint, float alpha)
    {
        var (width, height) = (Widget.Size.X, Widget.Size.Y);
        var color = Color.WithAlpha(Color.A * alpha);
        if (color.A <= 0 || FillAmount <= 0)
            return;

        var box = new SKRect(0, 0, width, height);
        if (FillAmount < 1 && DrawPart(surface, box, FilledPart(width, height), paint, color))
            return;

        var saved = surface.Save();
        if (FillAmount < 1)
            surface.ClipRect(FilledPart(width, height));
        Draw(surface, box, paint, color);
        surface.RestoreToCount(saved);
    }

    internal virtual IEnumerable<string> Faults() => [];

    /// <summary>Draws with y down. The paint is shared: leave it with nothing set but its colour.</summary>
    protected abstract void Draw(SKCanvas surface, SKRect box, SKPaint paint, Color color);

    /// <summary>
    /// Draws only the part of the box that a fill below one shows, where the graphic has a shape for it of its own; false
    /// to have it drawn whole and clipped.
    /// </summary>
    protected virtual bool DrawPart(SKCanvas surface, SKRect box, SKRect part, SKPaint paint, Color color) => false;

    private SKRect FilledPart(float width, float height) =>
        FillOrigin switch
        {
            FillOrigin.Left => new(0, 0, width * FillAmount, height),
            FillOrigin.Right => new(width * (1 - FillAmount), 0, width, height),
            FillOrigin.Top => new(0, 0, width, height * FillAmount),
            _ => new(0, height * (1 - FillAmount), width, height),
        };
}
