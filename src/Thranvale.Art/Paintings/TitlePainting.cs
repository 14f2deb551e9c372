/*
 * Paints the title scene once through an Easel, strictly from back to front: sky, two mountain
 * ranges, hills, river, castle, woods, foreground, hero and sparks. Each step covers the
 * unfinished lower edges of those before it, so the order in Paint matters. The steps share the
 * sun's position, which decides the side that is lit, and one seeded random source, which they
 * draw from in turn.
 */
using SkiaSharp;
using Thranvale.Engine;
using Thranvale.Engine.Timing;
using Thranvale.Engine.UI;
using static Thranvale.Engine.Color;

namespace Thranvale.Art.Paintings;

/// <summary>The vale at sunrise: a hero on a crag looks across the river to the castle. The middle is left quiet for panels.</summary>
public sealed class TitlePainting
{
    /// <summary>
    /// The size is also written out in paths, peaks and tree positions, so changing these two alone
    /// would not resize the scene.
    /// </summary>
    private const int Width = 1920;
    private const int Height = 1080;
    /// <summary>
    /// Mountains and pines work out their lit side from this. The castle, the crag and the hero
    /// have theirs painted in for where they stand, and the river starts below it, so the sun
    /// cannot be moved by this value alone.
    /// </summary>
    private const float SunX = 930;
    private const float SunY = 520;

    /// <summary>
    /// Dawn and Night must stay above Sprite, whose initialiser runs after theirs and may already
    /// need them.
    /// </summary>
    private static readonly Color Dawn = Hex(0xFFD98E);
    private static readonly Color Night = Hex(0x10162A);

    private readonly Easel easel;
    /// <summary>
    /// One stream serves the stars, ridges, trees and sparks in that order, so one draw more or
    /// less in a step changes everything random that is painted after it.
    /// </summary>
    private readonly RandomSource chance = new(7);

    private TitlePainting(SKCanvas canvas) => easel = new Easel(canvas);

    /// <summary>
    /// Each painting gets a new instance and with it a fresh seed, so painting again gives the same
    /// picture.
    /// </summary>
    public static Sprite Sprite { get; } =
        Sprite.Painted(Width, Height, (canvas, _) => new TitlePainting(canvas).Paint());

    private void Paint()
    {
        Sky();
        // The peaks at 760 and 1130 leave a gap in which their slopes meet near y 670, well below
        // the sun's lower edge at 520 + 78 = 598.
        Range(
            foot: 690,
            Hex(0x9A76A6),
            Hex(0xE7A08F),
            (60, 330),
            (330, 385),
            (560, 450),
            (760, 545),
            (1130, 520),
            (1330, 420),
            (1640, 320),
            (1880, 380)
        );
        Range(
            foot: 760,
            Hex(0x5F5590),
            Hex(0xB57F8F),
            (-40, 450),
            (230, 500),
            (500, 560),
            (700, 625),
            (1240, 600),
            (1500, 520),
            (1830, 480)
        );
        // The farther hills come first, with smaller trees; the different phase keeps the two
        // ridges from running in parallel.
        Hills(705, Hex(0x8A8490), Hex(0x5C6C7C), treeSize: 26, phase: 0.6f);
        Hills(770, Hex(0x55707A), Hex(0x38545F), treeSize: 42, phase: 2.4f);
        River();
        easel.At(1560, 640, 1.05f, Castle);
        // These trees hide the foot of the castle's rock, which ends at 640 + 290 * 1.05 = 944.5.
        // Both woods run past the picture's sides, and the gap from 640 to 1230 leaves the river
        // open.
        Woods(1230, 1960, 905, 95, Hex(0x24434C));
        Woods(-20, 640, 900, 95, Hex(0x24434C));
        Foreground();
        easel.At(345, 772, 1.25f, Hero);
        // Last, so that the sparks float over everything in the lower part.
        for (var i = 0; i < 46; i++)
            easel.Glow(Dawn.WithAlpha(0.9f), chance.Range(0f, Width), chance.Range(800f, Height), chance.Range(3f, 9));
    }

