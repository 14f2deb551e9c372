/*
 * Draws a label's text, its outline, and the selection and caret while it is edited. Draw first
 * calls Fit, which empties the runs whenever it lays the text out again; an empty list is the
 * signal to build them anew from the block's glyphs. Outlined text goes through a cached picture
 * where it can, and otherwise the runs are stroked and filled directly. Runs hold only places
 * within their lines, so alignment and scroll are worked out at each drawing.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Thranvale.Engine.Timing;

namespace Thranvale.Engine.UI;

public sealed partial class Label
{
    /// <summary>
    /// Width of the stroke as a share of the font's size. It straddles the letter's edge, so at
    /// size 28 it is 4.48 wide and 2.24 shows outside.
    /// </summary>
    private const float OutlineShare = 0.16f;
    private const float SelectionAlpha = 0.3f;
    private const float CaretWidth = 2;
    private const float CaretShownShare = 0.6f;

    /// <summary>Room round an outlined picture's box, as a share of the font's size, for what reaches beyond it.</summary>
    private const float OutlineMargin = 0.5f;

    /// <summary>Larger outlined text is drawn as it is, and not kept as a picture.</summary>
    private const int OutlinedPixels = 1024 * 512;

    /// <summary>
    /// Owns the text blobs in it, which ForgetRuns disposes.
    /// </summary>
    private readonly List<TextRun> runs = [];
    private SKImage? outlined;
    private (Color Color, Color Outline, Vector2 Scale, float Shrink, SKRect Box) outlinedFor;
    private Vector2 scroll;
    private float caretMovedAt;

    /// <summary>Indexes into the text while it is being edited. The caret is kept in sight.</summary>
    internal (int Anchor, int Caret)? Selection
    {
        get;
        set
        {
            // Only a real change restarts the blink, so the caret is visible right after it moves.
            if (field != value)
                (field, caretMovedAt) = (value, Time.RealNow);
        }
    }

    protected override void Draw(SKCanvas surface, SKRect box, SKPaint paint, Color color)
    {
        // Must come first: it settles the shrink and the lines that everything below reads, and
        // may empty the runs.
        Fit();
        if (runs.Count == 0)
            BuildRuns();
        if (
            Outline.A > 0
            && Selection is null
            && runs.TrueForAll(run => run.Letters is not null)
            && DrawOutlined(surface, box, paint, color)
        )
            return;

        // From here on, units are those before shrinking. DrawOutlined applies the shrink itself,
        // so it has to run before this.
        surface.Scale(shrink);
        if (Selection is var (anchor, caret))
            DrawSelection(surface, paint, color, anchor, caret);
        else
            scroll = Vector2.Zero;

        // The stroke goes under the fill, which then covers its inner half.
        if (Outline.A > 0)
        {
            (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (true, FontSize * OutlineShare, SKStrokeJoin.Round);
            DrawRuns(surface, paint, Outline.WithAlpha(Outline.A * color.A), isOutline: true);
            paint.IsStroke = false;
        }
        DrawRuns(surface, paint, color, isOutline: false);
    }

    protected override void OnDestroy()
    {
        ForgetRuns();
        outlined?.Dispose();
    }

    /// <summary>
    /// Outlined letters are drawn once into a picture of their own, which is shown until they change: a stroked letter
    /// is a path to fill, which a software renderer is slow at, while a picture is one patch.
    /// </summary>
    private bool DrawOutlined(SKCanvas surface, SKRect box, SKPaint paint, Color color)
    {
        // The lengths of the matrix's two columns give the scale whatever the rotation: doubled
        // and turned by 90 degrees, ScaleX is 0 and SkewY 2, which still gives 2.
        var m = surface.TotalMatrix;
        var scale = new Vector2(
            Steps(MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY)),
            Steps(MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY))
        );
        var margin = FontSize * OutlineMargin;
        var size = new Vector2(box.Width, box.Height) + new Vector2(2 * margin);
        var (width, height) = ((int)MathF.Ceiling(size.X * scale.X), (int)MathF.Ceiling(size.Y * scale.Y));
        // On false, Draw paints the runs straight to the surface.
        if (width <= 0 || height <= 0 || width * height > OutlinedPixels)
            return false;

        var solid = color.WithAlpha(1);
        // The text's opacity is no part of the key, so a fading label reuses its picture.
        if (outlined is null || outlinedFor != (solid, Outline, scale, shrink, box))
        {
            outlined?.Dispose();
            outlinedFor = (solid, Outline, scale, shrink, box);
            using var picture = SKSurface.Create(
                new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)
            );
            // The last transform applies first. With shrink 0.8, margin 14, scale 2 and a box at
            // 0, x = 100 becomes 80, then 94, then 188.
            picture.Canvas.Scale(scale.X, scale.Y);
            picture.Canvas.Translate(margin - box.Left, margin - box.Top);
            picture.Canvas.Scale(shrink);
            (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (true, FontSize * OutlineShare, SKStrokeJoin.Round);
            DrawRuns(picture.Canvas, paint, Outline, isOutline: true);
            paint.IsStroke = false;
            DrawRuns(picture.Canvas, paint, solid, isOutline: false);
            outlined = picture.Snapshot();
        }

        paint.Color = new SKColor(255, 255, 255, (byte)MathF.Round(255 * Math.Clamp(color.A, 0, 1)));
        // Divides the rounded-up pixel counts, not the exact size, so that the picture is not
        // squeezed: 100.3 units at scale 2 take 201 pixels and are drawn 100.5 wide.
        var place = SKRect.Create(box.Left - margin, box.Top - margin, width / scale.X, height / scale.Y);
        surface.DrawImage(outlined, place, new SKSamplingOptions(SKFilterMode.Linear), paint);
        return true;

        // A picture is drawn again at a new size only when the size has changed by a step.
        static float Steps(float factor) => MathF.Pow(2, MathF.Round(MathF.Log2(MathF.Max(factor, 1e-3f)) * 16) / 16);
    }

    /// <remarks>A glyph in colour is a picture: it takes only the text's opacity, and no outline.</remarks>
    private void DrawRuns(SKCanvas surface, SKPaint paint, Color color, bool isOutline)
    {
        foreach (var (line, x, style, letters, sprite, inColour) in runs)
        {
            if (isOutline && inColour)
                continue;
            var (left, baseline) = (LeftOf(line) + x, BlockTop + line.Baseline - style.Raise);
            // Opacities multiply: a style's own colour at 0.8 in a text at 0.5 is drawn at 0.4.
            paint.Color = (
                inColour ? Color.White.WithAlpha(color.A)
                : !isOutline && style.Color is { } own ? own.WithAlpha(own.A * color.A)
                : color
            ).ToArgb();
            if (letters is not null)
                surface.DrawText(letters, left, baseline, paint);
            else if (!isOutline)
            {
                var side = style.Size * TextBlock.SpriteSize;
                // Four fifths of the square stand above the baseline. An unknown sprite name draws
                // nothing.
                sprite?.Draw(surface, SKRect.Create(left, baseline - side * 0.8f, side, side), paint);
            }
        }
    }

    private void DrawSelection(SKCanvas surface, SKPaint paint, Color color, int anchor, int caret)
    {
        var (caretLine, caretX) = PlaceOf(caret);
        var at = new Vector2(caretX, caretLine.Top);
        // Scrolls no further than the caret needs. In a widget 200 wide, a caret at 250 moves
        // scroll from 0 to 52; going back to 100 leaves it there, and going to 30 makes it 30.
        // This must precede LeftOf and BlockTop, which subtract it.
        scroll = Vector2.Max(
            Vector2.Min(scroll, at),
            at + new Vector2(CaretWidth, caretLine.Height) - Widget.Size - Vector2.UnitY
        );

        // Without smoothing, so that no seams show between the letters' patches.
        (paint.Color, paint.IsAntialias) = (color.WithAlpha(color.A * SelectionAlpha).ToArgb(), false);
        foreach (var line in block.Lines)
        {
            for (var i = line.First; i < line.End; i++)
            {
                var glyph = block.Glyphs[i];
                // The later end is excluded, so anchor 5 and caret 2 mark 2, 3 and 4, and equal
                // ends mark nothing.
                if (glyph.Index >= Math.Min(anchor, caret) && glyph.Index < Math.Max(anchor, caret))
                    surface.DrawRect(LeftOf(line) + glyph.X, BlockTop + line.Top, glyph.Advance, line.Height, paint);
            }
        }

        (paint.Color, paint.IsAntialias) = (color.ToArgb(), true);
        // Shown for the first 0.6 of each unit of time since the last move.
        if ((Time.RealNow - caretMovedAt) % 1 < CaretShownShare)
            surface.DrawRect(LeftOf(caretLine) + caretX, BlockTop + caretLine.Top, CaretWidth, caretLine.Height, paint);
    }

    /// <summary>Where the caret stands when it is at an index of the text.</summary>
    private (TextBlock.Line Line, float X) PlaceOf(int index)
    {
        foreach (var line in block.Lines)
        {
            for (var i = line.First; i < line.End; i++)
            {
                if (block.Glyphs[i].Index == index)
                    return (line, block.Glyphs[i].X);
            }
        }
        // An index that no glyph has, such as the text's length, falls after the last glyph, or at
        // 0 when there are none.
        return (block.Lines[^1], block.Glyphs is [.., var last] ? last.X + last.Advance : 0);
    }

    /// <summary>Neighbours of one style and typeface are drawn together.</summary>
    private void BuildRuns()
    {
        foreach (var line in block.Lines)
        {
            for (int first = line.First, end; first < line.End; first = end)
            {
                var head = block.Glyphs[first];
                for (end = first + 1; end < line.End && Continues(head, block.Glyphs[end]); )
                    end++;

                if (head.Shape is { } shape)
                {
                    // Glyph numbers rather than characters, so that the shapes chosen by Fonts are
                    // the ones drawn, lining figures included.
                    var glyphs = new ushort[end - first];
                    for (var i = 0; i < glyphs.Length; i++)
                        glyphs[i] = block.Glyphs[first + i].Shape!.Glyph;
                    // The font belongs to the cache in Fonts and is not disposed here.
                    var font = Fonts.Current.Sized(shape.Typeface, head.Style.Size);
                    runs.Add(
                        new TextRun(
                            line,
                            head.X,
                            head.Style,
                            SKTextBlob.Create(MemoryMarshal.AsBytes<ushort>(glyphs), SKTextEncoding.GlyphId, font),
                            null,
                            shape.IsInColour
                        )
                    );
                }
                else if (head.SpriteName is { } name)
                    runs.Add(new TextRun(line, head.X, head.Style, null, InlineSprites.Find(name), false));
            }
        }

        // A sprite always stands alone. A jump starts a new run because only the head's X is kept,
        // and the letters after it follow by the font's own advances.
        static bool Continues(Glyph head, Glyph next) =>
            head.Shape is not null
            && next.Shape?.Typeface == head.Shape.Typeface
            && next.Style == head.Style
            && next.JumpTo is null;
    }

    private void ForgetRuns()
    {
        foreach (var run in runs)
            run.Letters?.Dispose();
        runs.Clear();
        // The picture's key does not include the text, so without this a new text of the same
        // colours and size would show the old letters.
        outlined?.Dispose();
        outlined = null;
    }

    /// <summary>
    /// Letters is null for a sprite's run, and X counts from the left of its line.
    /// </summary>
    private readonly record struct TextRun(
        TextBlock.Line Line,
        float X,
        TextStyle Style,
        SKTextBlob? Letters,
        Sprite? Sprite,
        bool InColour
    );
}
