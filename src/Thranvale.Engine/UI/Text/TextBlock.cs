/*
 * Measures a text's glyphs and breaks them into lines. Set comes first: it has the text parsed and
 * gives each glyph its shape and advance. Wrap then places the glyphs and fills Lines and Size
 * through EndLine, and can be repeated at another width without parsing again. Both write to the
 * glyphs in place, through a span over the list.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Thranvale.Engine.UI;

/// <summary>A text's glyphs, broken into lines. Positions are from its upper left corner, y down.</summary>
internal sealed class TextBlock
{
    public const float SpriteSize = 1.15f;

    // The same for every font, so that a layout does not depend on which the system has.
    public const float LineHeight = 1.25f;
    private const float Ascent = 0.97f;
    /// <summary>
    /// Keeps a rounding error from breaking a text that only just fits.
    /// </summary>
    private const float Slack = 0.01f;

    /// <summary>
    /// Gives a line without glyphs its height.
    /// </summary>
    private float plainSize;

    public List<Glyph> Glyphs { get; } = [];
    public List<Line> Lines { get; } = [];
    public Vector2 Size { get; private set; }

    public void Set(string text, bool isRich, FontFace face, TextStyle plain)
    {
        plainSize = plain.Size;
        RichText.Parse(text, isRich, plain, Glyphs);
        var fonts = Fonts.Current;
        foreach (ref var glyph in CollectionsMarshal.AsSpan(Glyphs))
        {
            glyph.Shape =
                glyph.SpriteName is null && !Rune.IsControl(glyph.Rune)
                    ? fonts.ShapeOf(glyph.Rune, face, glyph.Style.IsBold)
                    : null;
            // Control characters take no room; a sprite at size 20 takes 23.
            glyph.Advance = glyph.Style.Size * (glyph.Shape?.Advance ?? (glyph.SpriteName is null ? 0 : SpriteSize));
        }
    }

    /// <summary>Breaks after a blank where it can, and inside a word that is too long by itself.</summary>
    public Vector2 Wrap(float width)
    {
        Lines.Clear();
        Size = Vector2.Zero;
        var glyphs = CollectionsMarshal.AsSpan(Glyphs);
        var (first, wordStart, x) = (0, 0, 0f);
        for (var i = 0; i < glyphs.Length; i++)
        {
            ref var glyph = ref glyphs[i];
            var isBlank = Rune.IsWhiteSpace(glyph.Rune);
            // A blank never starts a new line but may hang over the edge. Requiring i > first
            // leaves at least one glyph on each line, so even a width of zero comes to an end.
            if (!isBlank && i > first && x + glyph.Advance > width + Slack)
            {
                // Stepping back to end - 1 lets the loop's i++ land on end, so the word carried
                // over is placed again from zero.
                var end = wordStart > first ? wordStart : i;
                EndLine(first, end);
                (first, i, x) = (end, end - 1, 0);
                continue;
            }

            glyph.X = glyph.JumpTo ?? x;
            x = glyph.X + glyph.Advance;

            // A price stays on one line with its coin.
            var beforeSprite = i + 1 < glyphs.Length && glyphs[i + 1].SpriteName is not null;
            wordStart = isBlank && !beforeSprite ? i + 1 : wordStart;
            if (glyph.Rune.Value == '\n')
            {
                EndLine(first, i + 1);
                (first, x) = (i + 1, 0);
            }
        }
        // Empty text, or text ending in a line feed, gets an empty last line here.
        EndLine(first, glyphs.Length);
        return Size;
    }

    private void EndLine(int first, int end)
    {
        // The largest glyph sets the height: at size 20 it is 25, with the baseline 19.4 below the
        // top. Blanks leave the width as it was, so trailing ones do not count.
        var (size, width) = (first == end ? plainSize : 0, 0f);
        foreach (ref var glyph in CollectionsMarshal.AsSpan(Glyphs)[first..end])
            (size, width) = (
                MathF.Max(size, glyph.Style.Size),
                Rune.IsWhiteSpace(glyph.Rune) ? width : glyph.X + glyph.Advance
            );

        Lines.Add(new Line(first, end, Size.Y, size * LineHeight, Size.Y + size * Ascent, width));
        Size = new Vector2(MathF.Max(Size.X, width), Size.Y + size * LineHeight);
    }

    /// <summary>
    /// First and End index into Glyphs, End being one past the last.
    /// </summary>
    public readonly record struct Line(int First, int End, float Top, float Height, float Baseline, float Width);
}
