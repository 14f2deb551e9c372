using SkiaSharp;

namespace Thranvale.Engine.UI;

/// <summary>A rounded rectangle in its graphic's colour, with a sheen from above, a rim and a shadow if wanted.</summary>
public sealed class Box : Graphic
{
    private const int ShadowRings = 5;
    private const float ShadowAlpha = 0.07f;

    private (Color Color, float Sheen, float Height) shadedFor;
    private SKShader? shading;

    public float Radius { get; set; }

    /// <summary>How much lighter its top is than its colour, and its bottom darker. Negative looks sunken.</summary>
    public float Sheen { get; set; }

    public Color Rim { get; set; }
    public float RimWidth { get; set; } = 2;

    /// <summary>How far its shadow reaches.</summary>
    public float Shadow { get; set; }

    protected override void Draw(SKCanvas surface, SKRect box, SKPaint paint, Color color)
    {
        var radius = MathF.Min(Radius, MathF.Min(box.Width, box.Height) / 2);

        // Rings and not a blur, which a software renderer is slow at.
        for (var ring = 1; ring <= ShadowRings && Shadow > 0; ring++)
        {
            var reach = Shadow * ring / ShadowRings;
            var around = box with { Top = box.Top + Shadow / 3, Bottom = box.Bottom + Shadow / 4 };
            Outline(surface, paint, around, radius, 2 * reach, Color.Black.WithAlpha(ShadowAlpha * color.A));
        }

        paint.Color = color.ToArgb();
        paint.Shader = Sheen == 0 ? null : ShadingFor(box.Height);
        surface.DrawRoundRect(box, radius, radius, paint);
        paint.Shader = null;
        if (Rim.A > 0)
            Outline(
                surface,
                paint,
                SKRect.Inflate(box, -RimWidth / 2, -RimWidth / 2),
                radius - RimWidth / 2,
                RimWidth,
                Rim.WithAlpha(Rim.A * color.A / Color.A)
            );
    }

    protected override void OnDestroy() => shading?.Dispose();

    private static void Outline(SKCanvas surface, SKPaint paint, SKRect box, float radius, float width, Color color)
    {
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (color.ToArgb(), true, width);
        surface.DrawRoundRect(box, radius, radius, paint);
        paint.IsStroke = false;
    }

    private SKShader ShadingFor(float height)
    {
        var solid = Color.WithAlpha(1);
        if (shading is null || shadedFor != (solid, Sheen, height))
        {
            shading?.Dispose();
            shadedFor = (solid, Sheen, height);
            SKColor[] ends = [(solid * (1 + Sheen)).WithAlpha(1).ToArgb(), (solid * (1 - Sheen)).WithAlpha(1).ToArgb()];
            shading = SKShader.CreateLinearGradient(default, new SKPoint(0, height), ends, SKShaderTileMode.Clamp);
        }
        return shading;
    }
}
