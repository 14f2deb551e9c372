using SDL;
using Silk.NET.OpenGL;
using Thranvale.Engine;
using static SDL.SDL3;

namespace Thranvale.Desktop.Windowing;

/// <summary>The native window with its OpenGL 3.3 context, current on the thread that opened it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Thranvale";
    public const int StencilBits = 8;

    private const int DepthBits = 24;
    private const int AdaptiveSync = -1;
    private const float ShareOfDisplay = 0.9f;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private Rect? textField;

    /// <param name="size">Null for the default size at the display's scale.</param>
    /// <exception cref="WindowException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(WindowSize? size, bool fullscreen = false)
    {
        StartVideo();
        RequestOpenGl();

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        flags |= SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (fullscreen)
            flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;

        var (width, height) = size ?? SizeForDisplay();
        window = SDL_CreateWindow(Title, width, height, flags);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw Failure(
                $"OpenGL 3.3 is not available ({SDL_GetError()}); update the graphics driver or install Mesa."
            );

        SDL_SetWindowMinimumSize(window, WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        SDL_GL_SetSwapInterval(0);
        Gl = GL.GetApi(FindFunction);
    }

    public GL Gl { get; }

    public WindowSize PixelSize
    {
        get
        {
            int width;
            int height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new WindowSize(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Pixels for each unit of the coordinates in which the mouse is reported.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    /// <summary>The scale chosen in the system's display settings; 1 on an ordinary monitor.</summary>
    public float DisplayScale => SDL_GetWindowDisplayScale(window);

    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    public void ToggleFullscreen() => SDL_SetWindowFullscreen(window, !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    /// <summary>Makes <see cref="Present"/> wait for the display, so that frames do not tear.</summary>
    public void SyncToDisplay()
    {
        if (!SDL_GL_SetSwapInterval(AdaptiveSync))
            SDL_GL_SetSwapInterval(1);
    }

    public bool PointerLocked { get; private set; }

    /// <summary>Hides the mouse and holds it in the window, which then reports only how far it moves.</summary>
    public void LockPointer(bool locked)
    {
        if (locked == PointerLocked)
            return;
        PointerLocked = locked;
        if (!SDL_SetWindowRelativeMouseMode(window, locked))
            Log.Warning($"The pointer could not be {(locked ? "held" : "let go")}: {SDL_GetError()}");
    }

    /// <summary>While a field is given, keys make text, and an input method or on-screen keyboard shows by it.</summary>
    /// <param name="field">In pixels with y up; null when nothing takes text.</param>
    public void SetTextEntry(Rect? field)
    {
        if (field == textField)
            return;

        textField = field;
        if (field is not { } box)
        {
            SDL_StopTextInput(window);
            return;
        }

        var corner = new Vector2(box.X, PixelSize.Height - box.Max.Y) / PixelDensity;
        var size = box.Size / PixelDensity;
        var area = new SDL_Rect
        {
            x = (int)corner.X,
            y = (int)corner.Y,
            w = (int)size.X,
            h = (int)size.Y,
        };
        SDL_SetTextInputArea(window, &area, cursor: 0);
        SDL_StartTextInput(window);
    }

    public void Present() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        // Fingers and the mouse are read apart, so neither may pose as the other.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // With no display SDL falls back on drawing to nowhere, which nobody wants unless they asked for it.
        var started = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        var driverWasChosen = SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is not null;
        if (!started || (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && !driverWasChosen))
            throw Failure(
                "No display was found; for a virtual screen put xvfb-run -a -s \"-screen 0 1920x1080x24\" "
                    + "before the command."
            );
    }

    private static void RequestOpenGl()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        // macOS offers a core context only in its forward-compatible form.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, DepthBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    private static WindowSize SizeForDisplay()
    {
        var (width, height) = WindowSize.Default;
        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(1f, SDL_GetDisplayContentScale(display));

        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = MathF.Min(scale, ShareOfDisplay * MathF.Min((float)room.w / width, (float)room.h / height));
        return new WindowSize((int)(width * scale), (int)(height * scale));
    }

    private static WindowException Failure(string message)
    {
        SDL_Quit();
        return new WindowException(message);
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(window) & flag) != 0;
}
