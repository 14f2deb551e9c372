namespace Thranvale.Engine.Platform;

/// <summary>The drawing area of the window, in pixels. The host keeps it true.</summary>
public static class Screen
{
    public const float OrdinaryDpi = 96;

    public static int Width => Application.Service<State>().Width;
    public static int Height => Application.Service<State>().Height;
    public static Vector2 Size => new(Width, Height);

    /// <summary>Pixels to the inch, as the system's display settings have it.</summary>
    public static float Dpi
    {
        get => Application.Service<State>().Dpi;
        set => Application.Service<State>().Dpi = value;
    }

    public static bool KeepAwake
    {
        get => Application.Service<SystemShell>().KeepsScreenAwake;
        set => Application.Service<SystemShell>().KeepsScreenAwake = value;
    }

    /// <summary>Hides the pointer and holds it in the window; the pointer's axes still report how it moves.</summary>
    public static bool LockPointer
    {
        get => Application.Service<SystemShell>().LocksPointer;
        set => Application.Service<SystemShell>().LocksPointer = value;
    }

    public static void Resize(int width, int height)
    {
        var state = Application.Service<State>();
        (state.Width, state.Height) = (Math.Max(width, 1), Math.Max(height, 1));
    }

    private sealed class State
    {
        public int Width = 1920;
        public int Height = 1080;
        public float Dpi = OrdinaryDpi;
    }
}
