using Thranvale.Art.Modelling;
using Thranvale.Engine.Rendering;

namespace Thranvale.Art.Places;

/// <summary>The town's looks that a component drives by a value: snow that settles, a dissolve, and paved paths.</summary>
public static class TownLooks
{
    public const string SnowAmount = "_SnowAmount";
    public const string Cutoff = "_Cutoff";
    public const string Tiling = "_Tiling";
    public const string TilingX = "_Tiling_X";
    public const string Length = "_Length";

    /// <summary>Whitens what faces the sky, by <see cref="SnowAmount"/> from 0 to 1.</summary>
    public static readonly Shader Snow = new(
        "Snow",
        fragment: """
        uniform float _SnowAmount;
        void paint(inout Surface s) {
            float up = smoothstep(0.3, 0.8, normalize(s.normal).y);
            s.color.rgb = mix(s.color.rgb, vec3(0.94, 0.96, 1.0), up * clamp(_SnowAmount, 0.0, 1.0));
        }
        """
    );

    /// <summary>Cuts away the cells of a coarse noise below <see cref="Cutoff"/>, with a glowing rim: none at 0, all at 1.</summary>
    public static readonly Shader Dissolve = new(
        "Dissolve",
        fragment: """
        uniform float _Cutoff;
        void paint(inout Surface s) {
            float n = fract(sin(dot(floor(s.position * 5.0), vec3(12.9898, 78.233, 37.719))) * 43758.5453);
            if (n < _Cutoff) discard;
            s.emission += vec3(1.0, 0.55, 0.2) * (1.0 - smoothstep(0.0, 0.08, n - _Cutoff)) * step(0.0, _Cutoff);
        }
        """
    );

    /// <summary>
    /// Flagstones laid across a path's width (<c>uv0.x</c>, 0 to 1) and along its length (<c>uv0.y</c>, 0 to 1):
    /// <see cref="TilingX"/> across, and <see cref="Tiling"/> for each hundredth of <see cref="Length"/> along.
    /// </summary>
    public static readonly Shader Path = new(
        "Path",
        fragment: """
        uniform float _Tiling;
        uniform float _Tiling_X;
        uniform float _Length;
        void paint(inout Surface s) {
            vec2 stone = vec2(s.uv0.x * _Tiling_X, s.uv0.y * _Tiling * _Length * 100.0);
            stone.x += step(1.0, mod(stone.y, 2.0)) * 0.5;
            vec2 c = fract(stone);
            float joint = min(min(c.x, 1.0 - c.x), min(c.y, 1.0 - c.y));
            s.color.rgb *= mix(0.62, 1.0, smoothstep(0.03, 0.09, joint));
        }
        """
    );

    public const string BaseColor = "_Base_color";
    public const string DetailColor = "_Detail_color";
    public const string AOShift = "_AO_shift";
    public const string EdgeWear = "_Edge_wear";

    /// <summary>
    /// Shingles in the colour <see cref="BaseColor"/> with joints of <see cref="DetailColor"/>, as the roof's vertex
    /// colours key them, some worn toward the joints' colour by <see cref="EdgeWear"/>, and shaded toward the eaves by
    /// <see cref="AOShift"/>. It works at the vertices, so a roof costs no more to draw than a plain one.
    /// </summary>
    public static readonly Shader Roof = new(
        "Roof",
        vertex: """
        uniform vec4 _Base_color, _Detail_color;
        uniform float _AO_shift, _Edge_wear;
        void shape(inout Vertex v) {
            float worn = fract(sin(dot(floor(v.position * 1.3), vec3(12.9898, 78.233, 37.719))) * 43758.5453);
            vec3 tile = mix(_Detail_color.rgb, _Base_color.rgb, v.color.r);
            tile = mix(tile, _Detail_color.rgb, step(1.0 - _Edge_wear * 0.6, worn) * 0.5);
            v.color.rgb = tile * (1.0 - _AO_shift * 0.6 * (1.0 - v.color.g));
        }
        """
    );

