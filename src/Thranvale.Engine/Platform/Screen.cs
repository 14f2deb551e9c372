namespace Thranvale.Engine.Platform;

/// <summary>The drawing area of the window, in pixels. The host keeps it true.</summary>
public static class Screen
{
    public static int Width => Application.Service<State>().Width;
    public static int Height => Application.Service<State>().Height;
    public static Vector2 Size => new(Width, Height);

    public static void Resize(int width, int height)
    {
        var state = Application.Service<State>();
        (state.Width, state.Height) = (Math.Max(width, 1), Math.Max(height, 1));
    }

    private sealed class State
    {
        public int Width = 1920;
        public int Height = 1080;
    }
}
