using SkiaSharp;

namespace Thranvale.Engine.UI;

/// <summary>A picture for the interface.</summary>
public abstract class Sprite
{
    private static readonly SKSamplingOptions Enlarged = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>In pixels. Only its proportions decide how it is shown.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>Null while there is nothing to show yet.</summary>
    protected abstract SKImage? Picture { get; }

    protected virtual bool HasMipmaps => true;

    public static Sprite From(SKImage picture) => new Fixed(new Vector2(picture.Width, picture.Height), () => picture);

    /// <summary>A picture that is painted once, when it is first shown.</summary>
    public static Sprite Painted(int width, int height, Action<SKCanvas, SKRect> paint) =>
        new Fixed(new Vector2(width, height), () =>
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height));
            paint(surface.Canvas, SKRect.Create(width, height));
            return surface.Snapshot();
        });

    public void Draw(SKCanvas surface, SKRect box, SKPaint paint)
    {
        if (Picture is not { } picture)
            return;

        var isReduced = HasMipmaps && box.Width * Canvas.Scale < picture.Width * 0.6f;
        surface.DrawImage(picture, box, isReduced ? Reduced : Enlarged, paint);
    }

    private sealed class Fixed(Vector2 size, Func<SKImage> make) : Sprite
    {
        public override Vector2 Size => size;
        protected override SKImage Picture => field ??= make();
    }
}
