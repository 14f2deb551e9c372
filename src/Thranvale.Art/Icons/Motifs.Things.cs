/*
 * Draws the everyday objects used as symbols, such as treasure, tools, buildings and signs, on the
 * same centred, y-down canvas as the magical motifs. Most have fixed colours from Pigments, while
 * the few that come in several materials take a colour and shade it themselves. Depth comes from
 * paint order alone: a later layer hides the ends and joins of earlier ones, so swapping two
 * layers can uncover a seam.
 */
using static Thranvale.Art.Icons.Drawing;
using static Thranvale.Art.Icons.Pigments;

namespace Thranvale.Art.Icons;

internal static partial class Motifs
{
    /// <summary>
    /// The darker disc of radius 32 leaves a rim 10 wide of the plain metal.
    /// </summary>
    public static Drawing Token(Color metal) => Of(Disc(metal, 0, 0, 42), Disc(metal.Darker(0.22f), 0, 0, 32));

    /// <summary>
    /// The first fill is the whole outline, and stays visible only as the upper right and lower
    /// left facets. The other fills cover the rest, so their corners must keep to the outline's.
    /// </summary>
    public static Drawing Gem(Color color) =>
        Of(
            Fill(color, "M-24-32H24L43-10L0 40L-43-10Z"),
            Fill(color.Lighter(0.55f), "M-24-32H0L-17-10H-43ZM0-32L17-10H-17Z"),
            Fill(color.Darker(0.25f), "M17-10H43L0 40Z"),
            Fill(color.Lighter(0.25f), "M-17-10H17L0 40Z")
        );

    /// <summary>
    /// Three faces meet at -10,6, the top lightest and the right side darkest, as if lit from
    /// above. A corner that moves must move in each face that shares it, or a gap opens.
    /// </summary>
    public static Drawing Ingot(Color metal) =>
        Of(
            Fill(metal.Darker(0.3f), "M-10 6L36-16L44 4L-6 32Z"),
            Fill(metal, "M-36-6L-10 6L-6 32L-44 14Z"),
            Fill(metal.Lighter(0.45f), "M-36-6L12-27L36-16L-10 6Z")
        );

    public static Drawing Banner(Color cloth) =>
        Of(Fill(cloth, "M-27-34H27V42L0 24L-27 42Z"), Line(Wood, 7, "M-36-36H36")) + FiveStar(Gold).At(0, -6, 0.38f);

    /// <summary>
    /// The outline mirrors itself about x 0, so a point changed on one side needs its match on the
    /// other.
    /// </summary>
    public static Drawing Hide =>
        Of(
            Fill(
                Bronze,
                "M-12-41H12Q18-26 36-32L40-18Q24-10 26 10L40 26L30 38Q12 26 0 42Q-12 26-30 38L-40 26L-26 10Q-24-10-40-18L-36-32Q-18-26-12-41Z"
            ),
            Fill(Flesh, "M0-24Q22 0 0 24Q-22 0 0-24Z")
        );

    /// <summary>
    /// Each thread rises 8 across the spool and lies 14 below the last, which reads as one winding.
    /// </summary>
    public static Drawing Spool =>
        Of(
            Fill(Violet, "M-21-28H21V28H-21Z"),
            Line(Violet.Lighter(0.5f), 3, "M-19-12L19-20M-19 2L19-6M-19 16L19 8"),
            Line(Bronze, 11, "M-26-33H26M-26 33H26")
        );

    /// <summary>
    /// The falling sand is 4 wide between y -2 and 16, and so passes inside the neck, which is 10
    /// wide at y 0.
    /// </summary>
    public static Drawing Hourglass =>
        Of(
            Fill(Frost, "M-23-34H23Q23-10 5 0Q23 10 23 34H-23Q-23 10-5 0Q-23-10-23-34Z"),
            Fill(Gold, "M-15-17H15L2-2V16L19 32H-19L-2 16V-2Z"),
            Line(Bronze, 9, "M-27-38H27M-27 38H27")
        );

    public static Drawing Map =>
        Of(
            Fill(Bone, "M-42-26L-14-36L14-26L42-36V26L14 36L-14 26L-42 36Z"),
            Fill(Bone.Darker(0.15f), "M-14-36L14-26V36L-14 26Z"),
            Line(Wood, 4, "M-31 18Q-20-16-4 2T16 2"),
            Line(Blood, 5, "M20-18L33-5M33-18L20-5")
        );

    /// <summary>
    /// The hole shares the centre 0,-14 with the half circle of radius 29 that forms the head, so
    /// the two must move together.
    /// </summary>
    public static Drawing Pin =>
        Of(Fill(Blood, "M0 44Q-29 6-29-14A29 29 0 0 1 29-14Q29 6 0 44Z"), Disc(Bone, 0, -14, 12));

    public static Drawing Anvil =>
        Of(
            Fill(Iron, "M-45-22H40V-8Q14-6 14 12L28 24V32H-24V24L-10 12Q-10-2-18-4Q-38-6-45-22Z"),
            Fill(Steel, "M-45-22H40V-14H-41Z")
        );

    /// <summary>
    /// The diamond has the bag's own colour, so the coin looks pierced.
    /// </summary>
    public static Drawing Purse =>
        Of(
            Fill(Bronze, "M-12-20L-22-40Q0-32 22-40L12-20Q44 8 34 32Q0 48-34 32Q-44 8-12-20Z"),
            Line(Blood, 6, "M-14-20H14"),
            Disc(Gold, 0, 13, 15),
            Fill(Bronze, "M0 3L6 13L0 23L-6 13Z")
        );

