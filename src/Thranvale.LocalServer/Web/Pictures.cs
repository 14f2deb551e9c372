/*
 * Paints the avatars and the view of the vale by handing Png.Encode a function that gives the
 * colour of one point. Y grows downward throughout, so a greater Y lies lower in the picture.
 * Avatar picks its pattern and colour by id and paints anew at each call, while PaintVale tests
 * its layers from near to far, and the first that covers the point decides.
 */
namespace Thranvale.LocalServer.Web;

/// <summary>The site's pictures, each painted as a function from a point to its colour.</summary>
internal static class Pictures
{
    private const int AvatarSize = 128;

    private static readonly Vector3 Slate = Rgb(0x1E2233);
    private static readonly Vector3 Gold = Rgb(0xF0B93F);
    private static readonly Vector3[] Tinctures =
    [
        Rgb(0xB5403A),
        Rgb(0x3F74C2),
        Rgb(0x3E8F57),
        Rgb(0x7D4BAE),
        Rgb(0xC9772A),
    ];

    /// <summary>The ways to divide a shield, about its middle.</summary>
    private static readonly Func<Vector2, bool>[] Charges =
    [
        at => MathF.Min(MathF.Abs(at.X), MathF.Abs(at.Y + 0.05f)) < 0.05f,
        at => MathF.Abs(at.X - at.Y) < 0.09f,
        at => MathF.Abs(at.Y + 0.1f - MathF.Abs(at.X)) < 0.07f,
        at => at.X * (at.Y + 0.03f) > 0,
        at => MathF.Abs(at.X) + 0.7f * MathF.Abs(at.Y) < 0.16f,
        at => at.Length() < 0.14f,
    ];

    /// <summary>The towers of the keep: the middle and half width of each, and the height of its eaves.</summary>
    private static readonly Vector3[] Towers =
    [
        new(1.27f, 0.028f, 0.5f),
        new(1.38f, 0.042f, 0.37f),
        new(1.5f, 0.03f, 0.46f),
    ];

    /// <summary>
    /// Painted at first use, then kept. Points are measured in heights, so at 960 by 480 X runs
    /// from 0 to 2 and Y from 0 to 1.
    /// </summary>
    public static Lazy<byte[]> ValeAtDusk { get; } = new(() => Png.Encode(960, 480, PaintVale));

    /// <summary>A coat of arms.</summary>
    public static byte[] Avatar(int id) => Png.Encode(AvatarSize, AvatarSize, point =>
        {
            var at = point - new Vector2(0.5f);
            // Positive outside the shield and negative within. The top is cut at -0.34, the sides
            // stand 0.3 from the middle, and below -0.04 they curve in to a tip near 0.42.
            var outside = MathF.Max(
                -0.34f - at.Y,
                new Vector2(MathF.Abs(at.X) + 0.2f, MathF.Max(0, at.Y + 0.04f)).Length() - 0.5f
            );
            // Id 7 takes charge 1 and tincture 2. With 6 charges and 5 tinctures the pairs repeat
            // only after 30 ids. A negative id can give a negative index, which throws.
            return outside > 0 ? Slate
                : outside > -0.03f || Charges[id % Charges.Length](at) ? Gold
                : Tinctures[id % Tinctures.Length];
        });

    private static Vector3 PaintVale(Vector2 at)
    {
        var (haze, shade) = (Rgb(0xE59A72), Rgb(0x171A2B));
        if (at.Y > 0.9f - 0.12f * Peaks(at.X * 13) * (0.6f + 0.4f * Peaks(at.X * 2.3f)))
            return shade;
        // The keep's hill, which rises to about 0.63 under the middle tower. It must be tested
        // before the keep, whose walls have no lower end of their own.
        if (at.Y > 0.78f - 0.16f * MathF.Exp(-5 * MathF.Pow(at.X - 1.38f, 2)) + 0.015f * Peaks(at.X * 2))
            return Vector3.Lerp(Rgb(0x32304C), Rgb(0x54405C), Math.Clamp((at.Y - 0.65f) * 3, 0, 1));
        if (PaintKeep(at) is { } stone)
            return stone;
        if (at.Y > 0.72f - 0.15f * Peaks(at.X * 1.1f + 0.35f) - 0.03f * Peaks(at.X * 4.7f))
            return Vector3.Lerp(Rgb(0x6E4F72), haze, (at.Y - 0.54f) * 1.8f);
        if (at.Y > 0.64f - 0.24f * Peaks(at.X * 0.9f + 0.45f) - 0.04f * Peaks(at.X * 3.7f))
            return Vector3.Lerp(Rgb(0x9A6B86), haze, (at.Y - 0.36f) * 2);

        var fromSun = Vector2.Distance(at, new(0.62f, 0.47f));
        var sky = Vector3.Lerp(Rgb(0x39406E), Rgb(0xF4A868), MathF.Min(1, at.Y * 1.7f));
        return Vector3.Lerp(sky, Rgb(0xFFF0C2), fromSun < 0.085f ? 1 : 0.7f * MathF.Exp(-5 * fromSun));
    }

    private static Vector3? PaintKeep(Vector2 at)
    {
        var stone = Rgb(0x2B2A45);
        foreach (var tower in Towers)
        {
            var (aside, below) = (MathF.Abs(at.X - tower.X), at.Y - tower.Z);
            if (aside < 0.007f && below is > 0.025f and < 0.055f)
                return Gold;
            // Under the eaves the wall is straight. Over them "below" is negative, so the roof
            // starts 1.35 times as wide and narrows to a point, 0.084 up for the first tower.
            if (aside < (below > 0 ? tower.Y : tower.Y * 1.35f + below * 0.45f))
                return stone;
        }
        var battlements = Peaks(at.X * 40) > 0.5f ? 0.565f : 0.58f;
        // The wall spans the first tower to the last, so Towers must stay in order from left to
        // right.
        return at.X > Towers[0].X && at.X < Towers[^1].X && at.Y > battlements ? stone : null;
    }

    /// <summary>A zigzag between 0 and 1.</summary>
    private static float Peaks(float x) => 2 * MathF.Abs(x - MathF.Round(x));

    private static Vector3 Rgb(int hex) => new(hex >> 16, (hex >> 8) & 0xFF, hex & 0xFF);
}
