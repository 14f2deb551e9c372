using SkiaSharp;
using Thranvale.Art.Paintings;
using Thranvale.Engine;
using Thranvale.Engine.Timing;
using Thranvale.Engine.UI;
using Thranvale.Shared.Catalog;

namespace Thranvale.Art.Places;

/// <summary>
/// A painted map of each world, as a traveller would draw it: the country in the world's colours, and a road that
/// winds from the left edge to the landmark. Places are in map units from the lower left.
/// </summary>
public static class MapPaintings
{
    public const int Width = 2400;
    public const int Height = 1000;
    public const int Stops = 5;

    private const float FirstStop = 420;
    private const float StopSpacing = 430;

    private static readonly Dictionary<World, Sprite> Painted = [];

    /// <summary>A white glow, to be tinted: the lit orb of a stone and the halo of the current one.</summary>
    public static Sprite Orb { get; } = Sprite.Painted(128, 128, (canvas, _) =>
        {
            var easel = new Easel(canvas);
            easel.Glow(Color.White.WithAlpha(0.6f), 64, 64, 64);
            easel.Disc(Color.White, 64, 64, 30);
        });

    /// <summary>A flat stone set in the road.</summary>
    public static Sprite Stone { get; } = Sprite.Painted(128, 128, (canvas, _) =>
        {
            var easel = new Easel(canvas);
            easel.Disc(Color.Hex(0x2A2630).WithAlpha(0.5f), 68, 72, 56);
            easel.Disc(Color.Hex(0x8C8478), 64, 64, 52);
            easel.Disc(Color.Hex(0xB5AC9C), 60, 58, 40);
        });

    public static Sprite Of(World world)
    {
        if (!Painted.TryGetValue(world, out var sprite))
            Painted[world] = sprite = Sprite.Painted(Width, Height, (canvas, _) => Paint(canvas, world));
        return sprite;
    }

    /// <summary>Where the road stops for an expedition.</summary>
    public static Vector2 StopAt(World world, int stop) =>
        new(FirstStop + stop * StopSpacing, Height / 2f + 230 * MathF.Sin(0.9f * stop + 1.7f * (int)world));

    /// <summary>A point of the road on its way to a stop: 0 is the stop before it, 1 the stop itself.</summary>
    public static Vector2 OnTheWayTo(World world, int stop, float along) =>
        Vector2.Lerp(stop == 0 ? new Vector2(90, Height / 2f) : StopAt(world, stop - 1), StopAt(world, stop), along);

    private static void Paint(SKCanvas canvas, World world)
    {
        var (p, easel, chance) = (Palette.Of(world), new Easel(canvas), new RandomSource(31 + (int)world));
        easel.Wash($"M0 0H{Width}V{Height}H0Z", 0, Height, p.Ground.Lighter(0.15f), p.Ground, p.Ground.Darker(0.2f));
        for (var i = 0; i < 26; i++)
            easel.Glow(
                p.Leaves.WithAlpha(0.35f),
                chance.Range(0f, Width),
                chance.Range(0f, Height),
                chance.Range(80f, 220)
            );
        if (p.WaterGlows || world == World.Marsh)
        {
            for (var i = 0; i < 5; i++)
                easel.Disc(
                    p.Water.WithAlpha(0.75f),
                    chance.Range(200f, Width - 200),
                    chance.Range(80f, Height - 80),
                    chance.Range(40f, 90)
                );
        }
        for (var i = 0; i < 140; i++)
        {
            var (x, y) = (chance.Range(0f, Width), chance.Range(0f, Height));
            if (NearRoad(world, new Vector2(x, Height - y)) < 70)
                continue;
            Tree(easel, p, x, y, chance.Range(18f, 34));
        }

        var road = new List<SKPoint> { new(90, Height / 2f) };
        for (var stop = 0; stop < Stops; stop++)
            road.Add(ToCanvas(StopAt(world, stop)));
        var path = string.Join(' ', road.Select((point, i) => $"{(i == 0 ? 'M' : 'L')}{point.X:F0} {point.Y:F0}"));
        easel.Line(p.Path.Darker(0.35f), 34, path);
        easel.Line(p.Path, 22, path);
        var end = ToCanvas(StopAt(world, Stops - 1));
        easel.At(end.X + 150, end.Y - 40, 1, () => Landmark(easel, p));
        easel.Line(p.Rock.Darker(0.4f).WithAlpha(0.8f), 10, $"M6 6H{Width - 6}V{Height - 6}H6Z");
    }

    private static float NearRoad(World world, Vector2 place)
    {
        var nearest = float.MaxValue;
        for (var stop = 0; stop < Stops; stop++)
        {
            for (var t = 0f; t <= 1; t += 0.1f)
                nearest = MathF.Min(nearest, Vector2.Distance(place, OnTheWayTo(world, stop, t)));
        }
        return nearest;
    }

    private static SKPoint ToCanvas(Vector2 place) => new(place.X, Height - place.Y);

    private static void Tree(Easel easel, Palette p, float x, float y, float size)
    {
        easel.Disc(p.Rock.Darker(0.5f).WithAlpha(0.35f), x + size * 0.3f, y + size * 0.5f, size * 0.8f);
        easel.Fill(
            p.Leaves.Darker(0.25f),
            new SKPoint(x, y - size * 1.4f),
            new SKPoint(x + size, y + size * 0.4f),
            new SKPoint(x - size, y + size * 0.4f)
        );
        easel.Fill(
            p.Leaves,
            new SKPoint(x, y - size * 1.4f),
            new SKPoint(x + size * 0.35f, y + size * 0.4f),
            new SKPoint(x - size, y + size * 0.4f)
        );
    }

    /// <summary>A keep with a flag, whatever the world's own landmark is.</summary>
    private static void Landmark(Easel easel, Palette p)
    {
        easel.Glow(p.Accent.WithAlpha(0.5f), 0, -40, 170);
        easel.Fill(p.Stone.Darker(0.3f), "M-70 60V-60H-40V-80H-20V-60H20V-80H40V-60H70V60Z");
        easel.Fill(p.Stone, "M-60 60V-50H60V60Z");
        easel.Fill(p.Rock.Darker(0.5f), "M-18 60V10A18 18 0 0 1 18 10V60Z");
        easel.Line(p.Rock.Darker(0.6f), 5, "M0 -80V-150");
        easel.Fill(p.Accent, "M0 -150L50 -135L0 -120Z");
    }
}