    private void Sky()
    {
        // Five colours over 640 lie 160 apart; below 640 the last one simply goes on.
        easel.Wash("M0 0H1920V1080H0Z", 0, 640, Hex(0x171C42), Hex(0x39356F), Hex(0x8A5288), Hex(0xEE8F70), Dawn);
        for (var i = 0; i < 130; i++)
        {
            // Drawn before the disc because the strength depends on it: a star at y 150 has an
            // alpha of 0.4, and at 300 stars fade out.
            var y = chance.Range(0f, 300);
            easel.Disc(White.WithAlpha(0.8f * (1 - y / 300)), chance.Range(0f, Width), y, chance.Range(0.8f, 2.2f));
        }
        easel.Glow(Dawn.WithAlpha(0.85f), SunX, SunY, 560);
        easel.Disc(Hex(0xFFF4CF), SunX, SunY, 78);
        // One cloud at several sizes, warmer towards its underside, because the sun stands lower
        // than all of these.
        foreach (
            var (x, y, size) in new[]
            {
                (250, 300, 1.3f),
                (620, 400, 0.8f),
                (1250, 370, 1),
                (1720, 250, 1.2f),
                (1060, 470, 0.5f),
            }
        )
            easel.At(x, y, size, () =>
                easel.Wash(
                    "M-230 0Q-170-26-110-20Q-85-58-25-48Q20-78 70-40Q125-48 150-18Q205-18 250 0Q0 14-230 0Z",
                    -70,
                    8,
                    Hex(0x8A5C98, 0.5f),
                    Hex(0xFFBE94, 0.85f)
                )
            );
        foreach (var (x, y, size) in new[] { (1150, 420, 1), (1195, 398, 0.8f), (1215, 440, 0.7f), (1260, 415, 0.55f) })
            easel.At(x, y, size, () => easel.Line(Hex(0x4A3560), 3, "M-16-4Q-7-10 0 0Q7-10 16-4"));
    }

    /// <summary>Each peak has a face in shadow, and one that the sun catches.</summary>
    private void Range(float foot, Color shade, Color lit, params (float X, float Y)[] peaks)
    {
        // The highest peaks go first, so that lower ones stand in front of them.
        foreach (var (x, y) in peaks.OrderBy(peak => peak.Y))
        {
            var rise = foot - y;
            // The sign makes a positive "across" point to the sun on either side of it. With its
            // foot at 690, the peak (60, 330) has a rise of 360, and At(0.5, 0.44) is (240,
            // 488.4); the peak (1130, 520) has 170, and the same call goes left, to (1045, 594.8).
            var sunward = x < SunX ? rise : -rise;
            SKPoint At(float across, float down) => new(x + sunward * across, y + rise * down);
            var (top, knee, haze) = (At(0, 0), At(chance.Range(0.05f, 0.16f), 0.42f), Lerp(shade, Dawn, 0.45f));
            // The whole outline in shadow; the lit face is laid over its sunward part next. Both
            // fade to the same haze at the foot, where the edge between them is lost. The base
            // reaches a tenth of the rise below the foot.
            easel.Wash(
                Easel.Polygon(
                    At(-1.5f, 1.1f),
                    At(-0.6f, 0.44f),
                    At(-0.36f, 0.34f),
                    top,
                    At(0.5f, 0.44f),
                    At(1.5f, 1.1f)
                ),
                y,
                foot,
                shade,
                haze
            );
            easel.Wash(
                Easel.Polygon(top, At(0.5f, 0.44f), At(1.5f, 1.1f), At(0.3f, 1.1f), At(-0.04f, 0.62f), knee),
                y,
                foot,
                lit,
                haze
            );
            easel.Fill(lit.WithAlpha(0.25f), At(-0.36f, 0.34f), At(-0.22f, 0.8f), At(-0.5f, 0.62f));
            // Only high peaks get snow. With a foot of 760, the peak at y 500 rises exactly 260
            // and still has it.
            if (rise < 260)
                continue;
            // The outer snow points lie on the outline's edges: 0.24 * 0.34 / 0.36 is 0.226 on
            // this side, and 0.27 * 0.44 / 0.5 is 0.238 on the sunny one. A change to the outline
            // has to be carried over here.
            easel.Fill(Hex(0xCDB6DA), top, At(-0.24f, 0.226f), At(-0.12f, 0.19f), At(-0.07f, 0.29f), At(0.05f, 0.2f));
            easel.Fill(Hex(0xFFE6D2), top, At(0.27f, 0.238f), At(0.15f, 0.2f), At(0.13f, 0.3f), At(0.05f, 0.2f));
        }
    }

    private void Hills(float level, Color crest, Color hollow, float treeSize, float phase)
    {
        // As y runs down, the last term raises the ground away from the sun, by 46.5 at the left
        // edge, and so leaves a valley for the river.
        float Top(float x) => level + 20 * MathF.Sin(x / 190 + phase) - MathF.Abs(x - SunX) * 0.05f;
        // The 25 points are 80 apart, and the last falls on 24 * 80 = 1920, the right edge.
        SKPoint[] ridge = [.. Enumerable.Range(0, 25).Select(i => new SKPoint(i * 80, Top(i * 80)))];
        easel.Wash(
            Easel.Polygon([.. ridge, new(Width, Height), new(0, Height)]),
            level - 60,
            level + 140,
            crest,
            hollow
        );
        for (var i = 0; i < 130; i++)
        {
            var x = chance.Range(0f, Width);
            // Keeps trees out of the strip from x 810 to 1050, where the river begins, and lets
            // the sine gather the rest in clumps. A rejected try uses up one random number, a
            // planted tree three more.
            if (MathF.Abs(x - SunX) > 120 && MathF.Sin(x / 70 + phase) > -0.3f)
                Pine(x, Top(x) + chance.Range(4f, 40), treeSize * chance.Range(0.7f, 1.2f), hollow.Darker(0.08f));
        }
    }

