/*
 * Draws the magical and warlike shapes that skill icons are put together from, as SVG-style paths
 * around 0,0 in a space that reaches about 48 units each way, with y growing downward. Within a
 * shape, layers given first lie beneath those given later, so eye sockets, veins and highlights
 * come last. Shapes that take a colour derive their lighter and darker parts from it, and fixed
 * details come from Pigments. No state is kept: each use evaluates the shape anew, and callers
 * then move, turn, scale and add the results.
 */
using static Thranvale.Art.Icons.Drawing;
using static Thranvale.Art.Icons.Pigments;

namespace Thranvale.Art.Icons;

internal static partial class Motifs
{
    public static Drawing Flame(Color color) =>
        Of(
            Fill(
                color,
                "M2-45Q4-26 18-14Q22-20 21-27Q40 0 28 24Q18 42 0 42Q-30 40-31 10Q-31-6-20-18Q-19-8-13-5Q-18-30 2-45Z"
            ),
            Fill(color.Lighter(0.6f), "M0-6Q18 14 14 28Q0 42-14 28Q-16 14 0-6Z")
        );

    /// <summary>Flies upward.</summary>
    public static Drawing Comet(Color color) =>
        Of(
            Fill(color, "M-21-20Q-22 8-13 30L-8 14L0 48L8 14L13 30Q22 8 21-20A21 21 0 0 0-21-20Z"),
            Disc(color.Lighter(0.7f), 0, -20, 13)
        );

    public static Drawing Shard(Color color) =>
        Of(Fill(color, "M0-46L17-14L9 36L0 45L-9 36L-17-14Z"), Fill(color.Lighter(0.6f), "M0-46V45L-9 36L-17-14Z"));

    public static Drawing Lightning(Color color) => Of(Fill(color, "M14-46L-24 6H-4L-14 46L26-10H5Z"));

    /// <summary>
    /// The arc joins 28,14 to -28,14, a full diameter of its radius 28, so it is a half circle with
    /// its lowest point at 14 + 28 = 42, matching the tip at -42.
    /// </summary>
    public static Drawing Drop(Color color) =>
        Of(
            Fill(color, "M0-42Q28-4 28 14A28 28 0 0 1-28 14Q-28-4 0-42Z"),
            Line(color.Lighter(0.7f), 5, "M-16 12Q-16 26-5 30")
        );

    public static Drawing Heart(Color color) =>
        Of(
            Fill(color, "M0 40Q-42 8-40-16Q-36-38-16-36Q-4-34 0-22Q4-34 16-36Q36-38 40-16Q42 8 0 40Z"),
            Line(color.Lighter(0.7f), 5, "M-29-14Q-27-26-17-26")
        );

    public static Drawing Cross(Color color) => Of(Fill(color, "M-11-36H11V-11H36V11H11V36H-11V11H-36V-11H-11Z"));

    public static Drawing Spark(Color color) => Of(Star(color, 4, 45, 13));

    /// <summary>
    /// A five-pointed star reaches 45 above its centre but only about 36 below it (45 × cos 36°),
    /// so it is moved down 3 to sit nearer the middle.
    /// </summary>
    public static Drawing FiveStar(Color color) =>
        Of(Star(color, 5, 45, 21), Star(color.Lighter(0.6f), 5, 24, 11)).At(0, 3);

    public static Drawing Burst(Color color) => Of(Star(color, 10, 45, 26), Star(color.Lighter(0.6f), 10, 29, 17));

    public static Drawing Rays(Color color) => Flat(Star(color.WithAlpha(0.55f), 12, 46, 16));

    /// <summary>
    /// Two half ellipses, because an SVG arc that ends where it starts draws nothing.
    /// </summary>
    public static Drawing Halo(Color color) => Of(Line(color, 6, "M-38 0a38 12 0 1 0 76 0a38 12 0 1 0-76 0"));

    public static Drawing Slash(Color color) => Of(Fill(color, "M-42 26Q-26-42 42-32Q-12-22-42 26Z"));

