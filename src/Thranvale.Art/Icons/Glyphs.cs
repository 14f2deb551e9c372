/*
 * Makes the marks as sprites, all of them when the class is initialized. Most are a single path
 * that Mark strokes in white; Flat leaves out the dark outline, which a tint could not turn into
 * the mark's colour.
 */
using Thranvale.Engine.UI;
using static Thranvale.Art.Icons.Drawing;

namespace Thranvale.Art.Icons;

/// <summary>Plain white marks for controls, to be tinted.</summary>
public static class Glyphs
{
    public static readonly Sprite Cross = Mark("M-24-24L24 24M24-24L-24 24");
    public static readonly Sprite Tick = Mark("M-32 2L-10 26L34-26", 18);
    public static readonly Sprite Plus = Mark("M-30 0H30M0-30V30");
    public static readonly Sprite Minus = Mark("M-30 0H30");
    public static readonly Sprite Down = Mark("M-32-14L0 18L32-14");
    public static readonly Sprite Up = Mark("M-32 14L0-18L32 14");
    public static readonly Sprite Left = Mark("M14-32L-18 0L14 32");
    public static readonly Sprite Right = Mark("M-14-32L18 0L-14 32");
    public static readonly Sprite Arc = Mark("M0-40A40 40 0 1 1-40 0", 12);
    /// <summary>
    /// Needs the class name, as Star alone would mean this field.
    /// </summary>
    public static readonly Sprite Star = Flat(Drawing.Star(Color.White, 5, 48, 21)).ToSprite();
    /// <summary>
    /// The keyhole comes last, to lie on the body, and is the one shape here that isn't white.
    /// </summary>
    public static readonly Sprite Lock = Flat(
            Line(Color.White, 10, "M-17-6V-20A17 17 0 0 1 17-20V-6"),
            Fill(Color.White, "M-31-8H31V40H-31Z"),
            Line(Theme.Sunken, 9, "M0 8V24")
        )
        .ToSprite();

    private static Sprite Mark(string path, float width = 14) => Flat(Line(Color.White, width, path)).ToSprite();
}
