/*
 * Creates a framebuffer for a render target on the first BufferFor and keeps it, with a Skia image
 * over the same texture, until Release. The other lookups create nothing: a target not yet drawn
 * into yields null.
 */
using Silk.NET.OpenGL;
using SkiaSharp;
using Thranvale.Engine.Rendering;

namespace Thranvale.Desktop.Graphics;

/// <summary>The framebuffers behind the render targets that have been drawn into, each also wrapped for Skia.</summary>
internal sealed class TargetStore(GL gl, GRContext skia)
{
    private readonly Dictionary<RenderTarget, (Framebuffer Buffer, SKImage Picture)> targets = [];

    public Framebuffer BufferFor(RenderTarget target)
    {
        if (targets.TryGetValue(target, out var known))
            return known.Buffer;

        var buffer = new Framebuffer(gl, target.Width, target.Height, GraphicsQuality.Multisampled);
        var info = new GRGlTextureInfo((uint)GLEnum.Texture2D, buffer.Texture, (uint)GLEnum.Rgba8);
        using var texture = new GRBackendTexture(target.Width, target.Height, mipmapped: false, info);
        targets[target] = (
            buffer,
            SKImage.FromTexture(skia, texture, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
        );
        return buffer;
    }

    public uint? TextureOf(RenderTarget target) => targets.GetValueOrDefault(target).Buffer?.Texture;

    public SKImage? PictureOf(RenderTarget target) => targets.GetValueOrDefault(target).Picture;

    public SKImage? Read(RenderTarget target)
    {
        // OpenGL calls made outside Skia leave its cached state stale, so that is reset before the
        // read.
        skia.ResetContext();
        return PictureOf(target)?.ToRasterImage(ensurePixelData: true);
    }

    public void Release(RenderTarget target)
    {
        if (!targets.Remove(target, out var known))
            return;

        // The image borrows the buffer's texture, so it goes first.
        known.Picture.Dispose();
        known.Buffer.Dispose();
    }

    public void ReleaseAll()
    {
        // Release removes entries during this loop, which a Dictionary's enumerator tolerates,
        // though it does not tolerate additions.
        foreach (var target in targets.Keys)
            Release(target);
    }
}
