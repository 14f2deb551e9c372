/*
 * Drains SDL's event queue into the game's input, focus and quit calls, and keeps Screen in step
 * with the window. Each Deliver first passes the interface's wishes about text entry and pointer
 * lock to the window, then handles the waiting events, then reports the size. Mouse and finger
 * positions are converted from SDL's y-down coordinates on the way.
 */
using SDL;
using Thranvale.Engine;
using Thranvale.Engine.Input;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Thranvale.Desktop.Windowing;

/// <summary>Carries what happens to the window over to the game, in pixels with y up.</summary>
internal sealed unsafe class EventPump
{
    private readonly InputState input = Application.Service<InputState>();
    private readonly UiSystem ui = Application.Service<UiSystem>();
    private readonly SystemShell shell = Application.Service<SystemShell>();
    private readonly GameWindow window;
    private readonly Application game;

    /// <summary>Where the mouse was last reported. A held pointer moves it by what it reports it moved.</summary>
    private Vector2 mouse;

    public EventPump(GameWindow window, Application game)
    {
        (this.window, this.game) = (window, game);
        // Screen gets the window's real size here, before the first Deliver.
        ReportScreen();
    }

    public void Deliver()
    {
        // With nothing focused the rectangle is null.
        window.SetTextEntry(ui.Focus?.Widget.ScreenRect);
        window.LockPointer(shell.LocksPointer);
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
            Handle(happened);
        // Resizing has no case in Handle; the size is read from the window once the queue is
        // empty.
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
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                HandleKey(happened.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Text(happened.text.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_MOTION:
                HandleMotion(happened.motion);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(happened.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(happened.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                HandleFinger(happened.tfinger);
                break;
        }
    }

    private void HandleKey(in SDL_KeyboardEvent stroke)
    {
        // Repeats are ignored, so holding F11 toggles once. The key still goes on to the game
        // below if it has a counterpart there.
        if (stroke.key == SDL_Keycode.SDLK_F11 && stroke.down && !stroke.repeat)
            window.ToggleFullscreen();
        if (stroke.key.ToKey() is not { } key)
            return;

        if (stroke.down)
            input.KeyDown(key);
        else
            input.KeyUp(key);
    }

    // A held pointer stays in the window, so its position would stop at the edge; its movement does not.
    private void HandleMotion(in SDL_MouseMotionEvent motion)
    {
        // Movement is scaled to pixels and its y is negated. With a pixel density of 2, a move of
        // 3 right and 5 down adds (6, -10).
        mouse = window.PointerLocked
            ? mouse + new Vector2(motion.xrel, -motion.yrel) * window.PixelDensity
            : MouseAt(motion.x, motion.y);
        input.PointerMove(InputState.MouseId, mouse);
    }

    private void HandleButton(in SDL_MouseButtonEvent click)
    {
        if (click.Button.ToPointerButton() is not { } button)
            return;

        // While the pointer is held, the position built up by HandleMotion is used instead of the
        // one in the click.
        if (!window.PointerLocked)
            mouse = MouseAt(click.x, click.y);
        if (click.down)
            input.PointerDown(InputState.MouseId, mouse, button);
        else
            input.PointerUp(InputState.MouseId, mouse, button);
    }

    private void HandleFinger(in SDL_TouchFingerEvent finger)
    {
        // A touch pad reports its fingers too, but they are already moving the mouse.
        if (SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        // SDL's finger id has 64 bits; keeping the low 31 gives an int that is never negative.
        var id = (int)((ulong)finger.fingerID & int.MaxValue);
        // Finger positions are fractions of the window from its top left: (0.25, 0.75) on 1920 by
        // 1080 becomes (480, 270). A cancelled finger ends below as a lifted one does, so no touch
        // stays down.
        var position = new Vector2(finger.x, 1 - finger.y) * Screen.Size;
        if (finger.type == SDL_EVENT_FINGER_DOWN)
            input.PointerDown(id, position);
        else if (finger.type == SDL_EVENT_FINGER_MOTION)
            input.PointerMove(id, position);
        else
            input.PointerUp(id, position);
    }

    /// <summary>
    /// Scales window coordinates to pixels and measures y from the bottom. With a density of 2 and
    /// a height of 1600 pixels, (100, 100) becomes (200, 1400).
    /// </summary>
    private Vector2 MouseAt(float x, float y) => new(x * window.PixelDensity, Screen.Height - y * window.PixelDensity);

    private void ReportScreen()
    {
        var (width, height) = window.PixelSize;
        Screen.Resize(width, height);
        // The display's scale multiplies the ordinary density, so a scale of 1.5 reports one and a
        // half times OrdinaryDpi.
        Screen.Dpi = Screen.OrdinaryDpi * window.DisplayScale;
    }
}
