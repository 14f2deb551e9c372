/*
 * Turns the options into one MonkeyPlan for each seed and plays them one after the other, counting
 * those that pass. The options are checked before the folder is made or a window opened, so a
 * refused command leaves nothing behind. One display is shared by all runs, or none if it cannot
 * be opened. The exit code is 0 only if no run failed.
 */
using System.CommandLine;
using Thranvale.Desktop.Windowing;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Monkey;

/// <summary>
/// <c>monkey</c>: seeded random input against the whole game, which must log no error and never trap the player. The
/// last line counts the runs, as the tour counts its stops.
/// </summary>
internal sealed class MonkeyCommand : Command
{
    private readonly Option<int[]> seeds = new("--seed")
    {
        Description = "A seed to play; give it again for more runs.",
        HelpName = "N",
        DefaultValueFactory = _ => [1],
        AllowMultipleArgumentsPerToken = true,
    };
    private readonly Option<int> events = new("--events")
    {
        Description = "Events in each run.",
        HelpName = "N",
        DefaultValueFactory = _ => 2000,
    };
    private readonly Option<string> account = new("--account")
    {
        Description =
            "guest, veteran, or both, which the seeds take in turn, a guest first: "
            + "a lone seed then plays the guest only, and a second one the veteran.",
        HelpName = "KIND",
        DefaultValueFactory = _ => "both",
    };
    private readonly Option<int> checkEvery = new("--check-every")
    {
        Description = "Events between two walks back to the town.",
        HelpName = "N",
        DefaultValueFactory = _ => 400,
    };
    private readonly Option<string> folder = new("--out")
    {
        Description = "Where a failed run's picture goes.",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Combine("artifacts", "monkey"),
    };

    public MonkeyCommand()
        : base("monkey", "Clicks, drags and types at random, and checks that the player can always get home.")
    {
        Add(seeds);
        Add(events);
        Add(account);
        Add(checkEvery);
        Add(folder);
        SetAction(Execute);
    }

    private int Execute(ParseResult line)
    {
        // Null stands for an unknown name, so the list of accepted names lives in Kinds alone.
        if (Kinds(line.GetRequiredValue(account)) is not { } kinds)
            return Desktop.CommandRunner.Refuse("--account takes guest, veteran or both.");
        var (count, every) = (line.GetValue(events), line.GetValue(checkEvery));
        if (count < 1 || every < 1)
            return Desktop.CommandRunner.Refuse("--events and --check-every take a number above 0.");

        // Made up front and turned into a full path; a folder that already exists is kept with its
        // contents.
        var pictures = Directory.CreateDirectory(line.GetRequiredValue(folder)).FullName;
        // May be null, which the using statement accepts and which is handed on to each run.
        using var display = TryDisplay();
        var (good, bad) = (0, 0);
        foreach (var (run, seed) in line.GetRequiredValue(seeds).Index())
        {
            // The account follows the place of the seed in the list, not its value: seeds 7, 8 and
            // 9 with both play guest, veteran, guest. To replay the second one alone, name the
            // veteran, or it is played as a guest.
            var plan = new MonkeyPlan(seed, count, kinds[run % kinds.Length], every, pictures);
            if (new MonkeyRun(plan, display).Play())
                good++;
            else
                bad++;
        }
        Console.WriteLine($"Monkey: {good} good, {bad} bad, {count} events a run.");
        return bad == 0 ? 0 : 1;
    }

    /// <summary>
    /// The names are matched exactly, case included. The order in the array is the order in which
    /// the seeds take the accounts.
    /// </summary>
    private static Player[]? Kinds(string name) =>
        name switch
        {
            "guest" => [Player.Guest],
            "veteran" => [Player.Veteran],
            "both" => [Player.Guest, Player.Veteran],
            _ => null,
        };

    /// <summary>A window lets a failed run be pictured; without a display the runs go on unpictured.</summary>
    private static Display? TryDisplay()
    {
        // Only a WindowException means going on without pictures; any other exception ends the
        // command.
        try
        {
            return new Display(WindowSize.Default);
        }
        catch (WindowException failure)
        {
            Console.WriteLine($"No picture will be taken: {failure.Message}");
            return null;
        }
    }
}
