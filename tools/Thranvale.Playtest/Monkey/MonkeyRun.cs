using System.Diagnostics;
using SkiaSharp;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Monkey;

/// <summary>Who the monkey plays: a new guest, who meets the advisor, or a veteran, who has every feature open.</summary>
internal enum Player
{
    Guest,
    Veteran,
}

/// <param name="CheckEvery">How many events pass between two walks back to the town.</param>
internal sealed record MonkeyPlan(int Seed, int Events, Player Player, int CheckEvery, string Folder);

/// <summary>A fault that the game did not log: a trap, or a player's text read as markup.</summary>
internal sealed class MonkeyFault(string message) : Exception(message);

/// <summary>
/// Plays one seed: random events against a freshly started game, and every so often the way back to the town. A
/// fault ends the run with what is needed to replay it: the seed, the event, the last events and a picture.
/// </summary>
internal sealed class MonkeyRun(MonkeyPlan plan, Display? display)
{
    private const int Remembered = 20;

    private readonly Queue<string> recent = [];
    private readonly Queue<string> homeward = [];
    private readonly Random random = new(plan.Seed);
    private int index;

    private string Name => $"monkey seed {plan.Seed} {plan.Player.ToString().ToLowerInvariant()}";

    /// <returns>Whether the run ended with no fault.</returns>
    public bool Play()
    {
        var clock = Stopwatch.StartNew();
        Driver? game = null;
        var (homecomings, restarts) = (0, 0);
        try
        {
            game = Start();
            var gestures = new Gestures(game, random);
            for (index = 0; index < plan.Events; index++)
            {
                Remember(gestures.Any());
                if (game.Application.QuitRequested)
                {
                    // The player pressed the game's own exit, and so starts it again.
                    Remember("the game has quit: start it again");
                    game.Dispose();
                    (game, restarts) = (Start(), restarts + 1);
                    gestures = new Gestures(game, random);
                }
                if ((index + 1) % plan.CheckEvery == 0 || index == plan.Events - 1)
                {
                    Check(game);
                    homecomings++;
                }
            }
            game.Dispose();
            game = null;
            Console.WriteLine(
                $"ok  {Name}: {plan.Events} events, home {homecomings} times, {restarts} restarts ({clock.ElapsedMilliseconds} ms)"
            );
            return true;
        }
        catch (Exception failure) when (failure is PlaytestException or MonkeyFault or InvalidOperationException)
        {
            Report(failure, game);
            return false;
        }
        finally
        {
            try
            {
                game?.Dispose();
            }
            catch (PlaytestException) { }
        }
    }

    private Driver Start() =>
        Driver.Start(
            new DriverOptions
            {
                Account = plan.Player == Player.Guest ? Account.New : Account.Veteran,
                Seed = plan.Seed,
                Display = display,
            }
        );

    private void Remember(string done) => Remember(recent, done);

    private void Remember(Queue<string> events, string done)
    {
        events.Enqueue($"{index, 7}: {done}");
        while (events.Count > Remembered)
            events.Dequeue();
    }

    private void Check(Driver game)
    {
        foreach (var label in Stage.FindAll<Label>())
        {
            if (label.IsRich && Typing.Tags.Any(tag => label.Text.Contains(tag + Typing.Marker)))
                throw new MonkeyFault($"'{label.Node.Path}' reads what a player typed as markup: {label.Text}");
        }
        homeward.Clear();
        if (WayHome.Take(game, done => Remember(homeward, done)) is { } trap)
            throw new MonkeyFault(trap);
    }

    private void Report(Exception failure, Driver? game)
    {
        Console.WriteLine($"BAD {Name}: at event {index} of {plan.Events}, on {Screen()}");
        Console.WriteLine($"      {failure.Message.Replace("\n", "\n      ")}");
        if (failure is not MonkeyFault)
            Console.WriteLine($"      {failure.StackTrace?.Replace("\n", "\n      ")}");
        Console.WriteLine("      The last events:");
        foreach (var done in recent)
            Console.WriteLine($"      {done}");
        if (homeward.Count > 0)
            Console.WriteLine("      On the way back to the town:");
        foreach (var done in homeward.TakeLast(8))
            Console.WriteLine($"      {done}");
        if (game is not null && display is not null && Picture(game) is { } picture)
            Console.WriteLine($"      The screen is pictured in {picture}");
    }

    private static string Screen()
    {
        try
        {
            var middle = Engine.Platform.Screen.Size / 2;
            return $"the scene {Stage.Active.Name}, the pointer meeting {Reach.At(middle)} in the middle";
        }
        catch (InvalidOperationException)
        {
            return "no scene";
        }
    }

    private string? Picture(Driver game)
    {
        try
        {
            var path = Path.Combine(plan.Folder, $"monkey-{plan.Seed}-{plan.Player}-{index}.png".ToLowerInvariant());
            using var picture = game.Photograph();
            using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, png.ToArray());
            return path;
        }
        catch (Exception failure) when (failure is PlaytestException or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
