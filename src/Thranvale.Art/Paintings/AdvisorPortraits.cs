/*
 * Paints two portraits as stacks of vector shapes, in path units with y down and x 0 through the
 * middle of the face. Ranger and Sage each list their layers from back to front, so the order of
 * the sums decides what covers what. Both share Face and Smile, and put their own ears before the
 * face and their own hair after it. Shapes given for the left side only are doubled by Paired.
 */
using Thranvale.Art.Icons;
using Thranvale.Engine;
using Thranvale.Engine.UI;
using static Thranvale.Art.Icons.Drawing;
using static Thranvale.Engine.Color;

namespace Thranvale.Art.Paintings;

/// <summary>The advisors from the chest up, cut off by the picture's lower edge.</summary>
public static class AdvisorPortraits
{
    private const int Pixels = 768;
    /// <summary>
    /// In path units, not pixels; the face is 32 of them wide.
    /// </summary>
    private const float InkWidth = 0.6f;

    /// <summary>
    /// Ink and Gold have to stay above All: static initialisers run from top to bottom, and a
    /// portrait painted during that of All would otherwise get default colours.
    /// </summary>
    private static readonly Color Ink = Hex(0x2A1A24);
    private static readonly Color Gold = Hex(0xF0B93F);

    /// <summary>In the order of the stored choice.</summary>
    public static IReadOnlyList<Sprite> All { get; } = [Painted(Ranger), Painted(Sage)];

    /// <summary>
    /// The drawing is built inside the callback, so no field here holds on to it once it is
    /// painted.
    /// </summary>
    private static Sprite Painted(Func<Drawing> draw) =>
        Sprite.Painted(Pixels, Pixels, (canvas, box) => draw().Paint(canvas, box));

    /// <summary>
    /// The bow, the hood's inside and the back hair come first because the neck, cloak and face
    /// must cover them. The two cloak halves end at x -1 and 1, and the brooch, 10 wide, hides the
    /// gap.
    /// </summary>
    private static Drawing Ranger()
    {
        var (skin, hair, cloak, leather) = (Hex(0xFBD0AC), Hex(0xC4562C), Hex(0x3C8A5C), Hex(0x96623A));
        // The plait near the end is six copies of one lock, tilted 22 degrees to alternate sides,
        // from (-17, 3) at scale 1.25 down to (-19.5, 29) at 0.95. They are reversed before they
        // are summed, so that each lock overlaps the one below it. The tuft and the gold band then
        // cover the last lock's end.
        return Inked(leather, "M27 26Q44 0 36-30L38-31Q48 2 32 29Z")
            + Flat(Line(Hex(0xF2EAD7), 0.4f, "M37-30L25 24"))
            + Inked(cloak.Darker(0.3f), "M0-46Q-26-42-28-10Q-30 12-20 22H20Q30 12 28-10Q26-42 0-46Z")
            + Inked(hair.Darker(0.25f), "M0-39Q-22-38-22-10Q-24 8-15 18H15Q24 8 22-10Q22-38 0-39Z")
            + Inked(Hex(0xEADBB8), "M-30 51Q-30 22-8 18H8Q30 22 30 51Z")
            + Inked(skin.Darker(0.08f), "M-6 4V17Q-9 19-10 20L0 33L10 20Q9 19 6 17V4Z")
            + Inked(leather, "M-18 51L-15 33Q-6 33 0 39Q6 33 15 33L18 51Z")
            + Flat(Line(Gold, 0.7f, "M-3 41L3 44L-3 47L3 50M3 41L-3 44L3 47L-3 50"))
            + Inked(cloak, "M-7 14Q-30 14-36 30Q-41 40-42 51H-21Q-19 34-1 26Q-8 21-7 14Z").Paired()
            + Flat(Line(cloak.Darker(0.4f), 0.7f, "M-16 23Q-28 32-30 50"), Line(Gold, 0.9f, "M-22.5 50Q-20 33-3 26"))
                .Paired()
            + Brooch(Hex(0x5BC878)).At(0, 27)
            + Inked(skin, "M-15-13L-27-20Q-24-7-15-4Z").Paired()
            + Face(skin, iris: Hex(0x2F8F5B), brow: hair.Darker(0.35f))
            + Flat(
                    Line(Ink, 0.8f, "M-11.6-11.6L-13.2-13"),
                    Disc(hair, -9, -4.5f, 0.3f),
                    Disc(hair, -7, -3.8f, 0.3f),
                    Disc(hair, -10.5f, -3.5f, 0.3f)
                )
                .Paired()
            + Smile(Hex(0xB8484C))
            + Inked(
                hair,
                "M3-37Q-19-39-19-14Q-19-6-16 0Q-17-12-12-19Q-2-20 5-28Q8-20 14-17Q17-10 15 0Q20-8 19-18Q18-36 3-37Z"
            )
            + Flat(Line(hair.Lighter(0.35f), 0.8f, "M0-33Q-11-32-15-22M1-30Q-4-25-9-23M8-32Q13-29 15-23"))
            + Enumerable
                .Range(0, 6)
                .Select(i =>
                    Inked(hair, "M0-4Q6 0 0 6Q-6 0 0-4Z")
                        .Turned(i % 2 == 0 ? 22 : -22)
                        .At(-17 - i * 0.5f, 3 + i * 5.2f, 1.25f - i * 0.06f)
                )
                .Reverse()
                .Aggregate((a, b) => a + b)
            + Inked(hair, "M-20 35Q-25 41-19 46Q-16 40-18 35Z")
            + Inked(Gold, "M-22 33H-17V35.5H-22Z");
    }

