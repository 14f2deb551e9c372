namespace Thranvale.Engine.UI;

/// <summary>Text in <see cref="RichText"/> markup. It asks for the room that it needs, and shrinks when given less.</summary>
public sealed partial class Label : Graphic, IMeasurable
{
    private const float ShrinkStep = 0.05f;
    private const string Ellipsis = "\u2026";

    private readonly TextBlock block = new();
    private bool isShaped;
    private bool isCut;
    private Vector2? fittedTo;
    private float shrink = 1;

    public string Text
    {
        get;
        set => Reshape(ref field, value ?? "");
    } = "";
    public bool IsRich
    {
        get;
        set => Reshape(ref field, value);
    } = true;
    public FontFace Face
    {
        get;
        set => Reshape(ref field, value);
    }
    public float FontSize
    {
        get;
        set => Reshape(ref field, value);
    } = 28;
    public bool IsBold
    {
        get;
        set => Reshape(ref field, value);
    }
    public bool Wraps
    {
        get;
        set => Reshape(ref field, value);
    }
    public Alignment Horizontal
    {
        get;
        set => Reshape(ref field, value);
    }
    public Alignment Vertical { get; set; } = Alignment.Center;

    /// <summary>The share of its size down to which it shrinks to fit.</summary>
    public float SmallestScale { get; set; } = 0.6f;

    /// <summary>For text that something else clips and scrolls: it neither shrinks nor counts as cut off.</summary>
    public bool MayOverflow { get; set; }

    /// <summary>
    /// For words that others wrote, where nothing scrolls: what will not fit even at its smallest is cut off, and ends
    /// in an ellipsis. Markup is cut only between the letters that it shows. <see cref="Text"/> keeps the whole.
    /// </summary>
    public bool Truncates
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>A line round the letters, to keep them legible over the world.</summary>
    public Color Outline { get; set; }

    public float LineHeight => FontSize * TextBlock.LineHeight;

    /// <summary>What the player reads: the text without its tags.</summary>
    public string PlainText =>
        string.Concat(Shaped.Glyphs.Where(glyph => glyph.SpriteName is null).Select(glyph => glyph.Rune));

    private TextBlock Shaped
    {
        get
        {
            if (!isShaped)
                block.Set(Text, IsRich, Face, new TextStyle(FontSize, IsBold));
            isShaped = true;
            return block;
        }
    }

    private bool Fits => Vector2.LessThanOrEqualAll(block.Size * shrink, Widget.Size + Vector2.One);

    public Vector2 Measure(float widthLimit)
    {
        fittedTo = null;
        Uncut();
        return Shaped.Wrap(Wraps ? widthLimit : float.PositiveInfinity);
    }

    /// <summary>The values of its links, each once, in the order of the text.</summary>
    public List<string> Links => [.. Shaped.Glyphs.Select(glyph => glyph.Style.Link).OfType<string>().Distinct()];

    /// <summary>The value of the link under a window pixel.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        var (point, line) = Locate(screenPoint);
        var index = block.Glyphs.FindIndex(line.First, line.End - line.First, glyph =>
            point.X >= glyph.X && point.X < glyph.X + glyph.Advance
        );
        return index >= 0 && point.Y >= line.Top && point.Y <= line.Top + line.Height
            ? block.Glyphs[index].Style.Link
            : null;
    }

    /// <summary>The place in <see cref="Text"/> that is nearest to a window pixel.</summary>
    internal int IndexAt(Vector2 screenPoint)
    {
        var (point, line) = Locate(screenPoint);
        var index = block.Glyphs.FindIndex(line.First, line.End - line.First, glyph =>
            point.X < glyph.X + glyph.Advance / 2
        );
        index = index >= 0 ? index : line.End;
        return index < block.Glyphs.Count ? block.Glyphs[index].Index : Text.Length;
    }

    internal override IEnumerable<string> Faults()
    {
        Fit();
        if (!MayOverflow && !Fits && block.Glyphs.Count > 0)
            yield return $"\"{PlainText}\" overflows its box";
        foreach (var glyph in block.Glyphs)
        {
            if (glyph.Shape is { IsMissing: true })
                yield return $"no font has U+{glyph.Rune.Value:X4}";
            if (glyph.SpriteName is { } name && InlineSprites.Find(name) is null)
                yield return $"there is no sprite \"{name}\"";
        }
    }

    private void Reshape<T>(ref T stored, T value)
    {
        if (Resize(ref stored, value))
            (isShaped, fittedTo) = (false, null);
    }

    private void Fit()
    {
        if (fittedTo == Widget.Size)
            return;
        Uncut();

        for (shrink = 1; ; shrink -= ShrinkStep)
        {
            Shaped.Wrap(Wraps ? Widget.Size.X / shrink : float.PositiveInfinity);
            if (Fits || MayOverflow || shrink - ShrinkStep < SmallestScale - 0.001f)
                break;
        }
        if (Truncates && !Fits && !MayOverflow && block.Glyphs.Count > 0)
            Cut();
        fittedTo = Widget.Size;
        ForgetRuns();
    }

    private void Uncut()
    {
        if (isCut)
            (isShaped, isCut) = (false, false);
    }

    /// <summary>
    /// Shapes the longest start of the text that fits with an ellipsis after it, at the present shrink. A start ends
    /// where a letter begins, so that it splits no tag and no pair of surrogates; with no letter, the ellipsis stands
    /// alone, in no size or colour that the tags before the first letter would give it.
    /// </summary>
    private void Cut()
    {
        var starts = block.Glyphs.ConvertAll(glyph => glyph.Index);
        starts[0] = 0;
        var (shortest, longest) = (0, starts.Count - 1);
        while (shortest < longest)
        {
            var middle = (shortest + longest + 1) / 2;
            if (ShapeStart(starts[middle]))
                shortest = middle;
            else
                longest = middle - 1;
        }
        ShapeStart(starts[shortest]);
        isCut = true;
    }

    private bool ShapeStart(int length)
    {
        block.Set(Text[..length].TrimEnd() + Ellipsis, IsRich, Face, new TextStyle(FontSize, IsBold));
        block.Wrap(Wraps ? Widget.Size.X / shrink : float.PositiveInfinity);
        return Fits;
    }

    /// <summary>Of the block in the widget, before shrinking.</summary>
    private float BlockTop => (Widget.Size.Y / shrink - block.Size.Y) * Layout.Share(Vertical) - scroll.Y;

    private float LeftOf(in TextBlock.Line line) =>
        (Widget.Size.X / shrink - line.Width) * Layout.Share(Horizontal) - scroll.X;

    private (Vector2 Point, TextBlock.Line Line) Locate(Vector2 screenPoint)
    {
        Fit();
        var local = Widget.FromScreen(screenPoint);
        var y = (Widget.Size.Y - local.Y) / shrink - BlockTop;
        var line = block.Lines.LastOrDefault(line => line.Top <= y, block.Lines[0]);
        return (new Vector2(local.X / shrink - LeftOf(line), y), line);
    }
}