    private void River()
    {
        // Starts 15 wide under the sun and ends 630 wide at the lower edge. It is painted over
        // both hills, so it needs no bed in them.
        easel.Wash(
            "M925 690Q1010 715 930 742Q800 785 950 835Q1080 885 860 950Q680 1005 700 1080H1330Q1130 1030 1200 965Q1290 870 1050 815Q900 780 985 745Q1050 712 940 690Z",
            690,
            1080,
            Hex(0xFFE9B0),
            Hex(0xE89A80),
            Hex(0x7A6298),
            Hex(0x2F3A68)
        );
        easel.Line(
            Dawn.WithAlpha(0.5f),
            3,
            "M930 790h36M985 826h50M1060 868h70M1030 900h44M1090 925h80M940 962h90M1040 990h50"
        );
    }

    /// <summary>
    /// The origin is the top of the rock, with walls above at negative y and rock below. Keep and
    /// rear towers come before the curtain wall, the two corner towers after it. The sun is to the
    /// left, so the left faces are light.
    /// </summary>
    private void Castle()
    {
        var (rock, stone, roof) = (Hex(0x343A5C), Hex(0x4B4670), Hex(0x7A3550));
        easel.Wash("M-330 290L-265 150L-215 110L-185 0H200L235 70L300 110L400 290Z", 0, 290, rock, Hex(0x2C4654));
        easel.Wash(
            "M-330 290L-265 150L-215 110L-185 0H-110L-140 90L-120 150L-200 290Z",
            0,
            290,
            Hex(0xB27A78),
            Hex(0x38545F)
        );
        easel.Fill(Hex(0x5A4F74, 0.6f), "M-40 0L-70 110L-10 200L10 80ZM110 0L90 90L170 190L150 70Z");
        easel.Fill(stone.Darker(0.12f), "M-80-170H90V0H-80Z");
        easel.Fill(roof.Darker(0.2f), "M-90-170L-55-215H70L100-170Z");
        Tower(10, 58, 275);
        Tower(-78, 40, 195);
        Tower(100, 44, 215);
        // Each repeat is a merlon 13 wide and a gap 12 wide, 25 together; 14 of them lead from x
        // -170 to 180. The corner towers, centred on -160 and 175, cover both ends, so the count
        // and their places belong together.
        easel.Fill(stone, "M-170 2V-78" + string.Concat(Enumerable.Repeat("h13v11h12v-11", 14)) + "V2Z");
        Tower(-160, 50, 125);
        Tower(175, 50, 135);
        easel.Glow(Dawn.WithAlpha(0.6f), -20, -20, 70);
        easel.Fill(Dawn, "M-38 2V-28A18 20 0 0 1-2-28V2Z");
        easel.Line(rock, 2, "M-29-44V0M-20-47V0M-11-44V0M-38-26H-2M-38-12H-2");

        // Drawn 50 wide with the origin at the top of its wall, then scaled to the width, so roof,
        // flag and window grow with the width and not with the height.
        void Tower(float x, float width, float height) => easel.At(x, -height, width / 50, () =>
            {
                // Undoes the scale for the wall's length, and adds 2 to sink the foot into the
                // ground. A tower 58 wide and 275 high has a scale of 1.16 and a length of 239.1,
                // which comes to 277.3 on the castle's scale.
                var tall = height * 50 / width + 2;
                easel.Fill(stone, $"M-25 0H25V{tall}H-25Z");
                easel.Fill(Hex(0xD39A86), $"M-25 0H-11V{tall}H-25Z");
                easel.Line(rock, 2, "M0-70V-102");
                easel.Fill(Hex(0xF0B93F), "M0-102Q14-104 32-94Q14-94 0-86Z");
                easel.Fill(roof, "M-34 2L0-76L34 2Z");
                easel.Fill(Hex(0xE2705A), "M-34 2L0-76L-12 2Z");
                easel.Glow(Dawn.WithAlpha(0.6f), 6, 32, 24);
                easel.Fill(Dawn, "M1 42V27A5 6 0 0 1 11 27V42Z");
            });
    }

