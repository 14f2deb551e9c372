using System.Diagnostics;
using System.Runtime.InteropServices;
using Thranvale.Client;
using Thranvale.Desktop.Services;
using Thranvale.Desktop.Windowing;
using Thranvale.Engine;
using Thranvale.Engine.Audio;
using Thranvale.Engine.Platform;
using Thranvale.LocalServer;

namespace Thranvale.Desktop;

/// <summary>The game as a player runs it: in a window, with sound, by the wall clock.</summary>
public static class GameLoop
{
    /// <summary>Logged once the window shows the game.</summary>
    public const string FirstFrameShown = "The first frame is shown.";

    /// <returns>The program's exit code.</returns>
    public static int Play(LaunchOptions options)
    {
        // The server and the window each take a while to open, so they do it side by side.
        var server = Task.Run(() => Composition.StartServer(options, new()));
        using var window = new GameWindow(options.Size, options.Fullscreen);
        using var painter = new FramePainter(window);
        using var game = new Application(Composition.EngineOptions(options));
        string? refusal = null;
        try
        {
            CrashFile.Install(DataFolder.Root);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            refusal = ServerStartException.UnusableFolder(options.DataDirectory, failure).Message;
        }

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        painter.World.Attach();
        var events = new EventPump(window, game);
        game.Provide<SystemShell>(new DesktopShell());
        Game.ShowTitle();
        RunFrame(0);
        Log.Info(FirstFrameShown);
        var pacer = new FramePacer();
        // A folder that its holder has yet to let go of may keep the server a while: the title answers meanwhile.
        while (refusal is null && !server.IsCompleted && !game.QuitRequested)
            RunFrame(pacer.WaitForNextFrame(game.TargetFrameRate));
        if (game.QuitRequested)
        {
            if (server.IsCompletedSuccessfully)
                server.Result.Bundled?.Dispose();
            return 0;
        }
        refusal ??= server.Exception?.InnerException is ServerStartException failed ? failed.Message : null;
        if (refusal is not null)
            return Refuse(refusal);
        Composition.ProvideServices(options, server.GetAwaiter().GetResult());
        Game.Start(options.Scene);
        RunFrame(0);

        // Looking for a sound device can take a while, so the player is given something to look at first.
        game.Provide(new SoundDevice(Mixer.Current));
        window.SyncToDisplay();
        while (!game.QuitRequested)
            RunFrame(pacer.WaitForNextFrame(game.TargetFrameRate));
        return 0;

        // The player reads it in the window too, and it closes when they have.
        int Refuse(string reason)
        {
            var code = CommandRunner.Refuse(reason);
            Game.ShowRefusal(reason);
            while (!game.QuitRequested)
                RunFrame(pacer.WaitForNextFrame(game.TargetFrameRate));
            return code;
        }

        // A second signal is let through, so that a game that hangs can still be ended.
        void QuitInOrder(PosixSignalContext signal)
        {
            signal.Cancel = !game.QuitRequested;
            game.Quit();
        }

        void RunFrame(float seconds)
        {
            var began = Stopwatch.GetTimestamp();
            events.Deliver();
            game.Step(seconds);
            if (window.IsMinimised)
                return;
            painter.Paint();
            game.LastFrameMilliseconds = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            window.Present();
        }
    }
}
