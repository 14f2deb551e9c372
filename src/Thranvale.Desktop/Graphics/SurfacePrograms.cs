/*
 * Turns a batch and a pass into the shader program that draws it. For derives feature flags from
 * the batch's material, overrides and skinning, then looks the program up by shader, flags and
 * keywords, and Compile builds it only on a miss. Flags and keywords become text ahead of the
 * shared surface sources, to which the shader's own functions are appended. Programs stay in the
 * dictionary until Dispose.
 */
using System.Text.Json;
using Silk.NET.OpenGL;
using Thranvale.Engine;
using Thranvale.Engine.Rendering;
using Shader = Thranvale.Engine.Rendering.Shader;

namespace Thranvale.Desktop.Graphics;

/// <summary>Compiles each shader once for every mix of features and keywords that is drawn with it.</summary>
internal sealed class SurfacePrograms(GL gl) : IDisposable
{
    private readonly Dictionary<(Shader, SurfaceFeatures, string, string), GlProgram?> programs = [];

    /// <summary>Null for a shader that does not compile, which is logged once.</summary>
    public GlProgram? For(in BatchKey batch, SurfaceFeatures pass, ShaderValues globals)
    {
        var (material, shader) = (batch.Material, batch.Material.Shader);
        var features = FeaturesOf(batch, pass);
        // The standard shader knows no keywords, so switching one must not compile it again.
        var (own, global) = shader == Shader.Standard ? ("", "") : (material.Defines, globals.Defines);
        var key = (shader, features, own, global);
        // A stored null counts as a hit, so a failed shader is neither compiled nor logged again
        // for the same key.
        return programs.TryGetValue(key, out var program)
            ? program
            : programs[key] = Compile(shader, features, own + global);
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program?.Dispose();
    }

    private static SurfaceFeatures FeaturesOf(in BatchKey batch, SurfaceFeatures pass)
    {
        var material = batch.Material;
        var isTextured = (batch.Overrides?.GetTexture(Material.MainTextureName) ?? material.MainTexture) is not null;
        var features = material.Blend switch
        {
            Blend.Opaque => SurfaceFeatures.Solid,
            Blend.Cutout => SurfaceFeatures.Solid | SurfaceFeatures.Cutout,
            Blend.Premultiplied => SurfaceFeatures.Premultiplied | SurfaceFeatures.Painted,
            Blend.Additive => SurfaceFeatures.Additive,
            _ => SurfaceFeatures.None,
        };
        features |=
            When(batch.IsSkinned, SurfaceFeatures.Skinned)
            | When(isTextured, SurfaceFeatures.Textured | SurfaceFeatures.Painted)
            | When(material.Shader.Fragment is not null, SurfaceFeatures.Painted);
        // A depth pass leaves out light and fog. Otherwise the pass's shadow flags come only with
        // Lit, so an unlit material keeps one program whether or not shadows are drawn.
        return pass == SurfaceFeatures.DepthOnly
            ? features | pass
            : features
                | When(material.IsLit, SurfaceFeatures.Lit | pass)
                | When(material.IsFogged, SurfaceFeatures.Fogged);

        static SurfaceFeatures When(bool condition, SurfaceFeatures features) =>
            condition ? features : SurfaceFeatures.None;
    }

    private GlProgram? Compile(Shader shader, SurfaceFeatures features, string keywords)
    {
        // None is zero and so filters itself out. Solid with SoftShadows, for example, gives the
        // defines SOLID and SOFT_SHADOWS.
        var switches = Enum.GetValues<SurfaceFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())}\n");
        try
        {
            return new GlProgram(
                gl,
                string.Concat(switches) + keywords,
                $"{GlProgram.Source("Surface.vert")}#line 1\n{shader.Vertex ?? "void shape(inout Vertex v) {}"}",
                $"{GlProgram.Source("Surface.frag")}#line 1\n{shader.Fragment ?? "void paint(inout Surface s) {}"}"
            );
        }
        catch (InvalidDataException failure)
        {
            Log.Error($"The shader '{shader.Name}' does not compile: {failure.Message}");
            return null;
        }
    }
}
