/*
 * Starts the built program as a process of its own and reads its verbose log until an awaited line
 * appears, which ends the timing. The first two figures give every run an empty data folder, while
 * the return to town prepares one folder and uses it for all its runs. Temporary folders are
 * deleted even when a run fails.
 */
using System.Diagnostics;
using Thranvale.Client.Core;
using Thranvale.Desktop;
using Thranvale.Playtest.Driving;
using static BrinServer.Constants.SceneManagement;

namespace Thranvale.Playtest.Benches;

/// <summary>Times the built program from outside, so that starting the runtime counts too.</summary>
internal static class LaunchBench
{
    private const int Runs = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static Figure[] Figures =>
        [
            Until("launch.first_frame", GameLoop.FirstFrameShown),
            Until("launch.signed_in", StaticManager.SignedIn),
            new Figure("game.to_hub", "s", _ => ReturningToTown()).WithLimit(3),
        ];

    /// <summary>
    /// The folder is made inside the median, so each of the five runs is a first start.
    /// </summary>
    private static Figure Until(string name, string logged) =>
        new(name, "s", _ => Bench.Median(Runs, () => InFreshFolder(data => SecondsUntil(logged, data))));

    /// <summary>A player who has played before, from the start of the program until the town is theirs to walk in.</summary>
    private static double ReturningToTown() =>
        InFreshFolder(data =>
        {
            // Played in this process and closed before the timing begins, so that the timed starts
            // find the data folder as an earlier session left it.
            using (var game = Driver.Start(new DriverOptions { Launch = new LaunchOptions { DataDirectory = data } }))
                game.ReachTown();
            return Bench.Median(Runs, () => SecondsUntil(QUENSceneManager.SceneShown + RPG_HUB, data));
        });

    private static double InFreshFolder(Func<string, double> measure)
    {
        var data = Directory.CreateTempSubdirectory("thranvale-");
        try
        {
            return measure(data.FullName);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static double SecondsUntil(string logged, string data)
    {
        string[] arguments = [typeof(GameLoop).Assembly.Location, "--verbose", "--data-dir", data];
        // Started before the process, so that launching the runtime is part of the time.
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true })!;
        try
        {
            using var deadline = new CancellationTokenSource(Patience);
            // ReadLine has no time limit of its own. Killing the game after 30 seconds closes its
            // error stream, so that the loop gets null and the exception below is reached.
            using var ending = deadline.Token.Register(game.Kill);
            var last = "";
            while (game.StandardError.ReadLine() is { } line)
            {
                if (line.EndsWith(logged, StringComparison.Ordinal))
                    return clock.Elapsed.TotalSeconds;
                last = line;
            }
            throw new PlaytestException($"The game never logged '{logged}'. Its last line was: {last}");
        }
        finally
        {
            // The game is still running when the awaited line is found. It must be gone before the
            // next run starts in the same folder or the folder is deleted.
            game.Kill();
            game.WaitForExit();
        }
    }
}