    /// <summary>
    /// The last line of writing stops at x 0 to leave room for the seal, whose left edge is at 15 -
    /// 8 = 7.
    /// </summary>
    public static Drawing Scroll =>
        Of(
            Fill(Bone, "M-27-34H27V34H-27Z"),
            Line(Flesh, 12, "M-30-35H30M-30 35H30"),
            Line(Wood, 4, "M-16-16H16M-16-3H16M-16 10H0"),
            Disc(Blood, 15, 17, 8)
        );

    public static Drawing Letter =>
        Of(Fill(Bone, "M-42-28H42V28H-42Z"), Line(Bronze, 3, "M-40-26L0 6L40-26"), Disc(Blood, 0, 6, 10));

    /// <summary>
    /// The handles come first so that the cup covers their inner ends.
    /// </summary>
    public static Drawing Trophy =>
        Of(
            Line(Gold.Darker(0.2f), 6, "M-22-28H-38Q-38-2-16 0M22-28H38Q38-2 16 0"),
            Fill(Gold, "M-25-39H25Q27 6 6 12V26H-6V12Q-27 6-25-39Z"),
            Fill(Wood, "M-20 26H20L24 41H-24Z")
        );

    public static Drawing Chest =>
        Of(
            Fill(Wood, "M-40 34V-10Q-40-32-20-32H20Q40-32 40-10V34Z"),
            Line(Gold, 6, "M-38-2H38M-25-29V31M25-29V31"),
            Disc(Gold, 0, 3, 10),
            Disc(Soot, 0, 3, 4)
        );

    public static Drawing Gift =>
        Of(
            Line(Gold, 6, "M0-22Q-34-52-20-22H20Q34-52 0-22"),
            Fill(Blood, "M-38-22H38V-4H33V38H-33V-4H-38Z"),
            Fill(Gold, "M-7-22H7V38H-7Z")
        );

    public static Drawing Tower =>
        Of(
            Fill(Steel, "M-32-40H-18V-28H-7V-40H7V-28H18V-40H32V-14L24-8L28 41H-28L-24-8L-32-14Z"),
            Fill(Iron, "M-32-14H32L24-6H-24Z"),
            Fill(Soot, "M-11 41V20A11 11 0 0 1 11 20V41Z")
        );

    /// <summary>
    /// The roof reaches down to y 2 and the walls start at -4, so painting the roof later hides the
    /// walls' top edge.
    /// </summary>
    public static Drawing House =>
        Of(Fill(Bone, "M-29-4H29V38H-29Z"), Fill(Blood, "M0-41L43 2H-43Z"), Fill(Wood, "M-9 38V20A9 9 0 0 1 9 20V38Z"));

    public static Drawing Crown =>
        Of(
            Fill(Gold, "M-33 28L-41-22L-18-2L0-32L18-2L41-22L33 28Z"),
            Disc(Blood, 0, 12, 7),
            Disc(Azure, -20, 15, 4),
            Disc(Azure, 20, 15, 4)
        );

    public static Drawing Book =>
        Of(
            Fill(Azure, "M-44-22H44V34H-44Z"),
            Fill(Bone, "M0-24Q-18-36-38-30V24Q-18 18 0 30Q18 18 38 24V-30Q18-36 0-24Z"),
            Line(Bronze, 3, "M0-22V28M-29-15L-10-12M-29-1L-10 2M29-15L10-12M29-1L10 2")
        );

    public static Drawing Speech =>
        Of(
            Fill(Bone, "M-28-32H28Q42-32 42-18V6Q42 20 28 20H0L-22 39V20H-28Q-42 20-42 6V-18Q-42-32-28-32Z"),
            Disc(Soot, -19, -6, 5),
            Disc(Soot, 0, -6, 5),
            Disc(Soot, 19, -6, 5)
        );

    public static Drawing Smile =>
        Of(Disc(Gold, 0, 0, 41), Disc(Soot, -14, -10, 5), Disc(Soot, 14, -10, 5), Line(Soot, 5, "M-20 11Q0 32 20 11"));

    /// <summary>
    /// Four strokes through the centre make eight teeth. The diagonals end at 24,24, about 34 from
    /// the centre like the straight ones, and the disc of radius 31 hides where they cross.
    /// </summary>
    public static Drawing Cog =>
        Of(Line(Steel, 16, "M0-34V34M-34 0H34M-24-24L24 24M24-24L-24 24"), Disc(Steel, 0, 0, 31), Disc(Soot, 0, 0, 13));

    /// <summary>
    /// The flap repeats the top curve of the body so that their edges coincide. Its lower edge sags
    /// to y 8 in the middle, where the buckle covers it.
    /// </summary>
    public static Drawing Pack =>
        Of(
            Line(Wood, 6, "M-12-28Q0-52 12-28"),
            Fill(Bronze, "M-32-14Q-32-30-16-30H16Q32-30 32-14L36 30Q36 40 26 40H-26Q-36 40-36 30Z"),
            Fill(Wood, "M-32-14Q-32-30-16-30H16Q32-30 32-14V0Q0 16-32 0Z"),
            Disc(Gold, 0, 9, 7)
        );

    /// <summary>
    /// Only the right horn is drawn out; Paired supplies the left.
    /// </summary>
    public static Drawing Horns => Of(Fill(Bone, "M14-26Q34-26 34-46Q52-18 26-4Z")).Paired();
}
