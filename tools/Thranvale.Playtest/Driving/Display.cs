using Thranvale.Desktop.Windowing;

namespace Thranvale.Playtest.Driving;

/// <summary>A real window that one driver after another can draw in.</summary>
public sealed class Display : IDisposable
{
    public Display(WindowSize size)
    {
        Window = new GameWindow(size);
        Painter = new FramePainter(Window);
    }

    public GameWindow Window { get; }

    public FramePainter Painter { get; }

    public void Dispose()
    {
        Painter.Dispose();
        Window.Dispose();
    }
}
