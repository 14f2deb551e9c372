using Thranvale.Art.Places;
using Thranvale.Engine.Rendering;
using Thranvale.Shared.Catalog;

namespace Thranvale.Client.Hub;

/// <summary>The rule of the town's hours, its lights, and its sky by day and by night.</summary>
public static class DayNight
{
    public static Color DaySun => Town.Palette.Sun;

    /// <summary>Moonlight, bright enough that the streets and the signs still read.</summary>
    public static readonly Color NightSun = Color.Hex(0x56639A);

    private static readonly Color PavementGlow = Color.Hex(0xFFB45A);

    private static readonly (Color Zenith, Color Horizon, Color SkyLight, Color GroundLight) Night = (
        Color.Hex(0x141C3A),
        Color.Hex(0x3A4A72),
        Color.Hex(0x5E6CA2),
        Color.Hex(0x4A4658)
    );

    /// <summary>Odd hours of the local clock are night, unless the scene reverses the rule.</summary>
    public static bool IsNight(bool reverse) => (Time.Calendar.GetLocalNow().Hour % 2 == 1) ^ reverse;

    /// <summary>The sun over the town, a warm glow over the square's paving, and a faint light from behind the hills.</summary>
    public static void Lights(Node owner, Color day)
    {
        var sun = owner.AddChild(new Node("MainLight") { LocalEuler = new Vector3(48, 35, 0) });
        sun.Add(new Light { Color = day });
        sun.Add(
            new CloudRenderer
            {
                cloud1 = Clouds.Tile(1),
                cloud2 = Clouds.Tile(2),
                cookieSize = 70,
                cloud2Tiling = 1.5f,
                cloud1Contrast = 1.6f,
                cloud2Contrast = 1.3f,
            }
        );
        owner
            .AddChild("PavementLight", TownPlan.Square.AtHeight(4))
            .Add(
                new Light
                {
                    Kind = LightKind.Point,
                    Color = PavementGlow,
                    Intensity = 0.7f,
                    Range = 16,
                }
            );
        owner
            .AddChild("BackLight", new Vector3(0, 40, 90))
            .Add(
                new Light
                {
                    Kind = LightKind.Point,
                    Color = day,
                    Intensity = 0.25f,
                    Range = 160,
                }
            );
    }

    public static void Sky(Scene scene, bool day) => BlendSky(scene, day ? 0 : 1);

    /// <summary>From the town's day sky at 0 to its night sky at 1.</summary>
    public static void BlendSky(Scene scene, float night)
    {
        var (palette, air) = (Town.Palette, Atmosphere.Of(scene));
        air.Zenith = Color.Lerp(palette.Zenith, Night.Zenith, night);
        air.Horizon = Color.Lerp(palette.Horizon, Night.Horizon, night);
        air.SkyLight = Color.Lerp(palette.SkyLight, Night.SkyLight, night);
        air.GroundLight = Color.Lerp(new Atmosphere().GroundLight, Night.GroundLight, night);
    }
}
