using Thranvale.Client.Core;
using Thranvale.Desktop;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Monkey;

/// <summary>
/// What a killed game is asked to be doing: buying in the market, or fighting an expedition, on the account of a data
/// folder. Each answer that it has had is printed at once, so that whoever kills it knows what must outlast it.
/// </summary>
internal static class Purchases
{
    public const string Answered = "answered";
    public const string Fighting = "fighting";

    private const string Dismiss = "TutorialCanvas/TutorialPopUp(Clone)/Dismiss";

    /// <summary>The diamonds and coins that the server last answered with.</summary>
    public static string Ledger() =>
        $"{Answered} {StaticManager.Instance.Wallet.Value.Diamonds} {StaticManager.Instance.Wallet.Value.Coins}";

    public static (int Diamonds, int Coins)? Read(string line) =>
        line.Split(' ') is [Answered, var diamonds, var coins]
        && int.TryParse(diamonds, out var d)
        && int.TryParse(coins, out var c)
            ? (d, c)
            : null;

    /// <summary>The game on that folder's account, as it was left, under a calendar that begins now.</summary>
    public static Driver Resume(string data, Account account) =>
        Driver.Start(
            new DriverOptions
            {
                Account = account,
                Launch = new LaunchOptions { DataDirectory = data },
                StartTime = DateTimeOffset.UtcNow,
            }
        );

    /// <summary>A veteran's account, made by playing once on the folder.</summary>
    public static void Prepare(string data)
    {
        using var game = Resume(data, Account.Veteran);
        game.ReachTown();
    }

    /// <summary>Prints what the server keeps.</summary>
    public static void Tell(string data)
    {
        using var game = Resume(data, Account.New);
        Console.WriteLine(Ledger());
    }

    /// <summary>Buys one purse of gold after another, until it is killed.</summary>
    public static void Buy(string data)
    {
        using var game = Resume(data, Account.New);
        game.ReachTown();
        game.Click("RPGHUBButtons/Market");
        Console.WriteLine(Ledger());
        while (true)
        {
            var diamonds = StaticManager.Instance.Wallet.Value.Diamonds;
            game.Click("GoldPack/Price");
            game.Click("Confirmation/Dialog/Purchase");
            game.WaitUntil(() => StaticManager.Instance.Wallet.Value.Diamonds < diamonds);
            Console.WriteLine(Ledger());
            if (game.IsShown(Dismiss))
                game.Click(Dismiss);
        }
    }

    /// <summary>Fights an expedition, and then the next, until it is killed.</summary>
    public static void Fight(string data)
    {
        using var game = Resume(data, Account.New);
        game.ReachTown();
        Console.WriteLine(Ledger());
        game.StartExpedition(StaticManager.Instance.Configurations.Expendition.Expenditions[0].ExpenditionId);
        Console.WriteLine(Fighting);
        game.FinishExpedition();
        Console.WriteLine(Ledger());
        while (true)
            game.Wait(60);
    }
}