    private void Woods(float left, float right, float level, float size, Color color)
    {
        // Rows run from back to front, each 55 lower, larger by a fifth of the basic size, and
        // darker.
        for (var row = 0; row < 3; row++)
        {
            // Steps of 0.25 to 0.55 of the size, 24 to 52 for a size of 95, are narrower than most
            // trees, so the crowns overlap into a closed wood.
            for (var x = left + chance.Range(0, size); x < right; x += size * chance.Range(0.25f, 0.55f))
                Pine(
                    x,
                    level + row * 55 + chance.Range(-14f, 14),
                    size * (1 + row * 0.2f) * chance.Range(0.75f, 1.2f),
                    color.Darker(row * 0.14f)
                );
        }
    }

    /// <summary>
    /// Darkens the lower edge, then sets the hero's crag on the left, with its sunward side lit,
    /// and a slope on the right. The pines shrink towards the middle and so frame the view.
    /// </summary>
    private void Foreground()
    {
        easel.Wash("M0 930H1920V1080H0Z", 930, 1080, Night.WithAlpha(0), Night.WithAlpha(0.85f));
        easel.Wash(
            "M0 800L130 775L420 768L500 790L470 850L530 930L520 990L660 1080H0Z",
            770,
            1080,
            Hex(0x232A48),
            Night
        );
        easel.Wash(
            "M420 768L500 790L470 850L530 930L520 990L455 915L425 850L440 800L250 786Z",
            770,
            990,
            Hex(0xB9786A),
            Hex(0x2E2C4C)
        );
        easel.Fill(Night, "M1250 1080L1420 1030L1700 1005L1920 960V1080Z");
        foreach (
            var (x, y, size) in new[]
            {
                (30, 830, 400),
                (135, 800, 230),
                (1880, 1040, 400),
                (1765, 1050, 250),
                (1660, 1050, 150),
            }
        )
            Pine(x, y, size, Hex(0x131D30));
    }

    /// <summary>
    /// The origin is the ground between the feet, which Paint puts on top of the crag; the head's
    /// top at -161 makes the figure about 200 pixels tall.
    /// </summary>
    private void Hero()
    {
        var (body, rim) = (Hex(0x1A1C33), Hex(0xF6B77A));
        easel.Line(body, 15, "M-8-70L-16-34L-22-4h8M8-70L20-38L20-4h10");
        easel.Fill(body, "M-19-128H20L16-88L22-58H-20L-14-88Z");
        easel.Line(body, 12, "M18-120L34-98L54-100");
        easel.Fill(Hex(0xFFEBC4), "M53-88H61L60-10L57 1L54-10Z");
        easel.Line(Hex(0xF0B93F), 4.5f, "M45-89H69M57-89V-112");
        // The body's disc is set 2 to the left over an equal bright one, which leaves a thin
        // crescent of light on the sun's side. The shoulder below is done the same way.
        easel.Disc(rim, 4, -146, 15);
        easel.Disc(body, 2, -146, 15);
        easel.Disc(rim, 19, -123, 11);
        easel.Disc(body, 17, -122, 11);
        easel.Fill(Hex(0xD8503F), "M4-160Q-10-180-42-158Q-24-162-12-150Z");
        // After the body, so that the cloak hangs over the shoulder; the folds that follow are a
        // translucent dark over it.
        easel.Wash(
            "M12-133Q-10-138-24-128Q-48-96-104-78Q-84-72-92-52Q-64-56-58-36Q-30-48-6-44Q8-90 12-133Z",
            -135,
            -36,
            Hex(0xD8503F),
            Hex(0x6E2238)
        );
        easel.Fill(Hex(0x4A1830, 0.45f), "M-12-124Q-36-84-92-52Q-40-72-12-124ZM-2-120Q-18-70-58-36Q-14-62-2-120Z");
    }

    /// <summary>
    /// Drawn 100 high with its foot at the origin, so height / 100 is the scale. The trunk goes 4
    /// below the foot, into the ground.
    /// </summary>
    private void Pine(float x, float y, float height, Color color) => easel.At(x, y, height / 100, () =>
        {
            var sunward = x < SunX ? 1 : -1;
            easel.Fill(color, "M0-100L13-68H7L21-38H12L28-8H3V4H-3V-8H-28L-12-38H-21L-7-68H-13Z");
            // A faint glaze on the half towards the sun. It repeats the outline's right edge with
            // x multiplied by 1 or -1, which fits both sides only while the tree is symmetrical.
            easel.Fill(
                Dawn.WithAlpha(0.1f),
                $"M0-100L{13 * sunward}-68H{7 * sunward}L{21 * sunward}-38H{12 * sunward}L{28 * sunward}-8H{5 * sunward}Z"
            );
        });
}
