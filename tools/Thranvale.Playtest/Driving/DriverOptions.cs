using Thranvale.Desktop;
using Thranvale.Engine;

namespace Thranvale.Playtest.Driving;

/// <summary>How a driver starts. By default: the whole game with a veteran signed in, a fresh data folder, and no window.</summary>
public sealed record DriverOptions
{
    /// <summary>An empty scene and no game, for contact sheets and for trying out one piece alone.</summary>
    public static readonly DriverOptions BareEngine = new() { StartsGame = false };

    public bool StartsGame { get; init; } = true;

    /// <summary>A developer's scene, opened as from the command line, with nobody signed in.</summary>
    public static DriverOptions InDeveloperScene(string name) =>
        new()
        {
            Launch = new LaunchOptions { Development = true, Scene = name },
            Account = null,
        };

    /// <summary>What the command line would say. A run with no window takes its screen's size from here.</summary>
    public LaunchOptions Launch { get; init; } = new();

    /// <summary>Who is signed in when the driver is handed back. With null it is handed back after the first frame.</summary>
    public Account? Account { get; init; } = Account.Veteran;

    public Display? Display { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The bundled server's news post is shown as the game starts, as on a first run; else it was seen.</summary>
    public bool ShowsNews { get; init; }

    /// <summary>Where the calendar begins. From there it moves only with the steps.</summary>
    public DateTimeOffset StartTime { get; init; } = new(2026, 6, 3, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Runs on the fresh application before the game starts, to store preferences or provide services.</summary>
    public Action<Application>? Prepare { get; init; }
}
