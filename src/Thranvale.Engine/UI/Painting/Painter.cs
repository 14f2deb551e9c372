/*
 * Paint goes down the widgets from the canvas's root, handing each child the matrix to the
 * surface, the opacity so far and the visible area. A widget's graphics are painted before its
 * children, so children and later siblings cover them. Each graphic draws with its origin at the
 * widget's upper left corner.
 */
using SkiaSharp;
using Thranvale.Engine.Platform;

namespace Thranvale.Engine.UI;

/// <summary>Walks a canvas from back to front. This is where the interface's y, which points up, is turned over.</summary>
internal sealed class Painter : IDisposable
{
    /// <summary>Shadows and glows reach this many pixels beyond a widget's rectangle.</summary>
    private const float Overhang = 48;

    private readonly SKPaint paint = new() { IsAntialias = true };

    public void Paint(SKCanvas surface, Canvas canvas)
    {
        var saved = surface.Save();
        Paint(surface, canvas.Root, canvas.ToScreen * Flip(Screen.Height), 1, new Rect(Vector2.Zero, Screen.Size));
        surface.RestoreToCount(saved);
    }

    public void Dispose() => paint.Dispose();

    /// <summary>
    /// Maps y to height - y: with a height of 1080, 1000 becomes 80.
    /// </summary>
    private static Matrix3x2 Flip(float height) => new(1, 0, 0, -1, 0, height);

    private void Paint(SKCanvas surface, Widget widget, Matrix3x2 toSurface, float alpha, Rect visible)
    {
        alpha *= (widget.Get<OpacityGroup>()?.Alpha ?? 1) * (1 - widget.Dimming);
        // Children multiply their alpha and matrix onto these, so an unseen or flattened widget
        // ends its whole branch.
        if (alpha <= 0 || toSurface.GetDeterminant() == 0)
            return;

        var area = widget.Rect.Transformed(toSurface);
        // Skips only the widget's own graphics; children may lie outside its rectangle and are
        // still visited.
        if (!area.Inflate(Overhang).Intersect(visible).IsEmpty)
            PaintGraphics(surface, widget, Flip(widget.Size.Y) * toSurface, alpha);

        var clips = widget.Get<Clip>() is not null;
        if (clips)
        {
            visible = visible.Intersect(area);
            surface.Save();
            // The visible area is in surface pixels, but ClipRect goes through the current matrix,
            // which a graphic may have set.
            surface.ResetMatrix();
            surface.ClipRect(SKRect.Create(visible.X, visible.Y, visible.Width, visible.Height));
        }

        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.ShownChild(i) is { } child)
                Paint(surface, child, child.ToParent * toSurface, alpha, visible);
        }

        if (clips)
            surface.Restore();
    }

    private void PaintGraphics(SKCanvas surface, Widget widget, Matrix3x2 m, float alpha)
    {
        for (var i = 0; i < widget.Components.Count; i++)
        {
            if (widget.Components[i] is not Graphic { Enabled: true } graphic)
                continue;

            // Matrix3x2 works on row vectors and SKMatrix on column vectors, so the elements go in
            // transposed.
            surface.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            graphic.Paint(surface, paint, alpha);
        }
    }
}
