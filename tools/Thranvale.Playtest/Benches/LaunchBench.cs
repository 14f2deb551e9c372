using System.Diagnostics;
using Thranvale.Client.Core;
using Thranvale.Desktop;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Benches;

/// <summary>Times the built program from outside, so that starting the runtime counts too.</summary>
internal static class LaunchBench
{
    private const int Runs = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static Figure[] Figures =>
        [Until("launch.first_frame", GameLoop.FirstFrameShown), Until("launch.signed_in", StaticManager.SignedIn)];

    private static Figure Until(string name, string logged) =>
        new(name, "s", _ => Bench.Median(Runs, () => SecondsUntil(logged)));

    private static double SecondsUntil(string logged)
    {
        var data = Directory.CreateTempSubdirectory("thranvale-");
        string[] arguments = [typeof(GameLoop).Assembly.Location, "--verbose", "--data-dir", data.FullName];
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true })!;
        try
        {
            using var deadline = new CancellationTokenSource(Patience);
            using var ending = deadline.Token.Register(game.Kill);
            var last = "";
            while (game.StandardError.ReadLine() is { } line)
            {
                if (line.Contains(logged))
                    return clock.Elapsed.TotalSeconds;
                last = line;
            }
            throw new PlaytestException($"The game never logged '{logged}'. Its last line was: {last}");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }
}
