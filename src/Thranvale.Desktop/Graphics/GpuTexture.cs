/*
 * Keeps an OpenGL copy of an engine texture, which Bind fills whenever the version it last
 * uploaded differs from the texture's.
 */
using Silk.NET.OpenGL;
using Texture = Thranvale.Engine.Rendering.Texture;

namespace Thranvale.Desktop.Graphics;

internal sealed class GpuTexture(GL gl, Texture texture) : IDisposable
{
    private readonly uint name = gl.GenTexture();
    private int version = -1;

    /// <summary>To the active unit.</summary>
    public void Bind()
    {
        gl.BindTexture(GLEnum.Texture2D, name);
        gl.SetSampling(
            texture.IsSmooth ? GLEnum.LinearMipmapNearest : GLEnum.Nearest,
            texture.RepeatsU,
            texture.RepeatsV
        );
        // Sampling is set on each bind, but texels are sent only after a version change.
        if (version == texture.Version)
            return;

        version = texture.Version;
        var (width, height) = ((uint)texture.Width, (uint)texture.Height);
        gl.TexImage2D(
            GLEnum.Texture2D,
            0,
            InternalFormat.Rgba8,
            width,
            height,
            0,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            in texture.Texels[0]
        );
        // The smooth filter reads mip levels, and the upload replaced level 0 alone, so the rest
        // are rebuilt.
        if (texture.IsSmooth)
            gl.GenerateMipmap(GLEnum.Texture2D);
    }

    public void Dispose() => gl.DeleteTexture(name);
}
