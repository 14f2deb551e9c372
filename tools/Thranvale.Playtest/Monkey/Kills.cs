using System.Collections.Concurrent;
using System.Diagnostics;
using Thranvale.Desktop;

namespace Thranvale.Playtest.Monkey;

/// <summary>When a round kills the game. The first is the likeliest to lose what was answered.</summary>
internal enum Moment
{
    Purchase,
    Town,
    Battle,
    SignIn,
    Start,
}

/// <summary>
/// Kills the game at seeded moments and starts the built program again on the same data folder, which must reach the
/// town with every answered purchase kept and no crash file left.
/// </summary>
internal sealed class Kills(int seed, string data)
{
    private const string SigningIn = "Sending log in req";

    /// <summary>The town opens a datagram socket for its walkers at every visit.</summary>
    private const string InTown = "Echo UDP client connected";

    /// <summary>What the market's purse of gold costs, of which one may be bought after the last answer.</summary>
    private const int PursePrice = 60;

    /// <summary>By the wall clock, which is all that a killed process keeps; the machine may be busy.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private readonly Random random = new(seed);

    /// <summary>What the last round found kept, for the report.</summary>
    public string Kept { get; private set; } = "";

    public void Prepare() => Run(Acting("prepare"));

    /// <returns>Null if the game came back whole, else what went wrong.</returns>
    public string? Round(Moment moment)
    {
        var after = TimeSpan.FromMilliseconds(random.Next(0, 3000));
        var purchases = random.Next(1, 4);
        var answered = moment switch
        {
            Moment.Start => KillAt(Game(), static _ => true, after),
            Moment.SignIn => KillAt(Game(), static line => line.Contains(SigningIn), after / 10),
            Moment.Town => KillAt(Game(), static line => line.Contains(InTown), after),
            Moment.Battle => KillAt(Acting("fight"), static line => line == Purchases.Fighting, after * 2),
            _ => KillAt(Acting("buy"), line => Purchases.Read(line) is not null && purchases-- == 0, after / 8),
        };
        return RunToTown() ?? CrashFile() ?? Compare(answered, moment);
    }

    private ProcessStartInfo Game() => Command(typeof(GameLoop).Assembly.Location, "--verbose", "--data-dir", data);

    private ProcessStartInfo Acting(string act) =>
        Command(typeof(Kills).Assembly.Location, "kills", "--act", act, "--data-dir", data);

    private static ProcessStartInfo Command(params string[] arguments) =>
        new("dotnet", arguments) { RedirectStandardError = true, RedirectStandardOutput = true };

    /// <summary>Kills the process a while after the first line that the trigger takes. Gives the last answer it told.</summary>
    private static (int Diamonds, int Coins)? KillAt(ProcessStartInfo start, Func<string, bool> trigger, TimeSpan after)
    {
        var lines = new BlockingCollection<string>();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => Add(line.Data);
        process.ErrorDataReceived += (_, line) => Add(line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        while (lines.TryTake(out var line, Patience - clock.Elapsed) && !trigger(line)) { }
        Thread.Sleep(after);
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        lines.CompleteAdding();
        return lines.Select(Purchases.Read).LastOrDefault(ledger => ledger is not null);

        void Add(string? line)
        {
            if (line is not null && !lines.IsAddingCompleted)
                lines.Add(line);
        }
    }

    /// <summary>The built program, started again, reaches the town and quits when asked.</summary>
    private string? RunToTown()
    {
        using var game = Process.Start(Game())!;
        game.BeginOutputReadLine();
        var town = new TaskCompletionSource();
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data?.Contains(InTown) == true)
                town.TrySetResult();
        };
        game.BeginErrorReadLine();
        var reached = town.Task.Wait(Patience);
        if (reached)
            Thread.Sleep(2000);
        Process.Start("kill", ["-TERM", game.Id.ToString()])!.WaitForExit();
        if (!game.WaitForExit(Patience))
            game.Kill(entireProcessTree: true);
        game.WaitForExit();
        return !reached ? $"the game did not reach the town again within {Patience.TotalSeconds} s"
            : game.ExitCode != 0 ? $"the game quit with code {game.ExitCode}"
            : null;
    }

    /// <summary>Runs a process to its end, and gives its lines.</summary>
    private static List<string> Run(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.TrimEntries).ToList();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"'{string.Join(' ', start.ArgumentList)}' failed: {errors.Result}");
        return lines;
    }

    private string? CrashFile() =>
        Directory.GetFiles(data, "crash-*.txt") is [var crash, ..]
            ? $"the game left {Path.GetFileName(crash)}: {File.ReadAllText(crash)}"
            : null;

    /// <summary>The wallet as the server keeps it holds every answer given before the kill.</summary>
    private string? Compare((int Diamonds, int Coins)? answered, Moment moment)
    {
        Kept = "";
        if (answered is not { } told)
            return null;
        if (Run(Acting("ledger")).Select(Purchases.Read).LastOrDefault(ledger => ledger is not null) is not { } kept)
            return "the account could not be read again";
        var isWhole =
            moment == Moment.Purchase
                ? kept.Diamonds <= told.Diamonds && kept.Diamonds >= told.Diamonds - PursePrice
                : kept.Diamonds >= told.Diamonds && kept.Coins >= told.Coins;
        Kept = $"; answered {told.Diamonds} diamonds and {told.Coins} coins, kept {kept.Diamonds} and {kept.Coins}";
        return isWhole
            ? null
            : $"the server answered {told.Diamonds} diamonds and {told.Coins} coins, and kept {kept.Diamonds} and {kept.Coins}";
    }
}
