using SkiaSharp;
using Thranvale.Engine.UI;
using static System.FormattableString;

namespace Thranvale.Art.Icons;

/// <summary>
/// A vector picture in a square from -50 to 50 with y down. Drawings are added up and placed to make bigger ones. Each
/// of the motifs so added gets a dark outline of its own, which keeps it legible on top of the others.
/// </summary>
public sealed class Drawing
{
    private const float Span = 100;
    private const float OutlineWidth = 6;
    private const float Shading = 0.22f;

    private static readonly Color Ink = Color.Hex(0x15121F);

    private readonly Motif[] motifs;

    private Drawing(params Motif[] motifs) => this.motifs = motifs;

    /// <summary>Shapes that share one outline, the first at the back.</summary>
    public static Drawing Of(params Shape[] shapes) => new(new Motif(shapes, Matrix3x2.Identity, IsOutlined: true));

    /// <summary>Shapes with no outline: backdrops and light.</summary>
    public static Drawing Flat(params Shape[] shapes) => new(new Motif(shapes, Matrix3x2.Identity, IsOutlined: false));

    public static Drawing operator +(Drawing back, Drawing front) => new([.. back.motifs, .. front.motifs]);

    public static Shape Fill(Color color, string path) => new(color, path);

    public static Shape Line(Color color, float width, string path) => new(color, path, width);

    public static Shape Disc(Color color, float x, float y, float radius) => Fill(color, Circle(x, y, radius));

    public static Shape Hoop(Color color, float width, float x, float y, float radius) =>
        Line(color, width, Circle(x, y, radius));

    /// <summary>Bright in the middle and gone at the edge.</summary>
    public static Shape Glow(Color color, float radius) => Disc(color, 0, 0, radius) with { GlowRadius = radius };

    /// <summary>With its first point straight up.</summary>
    public static Shape Star(Color color, int points, float outer, float inner)
    {
        var corners = Enumerable
            .Range(0, 2 * points)
            .Select(i => (Angle: MathF.PI * i / points, Radius: i % 2 == 0 ? outer : inner));
        return Fill(
            color,
            $"M{string.Join(' ', corners.Select(c => Invariant($"{c.Radius * MathF.Sin(c.Angle):F2} {-c.Radius * MathF.Cos(c.Angle):F2}")))}Z"
        );
    }

    public Drawing At(float x, float y, float scale = 1) =>
        Moved(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(x, y));

    public Drawing Scaled(float scale) => At(0, 0, scale);

    /// <summary>Clockwise.</summary>
    public Drawing Turned(float degrees) => Moved(Matrix3x2.CreateRotation(degrees * Maths.DegreesToRadians));

    public Drawing Mirrored() => Moved(Matrix3x2.CreateScale(-1, 1));

    /// <summary>Itself and its mirror image.</summary>
    public Drawing Paired() => Mirrored() + this;

    /// <summary>Copies spaced evenly about the middle.</summary>
    public Drawing Around(int count) =>
        Enumerable.Range(0, count).Select(i => Turned(360f * i / count)).Aggregate((a, b) => a + b);

    /// <summary>All in one colour, with no outline.</summary>
    public Drawing Silhouette(Color color) =>
        new([
            .. motifs.Select(motif =>
                motif with
                {
                    Shapes = [.. motif.Shapes.Select(shape => shape with { Color = color })],
                    IsOutlined = false,
                }
            ),
        ]);

    public Sprite ToSprite(int pixels = 192) => Sprite.Painted(pixels, pixels, Paint);

    public void Paint(SKCanvas canvas, SKRect box)
    {
        var fit =
            Matrix3x2.CreateScale(MathF.Min(box.Width, box.Height) / Span)
            * Matrix3x2.CreateTranslation(box.MidX, box.MidY);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        foreach (var motif in motifs)
        {
            var m = motif.Placement * fit;
            canvas.Save();
            canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

            // A shrunken motif keeps most of its outline's weight.
            var outline = OutlineWidth / MathF.Pow(MathF.Abs(motif.Placement.GetDeterminant()), 0.3f);
            foreach (var shape in motif.IsOutlined ? motif.Shapes : [])
                Trace(canvas, paint, shape, shape.Width + outline, SKShader.CreateColor(Ink.ToArgb()));
            foreach (var shape in motif.Shapes)
                Trace(canvas, paint, shape, shape.Width, ShaderOf(shape));
            canvas.Restore();
        }
    }

    private static string Circle(float x, float y, float r) =>
        Invariant($"M{x - r} {y}a{r} {r} 0 1 0 {2 * r} 0a{r} {r} 0 1 0 {-2 * r} 0Z");

    private static SKShader ShaderOf(Shape shape) =>
        shape.GlowRadius > 0
            ? SKShader.CreateRadialGradient(
                default,
                shape.GlowRadius,
                [(SKColor)shape.Color.ToArgb(), shape.Color.WithAlpha(0).ToArgb()],
                SKShaderTileMode.Clamp
            )
            : SKShader.CreateLinearGradient(
                new SKPoint(-15, -45),
                new SKPoint(15, 45),
                [(SKColor)shape.Color.Lighter(Shading / 2).ToArgb(), shape.Color.Darker(Shading).ToArgb()],
                SKShaderTileMode.Clamp
            );

    private static void Trace(SKCanvas canvas, SKPaint paint, Shape shape, float width, SKShader shader)
    {
        using var owned = shader;
        using var path = SKPath.ParseSvgPathData(shape.Path) ?? throw new FormatException($"Not a path: {shape.Path}");
        (paint.Shader, paint.StrokeWidth, paint.IsStroke) = (shader, width, width > 0);
        canvas.DrawPath(path, paint);
    }

    private Drawing Moved(Matrix3x2 by) =>
        new([.. motifs.Select(motif => motif with { Placement = motif.Placement * by })]);

    /// <param name="Path">In the path notation of SVG.</param>
    /// <param name="Width">Of the line; 0 fills the path.</param>
    public readonly record struct Shape(Color Color, string Path, float Width = 0, float GlowRadius = 0);

    private readonly record struct Motif(Shape[] Shapes, Matrix3x2 Placement, bool IsOutlined);
}
