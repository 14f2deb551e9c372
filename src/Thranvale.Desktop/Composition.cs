using Thranvale.Client;
using Thranvale.Engine;

namespace Thranvale.Desktop;

/// <summary>The one place where the game is put together. The program, the playtest tool and the tests share it.</summary>
public static class Composition
{
    public static ApplicationOptions EngineOptions(LaunchOptions options) =>
        new() { DataDirectory = options.DataDirectory, IsDevelopment = options.Development };

    /// <summary>Provides the running application with the desktop's services, and starts the client on them.</summary>
    public static void StartGame(LaunchOptions options) => Game.Start();
}
