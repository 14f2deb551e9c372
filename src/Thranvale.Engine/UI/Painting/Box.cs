using SkiaSharp;

namespace Thranvale.Engine.UI;

/// <summary>A rounded rectangle in its graphic's colour, with a sheen from above, a rim and a shadow if wanted.</summary>
public sealed class Box : Graphic
{
    private const int ShadowRings = 5;
    private const float ShadowAlpha = 0.07f;

    /// <summary>
    /// In pixels: a box less tall than this shows no sheen, which would not be made out, and plain boxes that follow one
    /// another are drawn together, as the bars over a whole army are.
    /// </summary>
    private const float LeastShinyPixels = 6;

    /// <summary>A filled part's corners, upper left first and clockwise; only painting on the main thread uses them.</summary>
    private static readonly SKPoint[] PartCorners = new SKPoint[4];

    private static readonly SKRoundRect Part = new();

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
        paint.Shader = Shines(surface, box) ? ShadingFor(box.Height) : null;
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

    /// <summary>
    /// A plain box cut where its sides run straight is a box with two square corners: drawn as such and not clipped,
    /// it can share a draw with its neighbours.
    /// </summary>
    protected override bool DrawPart(SKCanvas surface, SKRect box, SKRect part, SKPaint paint, Color color)
    {
        var radius = MathF.Min(Radius, MathF.Min(box.Width, box.Height) / 2);
        var (fromLeft, fromTop) = (part.Left == box.Left, part.Top == box.Top);
        var acrossCut = FillOrigin is FillOrigin.Left or FillOrigin.Right;
        var cut = acrossCut ? (fromLeft ? part.Right : part.Left) : (fromTop ? part.Bottom : part.Top);
        var (low, high) = acrossCut ? (box.Left, box.Right) : (box.Top, box.Bottom);
        if (Shadow > 0 || Rim.A > 0 || cut < low + radius || cut > high - radius)
            return false;

        var round = new SKPoint(radius, radius);
        var (upperLeft, upperRight, lowerRight, lowerLeft) = FillOrigin switch
        {
            FillOrigin.Left => (round, default, default, round),
            FillOrigin.Right => (default, round, round, default),
            FillOrigin.Top => (round, round, default, default),
            _ => (default(SKPoint), default(SKPoint), round, round),
        };
        (PartCorners[0], PartCorners[1], PartCorners[2], PartCorners[3]) = (
            upperLeft,
            upperRight,
            lowerRight,
            lowerLeft
        );
        Part.SetRectRadii(part, PartCorners);
        paint.Color = color.ToArgb();
        paint.Shader = Shines(surface, box) ? ShadingFor(box.Height) : null;
        surface.DrawRoundRect(Part, paint);
        paint.Shader = null;
        return true;
    }

    protected override void OnDestroy() => shading?.Dispose();

    private bool Shines(SKCanvas surface, SKRect box)
    {
        if (Sheen == 0)
            return false;
        var m = surface.TotalMatrix;
        return box.Height * MathF.Sqrt(m.ScaleY * m.ScaleY + m.SkewX * m.SkewX) >= LeastShinyPixels;
    }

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
