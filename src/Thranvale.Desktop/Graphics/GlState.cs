/*
 * Adds to GL the small steps that the painting code shares, and fixes which texture units are
 * reserved. TakeOverFromSkia has to run after Skia has drawn and before the game's own drawing,
 * because the other code relies on the blending, depth and upload state that it sets. The other
 * methods leave their bindings in place, so a caller binds again whatever it needs next.
 */
using Silk.NET.OpenGL;

namespace Thranvale.Desktop.Graphics;

/// <summary>Short forms for OpenGL's switches.</summary>
internal static class GlState
{
    /// <summary>
    /// Programs have these units set once, when they are linked. Another reserved unit must also
    /// raise FirstFreeUnit, or a material's texture would be bound over it.
    /// </summary>
    public const int ShadowUnit = 0;
    public const int BoneUnit = 1;
    public const int CookieUnit = 2;
    public const int FirstFreeUnit = 3;

    private const uint TextureUnits = 16;

    extension(GL gl)
    {
        /// <summary>Skia shares the context, and leaves it in any state.</summary>
        public void TakeOverFromSkia()
        {
            gl.Disable(GLEnum.ScissorTest);
            gl.Disable(GLEnum.StencilTest);
            gl.Enable(GLEnum.Multisample);
            gl.ColorMask(true, true, true, true);
            gl.BlendEquation(GLEnum.FuncAdd);
            // Blending expects colours already multiplied by their alpha, and Wipe supplies them
            // that way.
            gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
            gl.DepthFunc(GLEnum.Lequal);
            gl.CullFace(GLEnum.Back);
            // Zero means that rows are as wide as the image. With a pixel buffer bound, OpenGL
            // would take the pointer given to an upload for an offset into that buffer.
            gl.PixelStore(GLEnum.UnpackRowLength, 0);
            gl.PixelStore(GLEnum.PackRowLength, 0);
            gl.BindBuffer(GLEnum.PixelUnpackBuffer, 0);
            gl.BindBuffer(GLEnum.PixelPackBuffer, 0);
            // A sampler object overrides the filters and wrapping of the texture on its unit, so
            // one left bound would defeat SetSampling.
            for (uint unit = 0; unit < TextureUnits; unit++)
                gl.BindSampler(unit, 0);
            // These default values belong to the context and not to a vertex array, so binding a
            // mesh does not bring them back.
            GpuMesh.SetAbsentChannels(gl);
        }

        public void Switch(GLEnum feature, bool on)
        {
            if (on)
                gl.Enable(feature);
            else
                gl.Disable(feature);
        }

        public void UseUnit(int unit) => gl.ActiveTexture(GLEnum.Texture0 + unit);

        /// <summary>Of the texture that is bound.</summary>
        public void SetSampling(GLEnum reduction, bool repeatsU = false, bool repeatsV = false)
        {
            // OpenGL has no enlarging filter with mipmaps, so a reduction such as
            // LinearMipmapLinear is paired with plain Linear.
            var enlargement = reduction == GLEnum.Nearest ? GLEnum.Nearest : GLEnum.Linear;
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)reduction);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)enlargement);
            gl.TexParameter(
                GLEnum.Texture2D,
                GLEnum.TextureWrapS,
                (int)(repeatsU ? GLEnum.Repeat : GLEnum.ClampToEdge)
            );
            gl.TexParameter(
                GLEnum.Texture2D,
                GLEnum.TextureWrapT,
                (int)(repeatsV ? GLEnum.Repeat : GLEnum.ClampToEdge)
            );
        }

        /// <summary>Makes a blank texture, and attaches it to the framebuffer that is bound.</summary>
        public unsafe uint AttachTexture(GLEnum attachment, InternalFormat format, int width, int height)
        {
            var name = gl.GenTexture();
            // Even with no pixels to upload, OpenGL rejects a depth format that is paired with
            // colour channels.
            var channels = attachment == GLEnum.DepthAttachment ? GLEnum.DepthComponent : GLEnum.Rgba;
            // Binding here leaves the textures on the reserved units alone.
            gl.UseUnit(FirstFreeUnit);
            gl.BindTexture(GLEnum.Texture2D, name);
            gl.TexImage2D(
                GLEnum.Texture2D,
                0,
                format,
                (uint)width,
                (uint)height,
                0,
                channels,
                GLEnum.UnsignedByte,
                null
            );
            // A new texture's default filter expects mipmaps. This one has none, and would count
            // as incomplete when sampled.
            gl.SetSampling(GLEnum.Linear);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, attachment, GLEnum.Texture2D, name, 0);
            return name;
        }

        public void DrawInto(uint framebuffer, int width, int height)
        {
            gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
            gl.Viewport(0, 0, (uint)width, (uint)height);
        }

        public void Wipe(Engine.Color color)
        {
            // Clearing obeys the depth mask, which is off if the last batch drawn was a blended
            // one.
            gl.DepthMask(true);
            // A red of 1 with an alpha of 0.5 is cleared to 0.5, as the blending expects.
            gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }

        public void WipeDepth()
        {
            gl.DepthMask(true);
            gl.Clear(ClearBufferMask.DepthBufferBit);
        }

        /// <summary>Between framebuffers of one size.</summary>
        public void Copy(uint from, uint to, int width, int height, ClearBufferMask what)
        {
            // Copying from multisampled storage needs rectangles of equal size, and copying depth
            // allows only the Nearest filter. Afterwards the destination stays bound for drawing,
            // with the viewport unchanged.
            gl.BindFramebuffer(GLEnum.ReadFramebuffer, from);
            gl.BindFramebuffer(GLEnum.DrawFramebuffer, to);
            gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, what, GLEnum.Nearest);
        }
    }
}
