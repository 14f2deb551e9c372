using Thranvale.Art.Modelling;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;

namespace Thranvale.Art.Places;

/// <summary>
/// Clouds over the town: puffs that drift by, each a solid body with a see-through twin that fades, and the tiling
/// pictures and pass that make the shadows the sun casts through them.
/// </summary>
public static class Clouds
{
    public const string Alpha = "_Alpha";
    public const int Variants = 3;

    private static readonly Color Body = Color.Hex(0xF4F1EA);
    private static readonly Color Underside = Color.Hex(0xC9CEDC);

    /// <summary>What the transparent twins share: unlit white whose opacity is <see cref="Alpha"/>.</summary>
    public static Material Transparent => Shorthand.Kept("clouds.transparent", () =>
        {
            var material = new Material(Fading) { Blend = Blend.Transparent, IsFogged = false };
            material.SetFloat(Alpha, 1);
            return material;
        });

    public static Material Solid =>
        Shorthand.Kept("clouds.solid", () => new Material { IsFogged = false, Color = Color.Hex(0xFFFFFF) });

    private static readonly Shader Fading = new(
        "CloudFade",
        fragment: """
        uniform float _Alpha;
        void paint(inout Surface s) { s.color.a *= clamp(_Alpha, 0.0, 1.0) * 0.85; }
        """
    );

    /// <summary>A cloud with its children "Solid" and "Transparent", inactive, one of a few shapes.</summary>
    public static Node Template(int variant)
    {
        var mesh = Shorthand.KeptMesh(("cloud", variant), b => Puffs(b, variant));
        var cloud = new Node("Cloud");
        cloud.AddMesh("Solid", mesh, material: Solid).CastsShadows = false;
        cloud.AddMesh("Transparent", mesh, material: Transparent).CastsShadows = false;
        cloud.SetActive(false);
        return cloud;
    }

    /// <summary>Lumps along x, the middle ones the largest, with a flat grey underside.</summary>
    private static void Puffs(MeshBuilder b, int variant)
    {
        var count = 4 + variant;
        // Mostly their own light, so that they read as soft and white from any side, with a little shading left.
        using var soft = b.Glowing(0.45f);
        for (var i = 0; i < count; i++)
        {
            var along = i - (count - 1) / 2f;
            var size = 1.6f - MathF.Abs(along) / count * 1.4f + b.Random.Range(-0.15f, 0.15f);
            var at = new Vector3(along * 1.3f, size * 0.35f, b.Random.Range(-0.5f, 0.5f));
            b.Sphere(at, size, Body, 7);
        }
        b.Box(new Vector3(0, -0.05f, 0), new Vector3(count * 1.2f, 0.1f, 1.6f), Underside);
    }

    /// <summary>Soft patches of cloud, grey where it is thick, that tile seamlessly every side.</summary>
    public static Texture Tile(int seed, int size = 128, int cells = 6) =>
        Shorthand.Kept(("clouds.tile", seed, size, cells), () => MakeTile(seed, size, cells));

    private static Texture MakeTile(int seed, int size, int cells)
    {
        var texture = Texture.Generate(size, size, uv =>
        {
            var density = 0f;
            for (var (octave, weight) = (1, 0.6f); octave <= 4; octave *= 2, weight *= 0.5f)
                density += weight * (Noise.At(uv * cells * octave, seed + octave, cells * octave) * 0.5f + 0.5f);
            var gray = Maths.SmoothStep(0.05f, 0.55f, density);
            return new Color(gray, gray, gray, 1);
        });
        (texture.RepeatsU, texture.RepeatsV) = (true, true);
        return texture;
    }

    /// <summary>
    /// Mixes the two tiles, each panned, tiled, offset and given contrast, into shade: red 1 is open sky, and lower is
    /// the share of sunlight that the clouds let through.
    /// </summary>
    public static readonly Shader Mix = new(
        "CSMain",
        fragment: """
        uniform sampler2D _Cloud1, _Cloud2;
        uniform vec2 _Cloud1Pan, _Cloud2Pan;
        uniform float _Cloud1Contrast, _Cloud2Contrast, _Cloud1Influence, _Cloud2Influence, _Cloud1Tiling, _Cloud2Tiling;
        uniform vec4 _CloudOffsets;
        float layer(sampler2D tile, vec2 uv, float contrast) {
            return clamp((texture(tile, uv).r - 0.5) * contrast + 0.5, 0.0, 1.0);
        }
        vec4 fill(vec2 uv) {
            float a = layer(_Cloud1, uv * _Cloud1Tiling + _Cloud1Pan + _CloudOffsets.xy, _Cloud1Contrast);
            float b = layer(_Cloud2, uv * _Cloud2Tiling + _Cloud2Pan + _CloudOffsets.zw, _Cloud2Contrast);
            float shade = 1.0 - 0.8 * clamp(a * _Cloud1Influence + b * _Cloud2Influence, 0.0, 1.0);
            return vec4(shade, shade, shade, 1.0);
        }
        """
    );
}
