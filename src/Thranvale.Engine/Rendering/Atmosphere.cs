using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Rendering;

/// <summary>A scene's sky, ambient light and fog. The fog has the colour of the horizon, so the land melts into the sky.</summary>
public sealed class Atmosphere
{
    /// <summary>Even, neutral light with no fog, for a model that is shown by itself.</summary>
    public static Atmosphere Studio { get; } =
        new()
        {
            SkyLight = Color.Hex(0x9A9EB2),
            GroundLight = Color.Hex(0x6E6468),
            FogStart = 10_000,
            FogEnd = 20_000,
        };

    public Color Zenith { get; set; } = Color.Hex(0x5C9BDB);
    public Color Horizon { get; set; } = Color.Hex(0xDCE6DC);

    /// <summary>The ambient light on what faces up. It is also the colour of shadows.</summary>
    public Color SkyLight { get; set; } = Color.Hex(0x8494B8);

    /// <summary>The ambient light on what faces down.</summary>
    public Color GroundLight { get; set; } = Color.Hex(0x74665E);

    /// <summary>In depth from the camera.</summary>
    public float FogStart { get; set; } = 30;

    /// <summary>Where nothing but fog is left.</summary>
    public float FogEnd { get; set; } = 120;

    public static Atmosphere Of(Scene scene) => scene.Service<Atmosphere>();
}
