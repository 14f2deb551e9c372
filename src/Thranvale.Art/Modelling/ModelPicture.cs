/*
 * Renders a mesh on the CPU into a square sprite, seen straight on without perspective. Paint
 * turns the points, fits them to the picture and hands each index triple to FillTriangle with one
 * flat colour. Both work on a pixel array and a depth array of the same row-by-row layout, in
 * which the greater z wins.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Art.Modelling;

/// <summary>Draws a mesh into a sprite, as large as fits. It needs no window and no camera.</summary>
internal static class ModelPicture
{
    private const int Side = 320;
    private const float Fill = 0.9f;

    private static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(0.45f, 0.7f, 0.55f));

    /// <param name="turn">Applied to the mesh, which is then seen from the side that z points to.</param>
    public static Sprite Of(Func<Mesh> mesh, Quaternion turn) =>
        Sprite.Painted(Side, Side, (canvas, _) => Paint(canvas, mesh(), turn));

    private static void Paint(SKCanvas canvas, Mesh mesh, Quaternion turn)
    {
        var points = mesh.Positions.ConvertAll(position => turn.Rotate(position));
        var bounds = points.Aggregate(Bounds.Empty, (box, point) => box.Including(point));
        // Pixels per unit; y is negated because the picture's y runs down, and x because +x lies
        // to the left in this view from +z. A mesh 2 wide and 4 high gets 320 * 0.9 / 4 = 72, and
        // so spans y 16 to 304, which keeps FillTriangle's indices inside the arrays.
        var scale = new Vector3(-1, -1, 1) * Side * Fill / MathF.Max(bounds.Size.X, bounds.Size.Y);
        points = points.ConvertAll(point => (point - bounds.Center) * scale + new Vector3(Side / 2f));

        var (pixels, depths) = (new uint[Side * Side], Enumerable.Repeat(float.MinValue, Side * Side).ToArray());
        foreach (var corners in mesh.Indices.Chunk(3))
        {
            // The first corner stands for the whole face. Light runs from 0.62 for a face turned
            // away to 1.17 for one that meets the light squarely; a glow of 1 puts 1.1 in its
            // place at any angle.
            var light = 0.62f + 0.55f * MathF.Max(Vector3.Dot(turn.Rotate(mesh.Normals[corners[0]]), ToLight), 0);
            var color = (mesh.Colors[corners[0]] * float.Lerp(light, 1.1f, mesh.Glow[corners[0]])).WithAlpha(1);
            FillTriangle(points[corners[0]], points[corners[1]], points[corners[2]], color.ToArgb(), pixels, depths);
        }

        using var picture = SKImage.FromPixelCopy(
            new SKImageInfo(Side, Side, SKColorType.Bgra8888),
            MemoryMarshal.AsBytes(pixels.AsSpan())
        );
        canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
    }

    private static void FillTriangle(Vector3 a, Vector3 b, Vector3 c, uint color, uint[] pixels, float[] depths)
    {
        var (min, max, area) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)), Edge(a, b, c));
        for (var y = (int)min.Y; y <= max.Y; y++)
        {
            for (var x = (int)min.X; x <= max.X; x++)
            {
                var point = new Vector3(x + 0.5f, y + 0.5f, 0);
                // Each corner's share is the part of the area opposite it, so at corner a the
                // shares are (1, 0, 0). Dividing by the signed area makes them positive inside
                // whichever way the corners run, so back faces are filled too and only depth hides
                // them.
                var shares = new Vector3(Edge(b, c, point), Edge(c, a, point), Edge(a, b, point)) / area;
                var depth = Vector3.Dot(shares, new Vector3(a.Z, b.Z, c.Z));
                if (Vector3.GreaterThanOrEqualAll(shares, Vector3.Zero) && depth > depths[y * Side + x])
                    (pixels[y * Side + x], depths[y * Side + x]) = (color, depth);
            }
        }
    }

    /// <summary>
    /// Twice the signed area of the triangle: (0, 0), (4, 0), (0, 3) gives 12, and swapping two
    /// points gives -12.
    /// </summary>
    private static float Edge(Vector3 from, Vector3 to, Vector3 point) => Vector3.Cross(to - from, point - from).Z;
}
