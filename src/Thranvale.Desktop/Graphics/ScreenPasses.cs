using Silk.NET.OpenGL;

namespace Thranvale.Desktop.Graphics;

/// <summary>The draws that cover the whole view.</summary>
internal sealed class ScreenPasses(GL gl) : IDisposable
{
    private readonly uint noVertices = gl.GenVertexArray();
    private readonly Lazy<GlProgram> sky = Compile(gl, "Sky.frag");
    private readonly Lazy<GlProgram> smoothing = Compile(gl, "Smooth.frag");
    private readonly Dictionary<Engine.Rendering.Shader, GlProgram?> fills = [];

    /// <summary>Fills only what nothing solid has covered, which on a processor is much the cheaper order.</summary>
    public void DrawSky()
    {
        sky.Value.Use();
        Cover(testsDepth: true);
    }

    /// <summary>Draws a picture over the whole framebuffer that is bound, smoothing its edges.</summary>
    public void DrawSmoothed(Framebuffer picture)
    {
        var program = smoothing.Value;
        program.Use();
        gl.UseUnit(GlState.FirstFreeUnit);
        gl.BindTexture(GLEnum.Texture2D, picture.Texture);
        gl.Uniform1(program.LocationOf("picture"), GlState.FirstFreeUnit);
        gl.Uniform2(program.LocationOf("texel"), 1f / picture.Width, 1f / picture.Height);
        Cover(testsDepth: false);
    }

    /// <summary>Null for a pass that does not compile, which is logged once.</summary>
    public GlProgram? FillProgram(Engine.Rendering.Shader pass)
    {
        if (fills.TryGetValue(pass, out var known))
            return known;
        try
        {
            const string Main =
                "in vec2 vUv;\nout vec4 pixel;\nvec4 fill(vec2 uv);\nvoid main() { pixel = fill(vUv); }\n";
            return fills[pass] = new GlProgram(
                gl,
                "",
                GlProgram.Source("Screen.vert"),
                $"{Main}#line 1\n{pass.Fragment}"
            );
        }
        catch (InvalidDataException failure)
        {
            Engine.Log.Error($"The pass '{pass.Name}' does not compile: {failure.Message}");
            return fills[pass] = null;
        }
    }

    /// <summary>Covers the bound framebuffer with the program in use, blending nothing.</summary>
    public void Fill() => Cover(testsDepth: false);

    public void Dispose()
    {
        foreach (var program in fills.Values)
            program?.Dispose();
        gl.DeleteVertexArray(noVertices);
        foreach (var program in new[] { sky, smoothing }.Where(program => program.IsValueCreated))
            program.Value.Dispose();
    }

    private static Lazy<GlProgram> Compile(GL gl, string fragment) =>
        new(() => new GlProgram(gl, "", GlProgram.Source("Screen.vert"), GlProgram.Source(fragment)));

    private void Cover(bool testsDepth)
    {
        gl.Switch(GLEnum.DepthTest, testsDepth);
        gl.Disable(GLEnum.Blend);
        gl.Disable(GLEnum.CullFace);
        gl.DepthMask(false);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(GLEnum.Triangles, 0, 3);
    }
}
