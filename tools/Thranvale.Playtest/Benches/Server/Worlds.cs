using Thranvale.LocalServer;
using Thranvale.LocalServer.Content;

namespace Thranvale.Playtest.Benches.Server;

/// <summary>
/// The worlds that the figures are measured in, each made once in a run, in a folder of its own that goes at the end.
/// Accounts are made as a first sign-in makes them, one operation each, but in the server's own process and without
/// a connection, which is many times faster than over the wire.
/// </summary>
internal static class Worlds
{
    public const int StoredAccounts = 20_000;
    public const string Caller = "bench-caller";

    private const int RatingStep = 25;
    private const int Ratings = 120;

    private static readonly Lazy<string> Populous = new(MakePopulous);
    private static readonly List<DirectoryInfo> Made = [];

    static Worlds() => AppDomain.CurrentDomain.ProcessExit += (_, _) => Made.ForEach(each => each.Delete(true));

    /// <summary>The token of a stored player of the populous world.</summary>
    public static string Stored(int index) => $"bench-stored-{index}";

    /// <summary>
    /// 20,000 players, each with the hero that a first sign-in gives, on ratings with many ties; a quarter in the
    /// residents' guilds (by the name on their card, which is what the boards and the search read) and a tenth
    /// renamed. The caller can pay for a great many renames.
    /// </summary>
    public static string PopulousDirectory => Populous.Value;

    /// <summary>A world with only its residents, to fill with newcomers.</summary>
    public static string Empty() => NewDirectory().FullName;

    private static string MakePopulous()
    {
        var directory = NewDirectory().FullName;
        var random = new Random(47);
        using var server = GameServer.Start(new ServerOptions { DataDirectory = directory, Seed = 47 });
        for (var index = 0; index < StoredAccounts; index++)
        {
            var (rating, guild) = (random.Next(Ratings) * RatingStep, random.Next(4) == 0);
            var renamed = index % 10 == 0;
            server.Prepare(Stored(index), call =>
            {
                var card = call.Account.Card;
                card.Rating = rating;
                if (guild)
                    card.GuildName = GameContent.Guilds[index % GameContent.Guilds.Count].Name;
                if (renamed)
                    card.DisplayName = $"Stored Player {index}";
            });
        }
        server.Prepare(Caller, call =>
        {
            call.Account.Card.Rating = Ratings / 2 * RatingStep;
            call.Account.Wallet.Diamonds = 1_000_000_000;
        });
        return directory;
    }

    private static DirectoryInfo NewDirectory()
    {
        var made = Directory.CreateTempSubdirectory("thranvale-server-bench-");
        lock (Made)
            Made.Add(made);
        return made;
    }
}
