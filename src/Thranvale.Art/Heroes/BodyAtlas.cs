using SkiaSharp;
using Thranvale.Engine.Rendering;

namespace Thranvale.Art.Heroes;

/// <summary>The parts of a body that a layer can colour.</summary>
internal enum Zone
{
    Skin,
    Tunic,
    Trousers,
    Shins,
    Hands,
    LongRobe,
    ShortRobe,
    Belt,
}

/// <summary>
/// How a body's textures are laid out: the face fills all but the lowest eighth, which has a flat cell for each
/// <see cref="Zone"/>. The skin multiplies the other layers, so it is white wherever clothes are.
/// </summary>
internal static class BodyAtlas
{
    private const int Cells = 8;
    private const int FacePixels = 256;
    private const float NeckHeight = 1.56f;
    private const float FaceSpan = 0.44f;

    public static Shader Shader { get; } =
        new(
            "Body",
            fragment: """
            uniform sampler2D _EyebrowTex, _ScarTex, _FaceFeatureTex, _HeadTex, _PantsTex, _TorsoTex, _ShoesTex, _GloveTex;
            vec3 over(vec3 under, sampler2D layer, vec2 uv) {
                vec4 texel = texture(layer, uv);
                return mix(under, texel.rgb, texel.a);
            }
            void paint(inout Surface s) {
                vec3 c = vec3(1.0);
                if (s.uv0.y > 0.125)
                    c = over(over(over(over(c, _EyebrowTex, s.uv0), _ScarTex, s.uv0), _FaceFeatureTex, s.uv0), _HeadTex, s.uv0);
                else
                    c = over(over(over(over(c, _PantsTex, s.uv0), _TorsoTex, s.uv0), _ShoesTex, s.uv0), _GloveTex, s.uv0);
                s.color.rgb *= c;
            }
            """
        );

    /// <summary>A colour to model with, which carries its zone in its alpha until <see cref="Unwrap"/>.</summary>
    public static Color In(Zone zone, float shade = 1) => new(shade, shade, shade, (int)zone);

    public static Mesh Unwrap(Mesh mesh)
    {
        for (var i = 0; i < mesh.Positions.Count; i++)
        {
            var (position, zone) = (mesh.Positions[i], (Zone)mesh.Colors[i].A);
            var isFace = zone == Zone.Skin && mesh.Normals[i].Z > 0.1f && mesh.Weights[i].Bone == HeroModels.HeadBone;
            var face = new Vector2(
                0.5f + position.X / FaceSpan,
                float.Lerp(1f / Cells, 1, Maths.Clamp01((position.Y - NeckHeight) / FaceSpan))
            );
            mesh.Uv0.Add(isFace ? face : new Vector2((int)zone + 0.5f, 0.5f) / Cells);
            mesh.Colors[i] = mesh.Colors[i].WithAlpha(1);
        }
        return mesh.Commit();
    }

    public static Texture Layer(params (Zone Zone, Color Color)[] cells)
    {
        var texture = Texture.Generate(Cells, Cells, at =>
            at.Y < 1f / Cells ? Array.Find(cells, cell => (int)cell.Zone == (int)(at.X * Cells)).Color : Color.Clear
        );
        texture.IsSmooth = false;
        return texture;
    }

    /// <summary>A face drawn in a square from -50 to 50, on skin of a colour or else on nothing.</summary>
    public static Texture Face(Icons.Drawing drawing, Color? skin = null) =>
        Texture.Painted(FacePixels, FacePixels, (canvas, box) =>
        {
            const float cell = FacePixels / Cells;
            if (skin is { } color)
            {
                using var white = new SKPaint { Color = SKColors.White };
                canvas.Clear(color.ToArgb());
                foreach (var zone in Enum.GetValues<Zone>().Except([Zone.Skin, Zone.Hands]))
                    canvas.DrawRect((int)zone * cell, FacePixels - cell, cell, cell, white);
            }
            canvas.Scale(1, 1 - 1f / Cells);
            drawing.Paint(canvas, box);
        });
}
