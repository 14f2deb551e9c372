/*
 * Wraps a canvas in a few calls that each paint one shape at once, over whatever is there. Paths,
 * whether SVG text or corners, go through Draw with a shader for their colour, and discs and glows
 * go through Round. At shifts the coordinates of all calls made inside its action, gradient
 * heights and line widths included.
 */
using SkiaSharp;
using Thranvale.Engine;

namespace Thranvale.Art.Paintings;

/// <summary>Broad strokes on a canvas, y down.</summary>
internal sealed class Easel(SKCanvas canvas)
{
    /// <summary>
    /// Number pairs that follow the first after M are read as line-to. Corners are rounded to a
    /// tenth of a unit. The caller owns the path, unless it passes it on to Wash, which disposes
    /// it.
    /// </summary>
    public static SKPath Polygon(params SKPoint[] corners) =>
        SKPath.ParseSvgPathData($"M{string.Join(' ', corners.Select(corner => $"{corner.X:F1} {corner.Y:F1}"))}Z");

    /// <param name="path">In the path notation of SVG.</param>
    public void Fill(Color color, string path) =>
        Draw(SKPath.ParseSvgPathData(path), SKShader.CreateColor(color.ToArgb()));

    public void Fill(Color color, params SKPoint[] corners) =>
        Draw(Polygon(corners), SKShader.CreateColor(color.ToArgb()));

    /// <summary>Fills with colours that run evenly from one height to another.</summary>
    public void Wash(SKPath path, float top, float bottom, params Color[] colors) =>
        Draw(path, SKShader.CreateLinearGradient(new(0, top), new(0, bottom), Of(colors), SKShaderTileMode.Clamp));

    public void Wash(string path, float top, float bottom, params Color[] colors) =>
        Wash(SKPath.ParseSvgPathData(path), top, bottom, colors);

    public void Line(Color color, float width, string path) =>
        Draw(SKPath.ParseSvgPathData(path), SKShader.CreateColor(color.ToArgb()), width);

    /// <summary>
    /// Two equal colours make the gradient flat.
    /// </summary>
    public void Disc(Color color, float x, float y, float radius) => Round(x, y, radius, color, color);

    /// <summary>
    /// The three colours are evenly spaced: full strength at the centre, three tenths of it at half
    /// the radius, nothing at the rim. An alpha of 0.85 and a radius of 560 give 0.255 at 280.
    /// </summary>
    public void Glow(Color color, float x, float y, float radius) =>
        Round(x, y, radius, color, color.WithAlpha(color.A * 0.3f), color.WithAlpha(0));

    /// <summary>Paints with the origin at a point, and scaled about it.</summary>
    public void At(float x, float y, float scale, Action paint)
    {
        canvas.Save();
        // Moving before scaling leaves x and y unscaled: at (1560, 640) and 1.05, the point (-330,
        // 290) lands on (1213.5, 944.5).
        canvas.Translate(x, y);
        canvas.Scale(scale);
        paint();
        canvas.Restore();
    }

    private static SKColor[] Of(Color[] colors) => Array.ConvertAll(colors, color => (SKColor)color.ToArgb());

    private void Round(float x, float y, float radius, params Color[] colors)
    {
        using var shader = SKShader.CreateRadialGradient(new(x, y), radius, Of(colors), SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>
    /// Takes over the path and the shader and disposes both, so a caller must not use them again. A
    /// width of zero means fill; round caps lengthen an open line by half its width at each end.
    /// </summary>
    private void Draw(SKPath path, SKShader shader, float lineWidth = 0)
    {
        using (path)
        using (shader)
        {
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = shader,
                IsStroke = lineWidth > 0,
                StrokeWidth = lineWidth,
                StrokeCap = SKStrokeCap.Round,
            };
            canvas.DrawPath(path, paint);
        }
    }
}
