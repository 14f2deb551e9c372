/*
 * Owns an offscreen picture with its depth. With more than one sample, drawing goes into
 * multisampled storage, and Resolve copies the colour into the texture of a second framebuffer.
 * Otherwise both names are one framebuffer and Resolve does nothing. Call Bind before drawing, and
 * Resolve before reading Texture.
 */
using Silk.NET.OpenGL;

namespace Thranvale.Desktop.Graphics;

/// <summary>Colour and depth to draw into. After <see cref="Resolve"/> the picture is in <see cref="Texture"/>.</summary>
internal sealed class Framebuffer : IDisposable
{
    private readonly GL gl;
    private readonly uint drawn;
    private readonly List<uint> storage = [];

    public Framebuffer(GL gl, int width, int height, int samples)
    {
        (this.gl, Width, Height) = (gl, width, height);
        drawn = Resolved = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, Resolved);
        Texture = gl.AttachTexture(GLEnum.ColorAttachment0, InternalFormat.Rgba8, width, height);
        if (samples > 1)
        {
            gl.BindFramebuffer(GLEnum.Framebuffer, drawn = gl.GenFramebuffer());
            AttachStorage(GLEnum.ColorAttachment0, GLEnum.Rgba8, samples);
        }
        // This lands on the framebuffer bound last, which is the one drawn into. Its sample count
        // must match the colour's or the framebuffer is incomplete, and zero asks for plain
        // storage to go with the plain texture.
        AttachStorage(GLEnum.DepthAttachment, GLEnum.DepthComponent24, samples > 1 ? samples : 0);
    }

    public int Width { get; }
    public int Height { get; }
    public uint Texture { get; }

    /// <summary>The framebuffer that holds the texture.</summary>
    public uint Resolved { get; }

    public void Bind() => gl.DrawInto(drawn, Width, Height);

    public void Resolve()
    {
        if (drawn != Resolved)
            gl.Copy(drawn, Resolved, Width, Height, ClearBufferMask.ColorBufferBit);
    }

    public void Dispose()
    {
        // Without multisampling both names are equal, and OpenGL ignores a name that is already
        // deleted.
        gl.DeleteFramebuffers([drawn, Resolved]);
        gl.DeleteTexture(Texture);
        storage.ForEach(gl.DeleteRenderbuffer);
    }

    private void AttachStorage(GLEnum attachment, GLEnum format, int samples)
    {
        storage.Add(gl.GenRenderbuffer());
        gl.BindRenderbuffer(GLEnum.Renderbuffer, storage[^1]);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, storage[^1]);
    }
}
