using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Rendering;

public enum LightKind
{
    /// <summary>Shines along its node's z. A camera uses the one that was shown last.</summary>
    Sun,

    /// <summary>Lights vertices, so it needs ground that is finer than its range. A camera uses the nearest few.</summary>
    Point,
}

/// <summary>A camera that no sun serves lights what it sees from over its own shoulder.</summary>
public sealed class Light : Component
{
    public static readonly Color Daylight = Color.Hex(0xB8996B);

    public LightKind Kind { get; set; }

    /// <summary>It adds to the ambient light, and white in all shows a surface in its own colour.</summary>
    public Color Color { get; set; } = Daylight;

    public float Intensity { get; set; } = 1;

    /// <summary>Of a point light.</summary>
    public float Range { get; set; } = 8;

    /// <summary>How far from the camera the sun casts shadows: nearer is sharper, and 0 is none.</summary>
    public float ShadowDistance { get; set; } = 45;

    /// <summary>
    /// Of a sun: a picture laid over the land along its rays, whose red darkens the sunlight where it is low, tiled every
    /// <see cref="CookieSize"/> units. It is read at the vertices, so it suits broad shapes such as cloud shadows.
    /// </summary>
    public ITexture? Cookie { get; set; }

    public float CookieSize { get; set; } = 30;

    /// <summary>It serves the cameras that see any of these layers.</summary>
    public Layers Mask { get; set; } = Camera.WorldLayers;

    protected override void OnEnable() => RenderWorld.Current.LightList.Add(this);

    protected override void OnDisable() => RenderWorld.Current.LightList.Remove(this);
}
