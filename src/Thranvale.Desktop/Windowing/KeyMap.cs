/*
 * Translates SDL key codes and mouse buttons into the engine's own values, through stateless
 * extension methods that give null for input with no counterpart.
 */
using SDL;
using Thranvale.Engine.Input;
using static SDL.SDL_Keycode;

namespace Thranvale.Desktop.Windowing;

/// <summary>
/// Letters map by their distance from A, so the engine's letters must stay contiguous and in order:
/// SDLK_C is 2 past SDLK_A and gives Key.A + 2. The GUI keys count as Control on macOS only, beside
/// the Ctrl keys; elsewhere they fall through to null.
/// </summary>
internal static class KeyMap
{
    /// <summary>Null for a key that the game does not know.</summary>
    public static Key? ToKey(this SDL_Keycode code) =>
        code switch
        {
            >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_ESCAPE => Key.Escape,
            SDLK_TAB => Key.Tab,
            SDLK_SPACE => Key.Space,
            SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
            SDLK_LCTRL or SDLK_RCTRL => Key.Control,
            SDLK_LGUI or SDLK_RGUI when OperatingSystem.IsMacOS() => Key.Control,
            SDLK_LALT or SDLK_RALT => Key.Alt,
            _ => null,
        };

    /// <summary>
    /// The side buttons fall through to null.
    /// </summary>
    public static PointerButton? ToPointerButton(this SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
            _ => null,
        };
}
