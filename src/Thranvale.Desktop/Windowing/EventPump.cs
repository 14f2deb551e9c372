using SDL;
using Thranvale.Engine;
using Thranvale.Engine.Platform;
using static SDL.SDL_EventType;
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
            Handle(happened);
        ReportScreen();
    }

    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT:
                game.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                game.SetFocus(happened.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_KEY_DOWN when happened.key.key == SDL_Keycode.SDLK_F11:
                if (!happened.key.repeat)
                    window.ToggleFullscreen();
                break;
        }
    }

    private void ReportScreen()
    {
        var (width, height) = window.PixelSize;
        Screen.Resize(width, height);
        Screen.Dpi = Screen.OrdinaryDpi * window.DisplayScale;
    }
}