    public static Drawing Whirl(Color color) => Of(Fill(color, "M-36-18Q-8-58 30-28Q-6-40-36-18Z")).Around(3);

    public static Drawing Chevron(Color color) => Of(Fill(color, "M0-22L34 4V24L0-2L-34 24V4Z"));

    /// <summary>
    /// The bar, 24 wide about y 13, ends at 25, as do the outer discs (8 + 17), which gives the
    /// cloud a flat base.
    /// </summary>
    public static Drawing Cloud(Color color) =>
        Of(
            Disc(color.Darker(0.15f), -25, 8, 17),
            Disc(color.Darker(0.15f), 25, 8, 17),
            Disc(color, 11, -6, 20),
            Disc(color, -11, -8, 22),
            Line(color, 24, "M-18 13H18")
        );

    public static Drawing Skull(Color color) =>
        Of(
            Fill(color, "M-33-6A33 33 0 0 1 33-6Q34 14 19 20V37H-19V20Q-34 14-33-6Z"),
            Disc(Soot, -14, -2, 9),
            Disc(Soot, 14, -2, 9),
            Fill(Soot, "M0 8L5 18H-5Z"),
            Line(Soot, 3, "M-7 27V37M7 27V37")
        );

    /// <summary>
    /// The colour is for the iris alone. The lids peak at 22, half their control height of 44, so
    /// an iris of radius 18 fits between them.
    /// </summary>
    public static Drawing Eye(Color iris) =>
        Of(Fill(Bone, "M-44 0Q0-44 44 0Q0 44-44 0Z"), Disc(iris, 0, 0, 18), Fill(Soot, "M0-16Q10 0 0 16Q-10 0 0-16Z"));

    /// <summary>A right wing.</summary>
    public static Drawing Wing(Color color) =>
        Of(Fill(color, "M4 20Q2-20 46-32Q46-18 36-12L43-10Q39 2 28 4L33 8Q24 22 4 20Z"));

    /// <summary>
    /// The vein runs to 44, which is 10 past the leaf's end at 34, and so forms the stalk.
    /// </summary>
    public static Drawing Leaf(Color color) =>
        Of(Fill(color, "M0-44Q46 4 0 34Q-46 4 0-44Z"), Line(color.Darker(0.4f), 4, "M0-20V44M0 4L12-8M0 16L-13 3"));

    public static Drawing Target(Color color) =>
        Of(Hoop(color, 7, 0, 0, 29), Line(color, 7, "M0-42V-18M0 42V18M-42 0H-18M42 0H18"), Disc(color, 0, 0, 6));

    /// <summary>
    /// The fingers are strokes 15 wide set 15 apart, so they touch and would merge into one block
    /// without the thin Wood lines over the joins.
    /// </summary>
    public static Drawing Fist =>
        Of(
            Fill(Flesh, "M-30-8H31V8Q28 22 17 26V42H-17V26Q-30 20-30-8Z"),
            Line(Flesh, 15, "M-22-22V-6M-7-28V-6M8-28V-6M23-22V-6"),
            Line(Wood, 2.5f, "M-15-26V-4M0-30V-4M16-26V-4M-28 2H2Q8 10-10 14"),
            Fill(Blood, "M-19 29H19V43H-19Z")
        );

    public static Drawing Silence =>
        Of(Fill(Bone, "M-38-30H38V18H0L-20 38V18H-38Z"), Line(Blood, 9, "M-13-19L13 7M13-19L-13 7"));

    public static Drawing Daze =>
        FiveStar(Gold).At(-28, 4, 0.32f) + FiveStar(Gold).At(0, -6, 0.4f) + FiveStar(Gold).At(28, 4, 0.32f);

    /// <summary>Three side by side, the middle one ahead.</summary>
    public static Drawing Three(Drawing one, float scale) =>
        one.At(-24, 9, scale * 0.85f) + one.At(24, 9, scale * 0.85f) + one.At(0, -4, scale);
}
