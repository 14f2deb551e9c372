/*
 * Draws a sprite fitted into its widget's box. The colour does two jobs: its opacity goes through
 * the paint's colour, and its tint through a filter that is kept until the tint changes.
 */
using SkiaSharp;

namespace Thranvale.Engine.UI;

public enum ImageFit
{
    /// <summary>Whole, and as large as fits.</summary>
    Contain,

    /// <summary>Filling the rectangle, and cut off where it is too large.</summary>
    Cover,

    Stretch,
}

/// <summary>Shows a sprite, multiplied by its colour.</summary>
public sealed class Image : Graphic
{
    /// <summary>
    /// White goes with the null tint, so an untinted image makes no filter.
    /// </summary>
    private Color tintedFor = Color.White;
    private SKColorFilter? tint;

    public Sprite? Sprite { get; set; }
    public ImageFit Fit { get; set; }

    internal override IEnumerable<string> Faults() => Sprite is null ? ["has no picture"] : [];

    protected override void Draw(SKCanvas surface, SKRect box, SKPaint paint, Color color)
    {
        if (Sprite is null)
            return;

        var size = new SKSize(Sprite.Size.X, Sprite.Size.Y);
        // AspectFill can reach past the box. Graphic.Paint restores the canvas after Draw, which
        // ends this clip.
        if (Fit == ImageFit.Cover)
            surface.ClipRect(box);
        (paint.Color, paint.ColorFilter) = (color.ToArgb(), TintFor(color.WithAlpha(1)));
        Sprite.Draw(
            surface,
            Fit switch
            {
                ImageFit.Contain => box.AspectFit(size),
                ImageFit.Cover => box.AspectFill(size),
                _ => box,
            },
            paint
        );
        // Left on, the filter would tint whatever is painted next with this paint.
        paint.ColorFilter = null;
    }

    protected override void OnDestroy() => tint?.Dispose();

    /// <summary>
    /// Callers pass the colour at full opacity, so a fade reuses the same filter.
    /// </summary>
    private SKColorFilter? TintFor(Color color)
    {
        if (color != tintedFor)
        {
            tint?.Dispose();
            (tintedFor, tint) = (
                color,
                color == Color.White ? null : SKColorFilter.CreateBlendMode(color.ToArgb(), SKBlendMode.Modulate)
            );
        }
        return tint;
    }
}
