using Silk.NET.OpenGL;
using SkiaSharp;
using Thranvale.Desktop.Graphics;
using Thranvale.Engine;
using Thranvale.Engine.UI;

namespace Thranvale.Desktop.Windowing;

/// <summary>Draws the running application into the window: the world, then the interface over it.</summary>
public sealed class FramePainter : IDisposable
{
    private const uint WindowFramebuffer = 0;

    private readonly GameWindow window;
    private readonly GRGlInterface functions;
    private readonly GRContext skia;
    private readonly SKPictureRecorder recorder = new();
    private SKSurface? surface;
    private WindowSize surfaceSize;

    public FramePainter(GameWindow window)
    {
        this.window = window;
        // Some loaders answer any name at all, and Skia would then call EGL in a context that has none.
        functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : GameWindow.FindFunction(name)
        ) ?? throw Unsupported();
        skia = GRContext.CreateGl(functions) ?? throw Unsupported();
        World = new WorldRenderer(window.Gl, skia);
    }

    public WorldRenderer World { get; }

    /// <summary>Draws a frame, which the window shows at its next <see cref="GameWindow.Present"/>.</summary>
    public void Paint()
    {
        var size = window.PixelSize;
        World.Render(size.Width, size.Height);
        // The interface is recorded while the world's picture is being filled in, and laid over it once it is shown.
        var canvas = recorder.BeginRecording(SKRect.Create(size.Width, size.Height));
        Application.Service<UiSystem>().Paint(canvas);
        using var interfacePicture = recorder.EndRecording();
        World.Show(size.Width, size.Height, WindowFramebuffer);
        SurfaceOfSize(size).Canvas.DrawPicture(interfacePicture);
        skia.Flush();
    }

    /// <summary>A copy of the frame that was just painted and is not presented yet.</summary>
    public SKBitmap Capture()
    {
        var picture = new SKBitmap(surfaceSize.Width, surfaceSize.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        surface!.ReadPixels(picture.Info, picture.GetPixels(), picture.RowBytes, 0, 0);
        // A window shows no alpha, whatever blending has left there.
        using var canvas = new SKCanvas(picture);
        canvas.DrawColor(SKColors.Black, SKBlendMode.DstOver);
        return picture;
    }

    public void Dispose()
    {
        World.Dispose();
        recorder.Dispose();
        surface?.Dispose();
        skia.Dispose();
        functions.Dispose();
    }

    private static WindowException Unsupported() =>
        new("This OpenGL driver cannot draw the interface; update the graphics driver.");

    private SKSurface SurfaceOfSize(WindowSize size)
    {
        if (surface is not null && size == surfaceSize)
            return surface;

        surface?.Dispose();
        surfaceSize = size;
        var framebuffer = new GRGlFramebufferInfo(WindowFramebuffer, (uint)InternalFormat.Rgba8);
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, GameWindow.StencilBits, framebuffer);
        surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        return surface ?? throw Unsupported();
    }
}
