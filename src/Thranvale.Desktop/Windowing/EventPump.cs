using SDL;
using Thranvale.Engine;
using Thranvale.Engine.Platform;
using static SDL.SDL3;

namespace Thranvale.Desktop.Windowing;

/// <summary>Carries what happens to the window over to the game.</summary>
internal sealed unsafe class EventPump
{
    private readonly GameWindow window;
    private readonly Application game;

    public EventPump(GameWindow window, Application game)
    {
        (this.window, this.game) = (window, game);
        ReportScreen();
    }

    public void Deliver()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            if (happened.Type == SDL_EventType.SDL_EVENT_QUIT)
                game.Quit();
        }
        ReportScreen();
    }

    private void ReportScreen()
    {
        var (width, height) = window.PixelSize;
        Screen.Resize(width, height);
        Screen.Dpi = Screen.OrdinaryDpi * window.DisplayScale;
    }
}