    private static Drawing Sage()
    {
        var (skin, hair, robe, magic) = (Hex(0xF2BF9B), Hex(0xF4F2F6), Hex(0x4658B4), Hex(0x7FDCFF));
        // The beard reaches up to y 0 in the middle and would hide the mouth, so Smile comes after
        // it, moved down by 2. The nose covers the short nose line that Face draws, and the hat
        // goes on last, over hair and brows.
        var figure =
            Inked(hair.Darker(0.15f), "M-16-22Q-24 0-22 18H22Q24 0 16-22Z")
            + Inked(robe, "M-40 51Q-38 16-10 12H10Q38 16 40 51Z")
            + Inked(robe.Darker(0.3f), "M-10 10Q-30 12-35 28Q-20 30-12 51H0V14Z").Paired()
            + Flat(Line(Gold, 1.1f, "M-34 27Q-19 29-11 50")).Paired()
            + Inked(skin, "M-15-13Q-21-15-20-8Q-19-3-15-3Z").Paired()
            + Face(skin, iris: Hex(0x4C8BD0), brow: hair)
            + Inked(hair, "M-16-8Q-20 12-11 24Q-8 34 1 41Q6 32 11 25Q20 12 16-8Q13 1 6 0H-6Q-13 1-16-8Z")
            + Flat(Line(hair.Darker(0.25f), 0.5f, "M-11 9Q-10 19-6 26M-3 13Q-3 25 1 34M5 13Q6 20 4 27M12 8Q12 14 9 21"))
            + Smile(Hex(0x8A3A40)).At(0, 2)
            + Inked(hair, "M0-2Q-7-4-10 1Q-12 4-15 3Q-9 9 0 2Z").Paired()
            + Inked(skin.Darker(0.04f), "M-1.5-9Q-5.5-1 0-0.5Q5.5-1 1.5-9")
            + Inked(hair, "M-3-15Q-8-20-16-14Q-9-16-3-13.5Z").Paired()
            + Inked(robe.Darker(0.15f), "M-34-17Q-20-31 0-30Q22-31 35-19Q16-18 0-21Q-16-19-34-17Z")
            + Inked(robe, "M-17-25Q-12-42-2-52Q8-59 22-48Q12-50 9-45Q12-34 17-25Q0-29-17-25Z")
            + Inked(Gold, "M-17-25L-15.5-29.5Q0-33.5 15-29.5L17-25Q0-29-17-25Z")
            + Flat(Star(Gold, 5, 3.4f, 1.4f)).At(-1, -40);
        // Shrinking and lowering the figure makes room for the hat, whose top moves from about y
        // -54 to -45. The staff, its crystal and the hand are added afterwards and keep plain
        // picture coordinates, so moving the figure does not move them. The hand must follow the
        // staff for the fingers to close round it.
        return figure.At(-3, 5, 0.92f)
            + Inked(Hex(0x8A5A36), "M34 51L35-4Q29-10 32-19Q33-11 37-9Q41-11 42-19Q45-10 38.5-4L38 51Z")
            + Flat(Glow(magic, 13)).At(37, -18)
            + Inked(magic.Lighter(0.4f), "M37-27L40.5-18L37-11L33.5-18Z")
            + Inked(skin, "M32 29Q36 26 40 29Q42 34 40 39Q36 41 32 39Q30 34 32 29Z")
            + Flat(Line(Ink, 0.4f, "M35 31.5H40.5M35 34.3H41M35 37H40.5"));
    }

