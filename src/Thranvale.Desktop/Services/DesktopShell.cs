/*
 * Passes the engine's clipboard, screen saver and browser requests to SDL. A page that fails to
 * open only logs a warning.
 */
using Thranvale.Engine;
using Thranvale.Engine.Platform;
using static SDL.SDL3;

namespace Thranvale.Desktop.Services;

/// <summary>The real clipboard, browser and screen saver.</summary>
internal sealed class DesktopShell : SystemShell
{
    public override string ClipboardText
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public override bool KeepsScreenAwake
    {
        get => !SDL_ScreenSaverEnabled();
        // Keeping the screen awake means disabling the screen saver, hence the swapped calls and
        // the negation above.
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public override void OpenPage(Uri page)
    {
        base.OpenPage(page);
        if (!SDL_OpenURL(page.AbsoluteUri))
            Log.Warning($"The browser did not open {page}: {SDL_GetError()}");
    }
}