    /// <summary>The roof look that every roof starts from, white until a house colours its own copy.</summary>
    public static Material Roofing => Shorthand.Kept("town.roofing", () =>
        {
            var material = new Material(Roof) { Name = "Roof" };
            material.SetColor(BaseColor, Color.White);
            material.SetColor(DetailColor, Color.White);
            return material;
        });

    public const string TextureSnap = "_TextureSnap";
    public const string TextureSnapTiling = "_TextureSnap_ST";
    public const string ReflectionX = "_ReflectionX";
    public const string ReflectionY = "_ReflectionY";
    public const string ReflectionW = "_ReflectionW";
    public const string WaveOffset = "_WaveOffset";
    public const string WaveScale4 = "_WaveScale4";
    public const string Activated = "_Activated";

    /// <summary>
    /// Water that shows <see cref="TextureSnap"/>, a picture of what stands over it taken from below, at the point
    /// where the view of <see cref="ReflectionX"/>, <see cref="ReflectionY"/> and <see cref="ReflectionW"/> (the
    /// columns of its projection) sees each pixel, shaken a little by ripples, while <see cref="Activated"/> is 1.
    /// </summary>
    public static readonly Shader Mirror = new(
        "Mirror",
        fragment: """
        uniform sampler2D _TextureSnap;
        uniform vec4 _ReflectionX, _ReflectionY, _ReflectionW, _WaveScale4, _WaveOffset, _TextureSnap_ST;
        uniform float _Activated;
        void paint(inout Surface s) {
            vec4 p = vec4(s.position, 1.0);
            vec2 uv = vec2(dot(_ReflectionX, p), dot(_ReflectionY, p)) / max(dot(_ReflectionW, p), 1e-4) * 0.5 + 0.5;
            vec2 ripple = sin(s.position.xz * 40.0 * _WaveScale4.xy + _WaveOffset.xy + time * vec2(1.7, 1.3));
            uv = uv * _TextureSnap_ST.xy + _TextureSnap_ST.zw + ripple * _WaveScale4.zw * 0.12;
            vec3 mirrored = texture(_TextureSnap, clamp(uv, 0.0, 1.0)).rgb;
            // Deep water takes the colour of the sky overhead more than of what stands at its rim, so that it is blue
            // by day and dark under a night sky.
            mirrored = mix(mirrored, zenith.rgb, 0.5);
            s.color.rgb = mix(s.color.rgb, mirrored * 1.05, 0.55 * _Activated);
        }
        """
    );

    /// <summary>A fresh copy of the mirroring water, since each surface shows its own reflection.</summary>
    public static Material MirrorWater()
    {
        var material = new Material(Mirror) { Name = "Mirror" };
        material.SetVector(TextureSnapTiling, new Vector4(1, 1, 0, 0));
        return material;
    }

    public static Material Snowy => Shorthand.Kept("town.snowy", () => new Material(Snow));

    public static Material Dissolving => Shorthand.Kept("town.dissolving", () => new Material(Dissolve));

    public static Material Paved => Shorthand.Kept("town.paved", () => new Material(Path));

    /// <summary>A flat strip along z, as wide as asked, with its width and length in <c>uv0</c>.</summary>
    public static Mesh Strip(float width, float length, Color color, int segments = 16)
    {
        var mesh = new Mesh("Strip");
        for (var i = 0; i <= segments; i++)
        {
            var along = (float)i / segments;
            foreach (var across in (ReadOnlySpan<float>)[0, 1])
            {
                mesh.Positions.Add(new Vector3((across - 0.5f) * width, 0.02f, along * length));
                mesh.Normals.Add(Vector3.UnitY);
                mesh.Colors.Add(color);
                mesh.Glow.Add(0);
                mesh.Uv0.Add(new Vector2(across, along));
            }
            if (i == 0)
                continue;
            var at = 2 * i;
            mesh.Indices.AddRange([at - 2, at, at - 1, at - 1, at, at + 1]);
        }
        mesh.Commit();
        return mesh;
    }
}