    /// <summary>
    /// The head that both advisors share, from y -32 to 10.5: a quadratic curve gets only half way
    /// to its control point, so the chin's 14 is not reached. Hair and hats are drawn to fit this
    /// outline.
    /// </summary>
    private static Drawing Face(Color skin, Color iris, Color brow)
    {
        // The left eye; its first curve is written out again below as the lid line, and the two
        // have to change together.
        const string Eye = "M-11.5-10.5Q-8-15-3.6-10Q-7.5-6.5-11.5-10.5Z";
        // Not paired but placed twice, because a mirror would put the highlights on opposite
        // sides. The eyes' middles are at x -7.55 and 7.55, the pupils at -7.1 and 7.7, so both
        // look slightly to the right. Their tops, at -10.4 - 2.3 = -12.7, just touch the upper
        // lid, and the lid line drawn afterwards covers the join.
        var pupil = Flat(Disc(iris, 0, 0, 2.3f), Disc(Ink, 0, 0, 1.2f), Disc(White, 0.8f, -0.8f, 0.6f));
        return Inked(skin, "M-16-18Q-16-32 0-32Q16-32 16-18Q17 0 9 7Q0 14-9 7Q-17 0-16-18Z")
            + Flat(Glow(Hex(0xF0706A, 0.55f), 5.5f)).At(-10, -3).Paired()
            + Flat(Fill(White, Eye)).Paired()
            + pupil.At(-7.1f, -10.4f)
            + pupil.At(7.7f, -10.4f)
            + Flat(Line(Ink, 0.9f, "M-11.5-10.5Q-8-15-3.6-10"), Line(brow, 1.1f, "M-12-15.5Q-8-18.2-3.8-16.2")).Paired()
            + Flat(Line(skin.Darker(0.35f), 0.6f, "M1-6Q2.6-2.4-0.8-2"));
    }

    /// <summary>
    /// One corner lies at y 1.8 and the other at 1.4, which makes the smile a little crooked, so it
    /// must not be mirrored.
    /// </summary>
    private static Drawing Smile(Color lips) =>
        Flat(
            Fill(lips, "M-5.2 1.8Q0 3.2 5.4 1.4Q3.6 6.8 0 6.8Q-3.6 6.8-5.2 1.8Z"),
            Fill(White, "M-4 2.5Q0 3.5 4.2 2.2L3.4 3.9Q0 4.9-3.3 4Z")
        );

    /// <summary>
    /// Drawn about its own origin, for the caller to place.
    /// </summary>
    private static Drawing Brooch(Color gem) =>
        Inked(Gold, "M0-5L5 0L0 5L-5 0Z") + Flat(Disc(gem, 0, 0, 2.1f), Disc(White, 0.6f, -0.7f, 0.5f));

    /// <summary>An icon's outline would be far too heavy at this size.</summary>
    private static Drawing Inked(Color color, string path) => Flat(Fill(color, path), Line(Ink, InkWidth, path));
}
