/*
 * Serves two kinds of process. Started by hand, it makes a temporary folder, has one Kills prepare
 * it and play the rounds, and reports them. Kills in turn starts this same command with --act as a
 * child process, which does one act on the folder's account and is read through its output. The
 * exit code is 0 only if no round went bad.
 */
using System.CommandLine;
using Thranvale.Desktop;

namespace Thranvale.Playtest.Monkey;

/// <summary>
/// <c>kills</c>: the game killed at seeded moments and started again on the same data folder. The last line counts the
/// rounds. With <c>--act</c> it is instead the game that is killed, buying or fighting on that folder's account.
/// </summary>
internal sealed class KillsCommand : Command
{
    private readonly Option<int> seed = new("--seed")
    {
        Description = "Chooses the moments.",
        HelpName = "N",
        DefaultValueFactory = _ => 1,
    };
    private readonly Option<int> rounds = new("--rounds")
    {
        Description = "Kills, each followed by a start that must reach the town; one of each moment in five.",
        HelpName = "N",
        DefaultValueFactory = _ => 5,
    };
    private readonly Option<string?> act = new("--act")
    {
        Description = "prepare or ledger, or buy or fight until killed.",
        Hidden = true,
    };
    private readonly Option<string?> data = new("--data-dir") { Description = "The folder to act on.", Hidden = true };

    public KillsCommand()
        : base("kills", "Kills the game at random moments, and checks that it comes back with nothing answered lost.")
    {
        Add(seed);
        Add(rounds);
        Add(act);
        Add(data);
        SetAction(Execute);
    }

    private int Execute(ParseResult line)
    {
        // An act is handled before anything else, so a child process makes no folder of its own
        // and starts no rounds.
        if (line.GetValue(act) is { } acting)
            return Act(acting, line.GetValue(data));

        var (first, count) = (line.GetValue(seed), line.GetValue(rounds));
        var folder = Directory.CreateTempSubdirectory("thranvale-kills-").FullName;
        var (good, bad) = (0, 0);
        try
        {
            // One instance plays all the rounds: its random source runs on from round to round,
            // and the folder keeps its account between them. Prepare must come first, as the
            // rounds work on the account it leaves.
            var kills = new Kills(first, folder);
            kills.Prepare();
            var moments = Enum.GetValues<Moment>();
            for (var round = 0; round < count; round++)
            {
                // The seed also shifts which moment comes first: seed 1 with five rounds plays
                // Town, Battle, SignIn, Start, then Purchase.
                var moment = moments[(first + round) % moments.Length];
                if (kills.Round(moment) is { } fault)
                {
                    bad++;
                    Console.WriteLine($"BAD kill {round} of seed {first}, at {moment}: {fault}");
                }
                else
                {
                    good++;
                    // Kept begins with its own separator, or is empty when no answer was read
                    // before the kill.
                    Console.WriteLine($"ok  kill {round} of seed {first}, at {moment}{kills.Kept}");
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        Console.WriteLine($"Kills: {good} good, {bad} bad.");
        return bad == 0 ? 0 : 1;
    }

    /// <summary>
    /// The child's side of Kills. The exit code matters for prepare and ledger, which Kills runs to
    /// their end and takes as failed on any code but 0.
    /// </summary>
    private static int Act(string acting, string? folder)
    {
        if (folder is null)
            return CommandRunner.Refuse("--act needs --data-dir.");
        switch (acting)
        {
            case "prepare":
                Purchases.Prepare(folder);
                return 0;
            case "ledger":
                Purchases.Tell(folder);
                return 0;
            case "buy":
                Purchases.Buy(folder);
                return 0;
            case "fight":
                Purchases.Fight(folder);
                return 0;
            default:
                return CommandRunner.Refuse("--act takes prepare, ledger, buy or fight.");
        }
    }
}
