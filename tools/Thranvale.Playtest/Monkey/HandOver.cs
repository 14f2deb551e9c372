using System.Diagnostics;
using System.Globalization;
using Thranvale.Desktop;

namespace Thranvale.Playtest.Monkey;

/// <summary>
/// Real game windows on one data folder, as a player opens them: the second plays on the first's server, and when the
/// first is closed, by its close button or by a signal, or a server that holds the folder is stopped, the other must
/// come back to the town on its own, by taking the folder, or by playing on the process that holds it then.
/// </summary>
internal sealed class HandOver(string data)
{
    private const string InTown = "Echo UDP client connected";
    private const string SignedIn = "user logged in:";
    private const string Refused = "[Error] NetworkManager:OnError: ConnectionRefused";
    private const string Serving = "Serving on";

    /// <summary>By the wall clock; the machine may be busy.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly List<WatchedProcess> started = [];

    /// <summary>The rounds, each with what went wrong or null, and what was seen.</summary>
    public IEnumerable<(string Round, string? Fault, string Seen)> Run()
    {
        Purchases.Prepare(data);
        try
        {
            // The second comes once the first holds the folder, as when a player opens them one after the other.
            var first = Window();
            var fault = InTownAfter(first, 0);
            var second = fault is null ? Window() : null;
            if (second is null || (fault ??= InTownAfter(second, 0)) is not null)
            {
                yield return ("start", fault!, "");
                yield break;
            }
            yield return Check("close button", first, second, () => CloseButton.Press(first.Id), taker: second);

            var third = Window();
            if (InTownAfter(third, 0) is { } late)
            {
                yield return ("start", late, "");
                yield break;
            }
            // The game is held still while its holder ends and another process takes the folder, which it then finds.
            WatchedProcess? serve = null;
            yield return Check(
                "another holder",
                second,
                third,
                () =>
                {
                    third.Signal("STOP");
                    second.Signal("TERM");
                    var ended = second.WaitForExit(Patience) == 0;
                    serve = Serve();
                    var serving = serve.WaitFor(Serving, 0, Patience) >= 0;
                    third.Signal("CONT");
                    return ended && serving;
                },
                taker: null,
                holder: () => serve
            );
            yield return Check(
                "serve stopped",
                serve!,
                third,
                () =>
                {
                    serve!.Signal("TERM");
                    return true;
                },
                taker: third
            );
            foreach (var process in started.Where(process => !process.HasExited))
                process.Signal("TERM");
            var codes = started.Select(process => process.WaitForExit(Patience)?.ToString() ?? "none, still running");
            if (codes.FirstOrDefault(code => code != "0") is { } bad)
                yield return ("quit", $"a process quit with code {bad}", "");
            if (Directory.GetFiles(data, "crash-*.txt") is [var crash, ..])
                yield return ("quit", $"a window left {Path.GetFileName(crash)}: {File.ReadAllText(crash)}", "");
        }
        finally
        {
            foreach (var process in started)
                process.Dispose();
        }
    }

    /// <summary>
    /// Closes the holder, and checks that the one that played on it signs in again and walks in the town, on the
    /// server that holds the folder then: its own if it is the taker. Its console says a refusal once at most.
    /// </summary>
    private (string, string?, string) Check(
        string round,
        WatchedProcess holding,
        WatchedProcess playing,
        Func<bool> close,
        WatchedProcess? taker,
        Func<WatchedProcess?>? holder = null
    )
    {
        if (HolderId() != holding.Id)
            return (round, "the first window does not hold the folder", "");
        var mark = playing.Mark;
        if (!close())
            return (round, "the holder could not be closed", "");
        var clock = Stopwatch.StartNew();
        if (holding.WaitForExit(Patience) is not 0 and var code)
            return (round, $"the holder quit with code {code?.ToString() ?? "none"}", "");
        var signedIn = playing.WaitFor(SignedIn, mark, Patience);
        if (signedIn < 0)
            return (round, $"the window was not signed in again within {Patience.TotalSeconds} s", "");
        // The town's datagrams follow the server as soon as it is found, before the sign-in is answered.
        if (InTownAfter(playing, mark) is { } fault)
            return (round, fault, "");
        var back = clock.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture);
        var expected = taker ?? holder?.Invoke();
        if (HolderId() != expected?.Id)
            return (round, $"the folder is held by process {HolderId()}, not by {expected?.Id}", "");
        var refusals = playing.Count(Refused, mark);
        if (refusals > 1)
            return (round, $"the window logged {refusals} refusals as errors", "");
        var how = taker is null ? "played on the new holder" : "took the folder";
        return (
            round,
            null,
            $": {how} and was back in the town {back} s after the close; refused tries logged as errors: {refusals}"
        );
    }

    private static string? InTownAfter(WatchedProcess game, int from) =>
        game.WaitFor(InTown, from, Patience) < 0
            ? $"a window did not reach the town within {Patience.TotalSeconds} s"
            : null;

    private int? HolderId()
    {
        try
        {
            return File.ReadLines(Path.Combine(data, "server.txt")).FirstOrDefault()?.Split(' ') is ["process", var id]
                ? int.Parse(id, CultureInfo.InvariantCulture)
                : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private WatchedProcess Window() =>
        Started(WatchedProcess.Start(typeof(GameLoop).Assembly.Location, "--verbose", "--data-dir", data));

    private WatchedProcess Serve() =>
        Started(
            WatchedProcess.Start(
                typeof(GameLoop).Assembly.Location,
                "serve",
                "--data-dir",
                data,
                "--port",
                "0",
                "--udp-port",
                "0"
            )
        );

    private WatchedProcess Started(WatchedProcess process)
    {
        started.Add(process);
        return process;
    }
}
