using Silk.NET.OpenGL;
using Thranvale.Engine;
using Thranvale.Engine.Rendering;

namespace Thranvale.Desktop.Graphics;

/// <summary>
/// The sun's depth picture of the ground before the camera. What stands still is drawn once and kept, so a frame
/// costs a copy and the casters that move. The covered square moves in steps, and shadows therefore never crawl.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    /// <summary>The steps in which the square moves, across its width. Each is a whole number of texels.</summary>
    private const int StepsAcross = 16;

    /// <summary>The depth that the sun sees, as a multiple of the square's width.</summary>
    private const float Depth = 4;

    /// <summary>In texels: how far a surface looks above itself, so as not to shade itself in stripes.</summary>
    private const float Lift = 1.5f;

    private readonly GL gl;
    private readonly GraphicsQuality quality;
    private readonly (uint Buffer, uint Texture) kept;
    private readonly (uint Buffer, uint Texture) live;
    private readonly ShadowCasters casters = new();
    private readonly DrawList list = new();
    private (Matrix4x4 WorldToClip, int Stamp)? keptFor;
    private Viewpoint view;
    private Matrix4x4 worldToClip;

    public ShadowMap(GL gl, GraphicsQuality quality)
    {
        (this.gl, this.quality) = (gl, quality);
        (kept, live) = (MakeBuffer(), MakeBuffer());
    }

    public SurfaceFeatures Features =>
        SurfaceFeatures.Shadowed | (quality.SoftShadows ? SurfaceFeatures.SoftShadows : 0);

    private int Size => quality.ShadowMapSize;

    /// <summary>Places the square, tells the frame where it is, and gives the sun's own projection.</summary>
    public Matrix4x4 Aim(Camera camera, Light sun, ref FrameUniforms frame)
    {
        var width = sun.ShadowDistance * 1.25f;
        var step = width / StepsAcross;
        var rotation = sun.Node.Rotation;
        var toSunSpace = Quaternion.Conjugate(rotation);
        var middle = camera.Node.Position + camera.Node.Forward * sun.ShadowDistance / 2;
        middle = Vector3.Round(toSunSpace.Rotate(middle) / step) * step;

        worldToClip =
            Matrix4x4.CreateFromQuaternion(toSunSpace)
            * Matrix4x4.CreateTranslation(-middle)
            * Matrix4x4.CreateOrthographicLeftHanded(width, width, -width * Depth / 2, width * Depth / 2);
        view = new Viewpoint(rotation.Rotate(middle), rotation, new Frustum(worldToClip), camera.Mask)
        {
            Eye = camera.Node.Position,
        };

        frame.WorldToShadow =
            worldToClip * Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);
        frame.ShadowTexel = 1f / Size;
        frame.ShadowLift = Lift * width / Size;
        return worldToClip;
    }

    /// <summary>Draws the map, by the frame's uniforms as they stand, and binds it to its unit.</summary>
    public void Draw(BatchPainter painter)
    {
        casters.Sort(RenderWorld.Current.Renderers, view);
        gl.Enable(GLEnum.PolygonOffsetFill);
        gl.PolygonOffset(quality.SoftShadows ? 2.5f : 1.5f, 4);
        if (keptFor != (worldToClip, casters.StillStamp))
        {
            keptFor = (worldToClip, casters.StillStamp);
            gl.DrawInto(kept.Buffer, Size, Size);
            gl.Wipe(Color.Clear);
            Draw(casters.Still, painter);
        }

        gl.Copy(kept.Buffer, live.Buffer, Size, Size, ClearBufferMask.DepthBufferBit);
        gl.DrawInto(live.Buffer, Size, Size);
        Draw(casters.Moving, painter);
        gl.Disable(GLEnum.PolygonOffsetFill);
        gl.UseUnit(GlState.ShadowUnit);
        gl.BindTexture(GLEnum.Texture2D, live.Texture);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffers([kept.Buffer, live.Buffer]);
        gl.DeleteTextures([kept.Texture, live.Texture]);
    }

    private void Draw(List<Renderer> renderers, BatchPainter painter)
    {
        list.Fill(renderers, view, solidOnly: true);
        painter.Load(list);
        painter.Draw(list.Batches, SurfaceFeatures.DepthOnly);
    }

    private (uint, uint) MakeBuffer()
    {
        var buffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, buffer);
        var texture = gl.AttachTexture(GLEnum.DepthAttachment, InternalFormat.DepthComponent16, Size, Size);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
        return (buffer, texture);
    }
}
