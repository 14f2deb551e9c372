using Silk.NET.OpenGL;
using SkiaSharp;
using Thranvale.Engine;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;

namespace Thranvale.Desktop.Graphics;

/// <summary>Draws the running application's <see cref="RenderWorld"/> with OpenGL 3.3.</summary>
public sealed class WorldRenderer : IRenderDevice, IDisposable
{
    /// <summary>A mesh or texture that is not drawn for this long is freed. A change of scene frees them all.</summary>
    private const int FramesBetweenSweeps = 600;

    private readonly GL gl;
    private readonly GRContext skia;
    private readonly GraphicsQuality quality;
    private readonly TargetStore targets;
    private readonly BatchPainter painter;
    private readonly ScreenPasses screen;
    private readonly DrawList list = new();
    private readonly uint frameBlock;
    private ShadowMap? shadows;
    private Framebuffer? picture;
    private Framebuffer? shown;
    private int frames;

    public WorldRenderer(GL gl, GRContext skia)
    {
        (this.gl, this.skia) = (gl, skia);
        quality = GraphicsQuality.Of(gl);
        targets = new TargetStore(gl, skia);
        painter = new BatchPainter(gl, targets);
        screen = new ScreenPasses(gl);
        frameBlock = gl.GenBuffer();
    }

    /// <summary>Of meshes in the last frame, shadows and targets included.</summary>
    public int DrawCalls => painter.DrawCalls;

    /// <summary>Vertices shaded in the last frame, once for every instance: the world's still and skinned, and the shadows'.</summary>
    public (int World, int Skinned, int Shadow) Vertices => painter.Vertices;

    /// <summary>Becomes the device of the running application, and drops what it kept for the one before.</summary>
    public void Attach()
    {
        targets.ReleaseAll();
        painter.Forget();
        RenderWorld.Current.Device = this;
        Stage.ActiveSceneChanged += (_, _) => painter.Forget();
    }

    /// <summary>
    /// Draws every enabled camera's target and the main camera's picture, which a software renderer then fills in
    /// while the caller goes on with other work, until <see cref="Show"/>.
    /// </summary>
    public void Render(int width, int height)
    {
        var world = RenderWorld.Current;
        (painter.DrawCalls, painter.Vertices) = (0, default);
        for (var i = 0; i < world.Cameras.Count; i++)
            world.Cameras[i].Render();

        gl.TakeOverFromSkia();
        shown = null;
        if (world.MainCamera is { } camera)
        {
            shown = PictureOfSize(Scale(width), Scale(height));
            Draw(camera, shown, castsShadows: true);
        }
        gl.Flush();
        skia.ResetContext();

        int Scale(int pixels) => Math.Max(1, (int)MathF.Round(pixels * world.RenderScale));
    }

    /// <summary>Fills a framebuffer with the picture of the last <see cref="Render"/>, or with black if it had none.</summary>
    public void Show(int width, int height, uint framebuffer)
    {
        gl.TakeOverFromSkia();
        if (shown is not null)
            Present(shown, width, height, framebuffer);
        else
        {
            gl.DrawInto(framebuffer, width, height);
            gl.Wipe(Color.Black);
        }

        if (++frames % FramesBetweenSweeps == 0)
            painter.Sweep();
        skia.ResetContext();
    }

    public void Dispose()
    {
        picture?.Dispose();
        shadows?.Dispose();
        screen.Dispose();
        painter.Dispose();
        targets.ReleaseAll();
        gl.DeleteBuffer(frameBlock);
    }

    void IRenderDevice.Render(Camera camera, RenderTarget target)
    {
        gl.TakeOverFromSkia();
        Draw(camera, targets.BufferFor(target), castsShadows: false);
    }

    void IRenderDevice.Fill(RenderTarget target, Engine.Rendering.Shader pass, ShaderValues values)
    {
        gl.TakeOverFromSkia();
        if (screen.FillProgram(pass) is not { } program)
            return;
        var buffer = targets.BufferFor(target);
        buffer.Bind();
        painter.Prepare(program, values);
        screen.Fill();
        buffer.Resolve();
    }

    SKImage? IRenderDevice.PictureOf(RenderTarget target) => targets.PictureOf(target);

    SKImage? IRenderDevice.Read(RenderTarget target) => targets.Read(target);

    void IRenderDevice.Release(RenderTarget target) => targets.Release(target);

    private void Draw(Camera camera, Framebuffer into, bool castsShadows)
    {
        var world = RenderWorld.Current;
        var sun = world.SunFor(camera);
        var frame = FrameUniforms.Of(camera, sun);
        var pass = SurfaceFeatures.None;
        if (castsShadows && sun is { ShadowDistance: > 0 })
        {
            shadows ??= new ShadowMap(gl, quality);
            var sunsProjection = shadows.Aim(camera, sun, ref frame);
            Upload(frame with { WorldToClip = sunsProjection });
            shadows.Draw(painter);
            pass = shadows.Features;
        }

        Upload(frame);
        painter.BindCookie(sun?.Cookie);
        into.Bind();
        if (camera.ClearsColor)
            gl.Wipe(camera.Background ?? frame.Horizon);
        else
            gl.WipeDepth();
        list.Fill(world.Renderers, camera.Viewpoint);
        painter.Load(list);
        gl.Switch(GLEnum.ClipDistance0, camera.ClipPlane is not null);

        var solids = 0;
        while (solids < list.Batches.Length && list.Batches[solids].Key.Material.IsSolid)
            solids++;
        painter.Draw(list.Batches[..solids], pass);
        if (camera.Background is null && SeesAboveHorizon(camera, frame))
            screen.DrawSky();
        painter.Draw(list.Batches[solids..], pass);
        gl.Disable(GLEnum.ClipDistance0);
        into.Resolve();
    }

    /// <summary>
    /// Below the horizon the sky is the colour that the picture was cleared with, so a view that looks down on the land
    /// and sees nothing above the horizon needs no sky drawn. The sight is even across the view, so a corner is highest.
    /// </summary>
    private static bool SeesAboveHorizon(Camera camera, in FrameUniforms frame) =>
        !camera.ClearsColor
        || frame.Horizon.A < 1
        || frame.ViewForward.Y + MathF.Abs(frame.ViewRight.Y) + MathF.Abs(frame.ViewUp.Y) > 0;

    private void Upload(in FrameUniforms frame)
    {
        gl.BindBufferBase(GLEnum.UniformBuffer, 0, frameBlock);
        gl.BufferData(GLEnum.UniformBuffer, new ReadOnlySpan<FrameUniforms>(in frame), GLEnum.StreamDraw);
    }

    private void Present(Framebuffer source, int width, int height, uint framebuffer)
    {
        gl.DrawInto(framebuffer, width, height);
        if (quality.Samples == 1)
        {
            screen.DrawSmoothed(source);
            return;
        }

        gl.BindFramebuffer(GLEnum.ReadFramebuffer, source.Resolved);
        gl.BlitFramebuffer(
            0,
            0,
            source.Width,
            source.Height,
            0,
            0,
            width,
            height,
            ClearBufferMask.ColorBufferBit,
            GLEnum.Linear
        );
    }

    private Framebuffer PictureOfSize(int width, int height)
    {
        if (picture is not null && (picture.Width, picture.Height) == (width, height))
            return picture;

        picture?.Dispose();
        return picture = new Framebuffer(gl, width, height, quality.Samples);
    }
}
