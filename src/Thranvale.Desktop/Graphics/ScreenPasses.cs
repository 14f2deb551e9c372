using Silk.NET.OpenGL;

namespace Thranvale.Desktop.Graphics;

/// <summary>The draws that cover the whole view.</summary>
internal sealed class ScreenPasses(GL gl) : IDisposable
{
    private readonly uint noVertices = gl.GenVertexArray();
    private readonly Lazy<GlProgram> sky = Compile(gl, "Sky.frag");
    private readonly Lazy<GlProgram> smoothing = Compile(gl, "Smooth.frag");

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

    public void Dispose()
    {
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
