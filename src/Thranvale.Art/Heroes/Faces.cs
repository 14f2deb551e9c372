/*
 * Paints the skin, scar and mark layers of a face as textures in the square that BodyAtlas.Face
 * lays out. Each is kept under a key of its kind and index, and skin also by sex, so the painting
 * callback must depend on nothing more. Indices are positions in the tables, and one outside them
 * throws when the callback runs.
 */
using Thranvale.Art.Icons;
using Thranvale.Engine.Rendering;
using static Thranvale.Art.Icons.Drawing;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Heroes;

/// <summary>The painted layers of a face, each by its index. The first scar and the first mark are none.</summary>
public static class Faces
{
    private static readonly (uint Skin, uint Eyes)[] Complexions =
    [
        (0xFBDCC4, 0x4C8FD8),
        (0xF3C29B, 0x4E9A55),
        (0xE0A877, 0x7A4B26),
        (0xC08552, 0x5B3A1E),
        (0x96603C, 0xB9832E),
        (0x6E452E, 0x3A2416),
    ];

    /// <summary>
    /// The first path lies at y = 60, outside the square that ends at 50, so it draws nothing
    /// visible and serves as no scar.
    /// </summary>
    private static readonly string[] Scars =
    [
        "M0 60V61",
        "M23-14L19 22M17-8L27-7",
        "M-28 16L-16 26M-18 15L-26 27",
        "M-15 20L16 10",
        "M-30-20L-22-8M-22-24L-13-11M-13-26L-6-16",
    ];

    /// <summary>
    /// Paths describe one half, since Mark pairs them with their mirror image. Strokes touching x =
    /// 0 meet their reflection there.
    /// </summary>
    private static readonly (uint Color, float Width, string Path)[] Marks =
    [
        (0, 0.1f, "M0 60V61"),
        (0x3F74D8, 4, "M14 18L34 15M15 25L32 23"),
        (0xC9302C, 5, "M20-20V-12M20 16V30"),
        (0xB97A4A, 2, "M14 19V19.1M20 22V22.1M25 18V18.1M28 23V23.1M10 16V16.1"),
        (0x4A3A66, 15, "M0 3H38"),
        (0x3F9A52, 3, "M0-28L6-21L0-14M30 14Q26 28 16 30M0 39V47"),
    ];

    public static Texture Skin(bool male, int index) =>
        Kept(("skin", male, index), () =>
            BodyAtlas.Face(
                Features(male, Hex(Complexions[index].Skin), Hex(Complexions[index].Eyes)),
                Hex(Complexions[index].Skin)
            )
        );

    /// <summary>
    /// Scars are not paired, so they stay on one side. With no skin colour given, the rest of the
    /// layer stays clear.
    /// </summary>
    public static Texture Scar(int index) =>
        Kept(("scar", index), () => BodyAtlas.Face(Flat(Line(Hex(0xE08A84), 2.5f, Scars[index]))));

    public static Texture Mark(int index) =>
        Kept(("mark", index), () =>
            BodyAtlas.Face(
                Flat(Line(Hex(Marks[index].Color).Lighter(0.2f), Marks[index].Width, Marks[index].Path)).Paired()
            )
        );

    private static Drawing Features(bool male, Color skin, Color iris)
    {
        var (ink, lips) = (Hex(0x2B1D1A), Color.Lerp(skin, Hex(0xB5383C), male ? 0.4f : 0.7f).Darker(0.25f));
        // Later shapes cover earlier ones, so the order matters: blush, white, iris, pupil, glint,
        // then lid and brow.
        var half = Flat(
            Disc(Hex(0xF0706A).WithAlpha(male ? 0.1f : 0.22f), 27, 21, 8),
            Fill(Color.White, "M10 6Q11-4 20-4Q29-4 30 5Q21 13 10 6Z"),
            Disc(iris, 19, 3, 6),
            Disc(ink, 19, 3, 3.2f),
            Disc(Color.White, 17, 0.5f, 1.7f),
            Line(ink, male ? 2 : 3, male ? "M10 5Q11-4 20-4Q29-4 30 4" : "M10 5Q11-4 20-4Q28-4 30 2L34-1"),
            Line(skin.Darker(0.68f), male ? 4.5f : 2.4f, male ? "M9-9L22-13L32-10" : "M10-11Q22-17 31-11")
        );
        // The mouth already spans both sides, so it is added after pairing and not mirrored.
        return half.Paired()
            + Flat(male ? Line(lips, 2.6f, "M-10 33Q0 37 10 32") : Fill(lips, "M-9 32Q0 30 9 32Q0 41-9 32Z"));
    }
}
