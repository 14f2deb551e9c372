/*
 * Draws weapons, armour and clothes for the icons to combine, each built anew when asked for.
 * Within one Of the later shapes cover the earlier, and a single outline runs around them all.
 * Where two pieces need a dark line between them, as in BrokenBlade and Chain, they are separate
 * drawings added together. Shading is often a darker fill that repeats the right half of the shape
 * beneath, so a change to one path must be made in the other.
 */
using static Thranvale.Art.Icons.Drawing;
using static Thranvale.Art.Icons.Pigments;

namespace Thranvale.Art.Icons;

/// <summary>The things that icons are composed of. Weapons point up.</summary>
internal static partial class Motifs
{
    public static Drawing Sword => Blade(Steel);

    public static Drawing Dagger =>
        Of(
            Line(Soot.Lighter(0.2f), 8, "M0 16V34"),
            Fill(Steel, "M-8 14Q-12-16 4-42Q12-14 8 14Z"),
            Fill(Iron, "M1 14Q1-16 4-42Q12-14 8 14Z"),
            Line(Gold, 6, "M-14 12Q0 19 14 12"),
            Disc(Gold, 0, 37, 5)
        );

    public static Drawing Axe =>
        Of(
            Line(Wood, 7, "M0-40V44"),
            Fill(Iron, "M-13-30H6Q18-30 24-42Q42-20 24 4Q18-12 6-12H-13Z"),
            Fill(Steel, "M24-42Q42-20 24 4L20-4Q30-20 20-35Z")
        );

    public static Drawing Hammer =>
        Of(
            Line(Wood, 7, "M0-20V44"),
            Fill(Steel, "M-26-40H26V-10H-26Z"),
            Fill(Iron, "M-26-18H26V-10H-26Z"),
            Fill(Gold, "M-7-43H7V-7H-7Z")
        );

    /// <summary>
    /// The curve is highest at y -16, where the grip is drawn.
    /// </summary>
    public static Drawing Bow =>
        Of(
            Line(Bone, 2, "M-38 10H38"),
            Line(Bronze, 7, "M-43 7Q-36 12-30 2Q0-34 30 2Q36 12 43 7"),
            Line(Soot.Lighter(0.2f), 9, "M-6-16H6")
        );

    /// <summary>
    /// Lies on x = 0 and crosses the bow's grip and string, so Bow + Shaft needs no shifting.
    /// </summary>
    public static Drawing Shaft(Color tip) =>
        Of(
            Line(Bronze, 4, "M0-26V40"),
            Fill(tip, "M0-46L11-20L0-25L-11-20Z"),
            Fill(Bone, "M0 22L9 29V44L0 37L-9 44V29Z")
        );

    /// <summary>
    /// The guard is drawn after the grip and the blade and hides where they meet.
    /// </summary>
    public static Drawing Blade(Color metal) =>
        Of(
            Line(Wood, 7, "M0 22V38"),
            Fill(metal, "M0-47L8-35V20H-8V-35Z"),
            Fill(metal.Darker(0.25f), "M0-47L8-35V20H0Z"),
            Line(Gold, 7, "M-16 21H16"),
            Disc(Gold, 0, 41, 5.5f)
        );

    /// <summary>A sword snapped in two, its point knocked askew: what is salvaged.</summary>
    public static Drawing BrokenBlade =>
        Of(
            Line(Wood, 7, "M0 22V38"),
            Fill(Steel, "M-8 20V-10L-3-4L2-13L8-7V20Z"),
            Fill(Steel.Darker(0.25f), "M0-9L2-13L8-7V20H0Z"),
            Line(Gold, 7, "M-16 21H16"),
            Disc(Gold, 0, 41, 5.5f)
        )
        + Of(
                Fill(Steel, "M0-47L8-35V-21L3-26L-2-17L-8-23V-35Z"),
                Fill(Steel.Darker(0.25f), "M0-47L8-35V-21L3-26L0-21Z")
            )
            .Turned(18)
            .At(6, -6);

    /// <summary>
    /// The second part of the line is a fork, whose prongs end 12 to each side of the gem's middle
    /// and hold it.
    /// </summary>
    public static Drawing Staff(Color gem) =>
        Of(
            Line(Wood, 6, "M0-12V45M-12-32Q-14-14 0-12Q14-14 12-32"),
            Disc(gem, 0, -32, 11),
            Disc(Color.White, -3, -36, 3)
        );

    /// <summary>
    /// The face is smaller than the shape beneath, which shows around it as the rim: steel, if none
    /// is given.
    /// </summary>
    public static Drawing Shield(Color face, Color? rim = null) =>
        Of(
            Fill(rim ?? Steel, "M0-43Q16-33 35-34Q39 22 0 44Q-39 22-35-34Q-16-33 0-43Z"),
            Fill(face, "M0-35Q14-27 28-27Q30 17 0 36Q-30 17-28-27Q-14-27 0-35Z"),
            Fill(face.Darker(0.2f), "M0-35Q14-27 28-27Q30 17 0 36Z")
        );

    /// <summary>
    /// Turning has to come before pairing: the mirror image then leans 42 degrees the other way,
    /// while an upright blade would mostly fall on itself. The image lies behind the weapon.
    /// </summary>
    public static Drawing Crossed(Drawing weapon) => weapon.Turned(42).Paired();

    /// <summary>
    /// The steel leaves the opening for the face free, and the dark fill closes it. Without that
    /// fill, things behind would show through, such as the sword of Icon.SlayHeroes.
    /// </summary>
    public static Drawing Helmet =>
        Of(
            Fill(Steel, "M-31 30V-8Q-30-38 0-42Q30-38 31-8V30L10 41V8L23 2V-8H-23V2L-10 8V41Z"),
            Fill(Soot, "M-23-8H23V2L10 8V36H-10V8L-23 2Z"),
            Fill(Gold, "M-4-44H4V12L0 17L-4 12Z")
        );

    public static Drawing Pauldron =>
        Of(
            Fill(Iron, "M-30 10H38L42 32Q6 20-24 34Z"),
            Fill(Steel, "M-40 18Q-42-26 0-28L14-42L18-24Q38-14 39 14Q0 0-40 18Z"),
            Line(Gold, 5, "M-39 17Q0 0 38 13")
        );

    /// <summary>
    /// The belt and its buckle come last, over both halves of the cloth.
    /// </summary>
    public static Drawing Cuirass(Color cloth) =>
        Of(
            Fill(cloth, "M-14-38Q0-24 14-38L42-26L36-4L24-8L21 16L27 38H-27L-21 16L-24-8L-36-4L-42-26Z"),
            Fill(cloth.Darker(0.2f), "M0-31Q8-31 14-38L42-26L36-4L24-8L21 16L27 38H0Z"),
            Fill(Wood, "M-21 13H21L23 22H-23Z"),
            Disc(Gold, 0, 17, 6)
        );

    /// <summary>
    /// One line draws four fingers and the thumb, with round ends from the pen. The palm comes
    /// after it and covers their roots.
    /// </summary>
    public static Drawing Glove =>
        Of(
            Line(Steel, 11, "M-14 0L-16-30M-3 0V-37M8 0L10-34M17 2L22-23M-14 12L-30-4"),
            Fill(Steel, "M-20-6H23L17 22H-15Z"),
            Fill(Gold, "M-17 22H19L24 41H-22Z")
        );

    public static Drawing Boot =>
        Of(
            Fill(Bronze, "M-24-32H10L8 6Q38 12 38 32H-26Z"),
            Line(Soot.Lighter(0.2f), 7, "M-24 35H36"),
            Fill(Bone, "M-28-41H14V-24H-28Z")
        );

    public static Drawing Trousers =>
        Of(Fill(Azure, "M-24-30H24L32 41H9L0-4L-9 41H-32Z"), Fill(Wood, "M-24-41H24V-29H-24Z"));

    public static Drawing Cloak =>
        Of(
            Fill(Blood, "M-15-38Q0-28 15-38Q32-10 38 36Q26 44 14 36Q0 46-14 36Q-26 44-38 36Q-32-10-15-38Z"),
            Line(Blood.Darker(0.35f), 3, "M-7-14L-14 32M7-14L14 32"),
            Disc(Gold, 0, -29, 6)
        );

    /// <summary>
    /// The radii of 19 and 12 leave a gold setting 7 wide around the stone.
    /// </summary>
    public static Drawing Amulet =>
        Of(Line(Gold, 5, "M-26-39Q-30-4 0 8Q30-4 26-39"), Disc(Gold, 0, 23, 19), Disc(Blood, 0, 23, 12));

    /// <summary>
    /// The stone reaches down to y -9 and so overlaps the top of the band, whose middle is at y
    /// -13.
    /// </summary>
    public static Drawing Ring => Of(Hoop(Gold, 10, 0, 12, 25), Fill(Frost, "M-10-40H10L18-28L0-9L-18-28Z"));

    public static Drawing Hat =>
        Of(
            Fill(Azure, "M-22 20L-6-32Q4-48 28-32Q12-32 12-22L24 20Z"),
            Fill(Azure.Darker(0.25f), "M-44 28Q0 4 44 28Q0 44-44 28Z"),
            Line(Gold, 7, "M-19 14Q0 22 21 14")
        );

    /// <summary>
    /// The eyes come last, as the dark of the hood would cover them.
    /// </summary>
    public static Drawing Hood =>
        Of(
            Fill(Verdant.Darker(0.35f), "M0-44Q34-26 32 14L40 34Q0 46-40 34L-32 14Q-34-26 0-44Z"),
            Fill(Soot, "M0-22Q22-8 20 12L0 30L-20 12Q-22-8 0-22Z"),
            Line(Venom, 4, "M-12 2L-5 5M12 2L5 5")
        );

    /// <summary>
    /// The two links end at y -7 and 7. The bar from -15 to 15 laps over both and, as a drawing of
    /// its own, has an outline that sets it off from them.
    /// </summary>
    public static Drawing Chain(Color metal) =>
        Of(
            Line(
                metal,
                6,
                "M-10-33a10 10 0 0 1 20 0V-17a10 10 0 0 1-20 0ZM-10 17a10 10 0 0 1 20 0V33a10 10 0 0 1-20 0Z"
            )
        ) + Of(Line(metal.Darker(0.2f), 7, "M0-15V15"));
}
