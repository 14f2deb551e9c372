using BrinServer;
using Thranvale.LocalServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Dominion;
using Thranvale.LocalServer.Guilds;
using Thranvale.Shared.Catalog;

namespace Thranvale.Playtest.Benches.Server;

/// <summary>
/// The worlds of the guild scenes. Each guild is made as its players would make it, through the guild's own operations,
/// but in the server's process, which is many times faster than over the wire.
/// </summary>
/// <remarks>
/// One world holds 10,000 players' guilds, a tenth of them at war, one transaction a guild: its Commander founds it,
/// two to four members join, half then review applications and some of those hold one or two, and every tenth Commander
/// opens the war, which the game begins against a residents' guild. The other holds one busy guild and one player whom
/// 50 guilds have invited (see <see cref="MakeBusy"/>).
/// </remarks>
internal static partial class GuildWorld
{
    public const int Guilds = 10_000;
    public const int AtWarEvery = 10;

    private const int Syllables = 26;

    /// <summary>The Commander of a seeded guild.</summary>
    public static string Commander(int guild) => $"bench-commander-{guild}";

    /// <summary>Makes the world in a new folder, and says where.</summary>
    public static string Make()
    {
        var directory = Worlds.Empty();
        var random = new Random(48);
        using var server = GameServer.Start(new ServerOptions { DataDirectory = directory, Seed = 48 });
        for (var index = 0; index < Guilds; index++)
        {
            var (members, applicants) = (random.Next(2, 5), index % 4 == 0 ? random.Next(1, 3) : 0);
            var turnIn = random.Next(1, (int)WarBook.TurnSeconds + 1);
            server.Prepare(Commander(index), call => Found(call, index, members, applicants, turnIn));
        }
        // A world short of its guilds or wars would measure something else.
        server.Prepare(Commander(0), call =>
        {
            var (guilds, wars) = (GuildIndex.Of(call).All(call).Count(), WarIndex.Of(call).Due.Count);
            if (guilds < Guilds || wars != Guilds / AtWarEvery)
                throw new Driving.PlaytestException($"The seeded world holds {guilds} guilds and {wars} wars.");
        });
        return directory;
    }

    private static void Found(Call commander, int index, int members, int applicants, int turnIn)
    {
        var guilds = commander.Realm.Features.OfType<GuildFeature>().Single();
        Levels.Set(commander.Account, 10);
        var tag = guilds.Create(commander, Name(index), index % Emblems.Symbols, index % Emblems.Backgrounds).Tag;
        for (var member = 0; member < members; member++)
            guilds.Join(Player(commander, $"bench-member-{index}-{member}"), tag, "");
        if (index % 2 == 0)
        {
            guilds.EditInfo(commander, "We meet at dusk.", "Write a line.", GuildData.GuildJoinType.Apply);
            for (var applicant = 0; applicant < applicants; applicant++)
                guilds.Apply(Player(commander, $"bench-applicant-{index}-{applicant}"), tag, "Let me in.");
        }
        if (index % AtWarEvery != 0)
            return;
        // Wars are begun at all moments, so that their turns fall due one after another as they would.
        var war = WarBook.Of(commander, commander.Account)!;
        war.Data.NextRoundTS = commander.Now + turnIn;
        war.Data.LastTick = war.Data.NextRoundTS - WarBook.TurnSeconds;
    }

    private static Call Player(Transaction world, string token)
    {
        var player = world.SignIn(token);
        Levels.Set(player.Account, 8);
        return player;
    }

    /// <summary>Three words whose initials differ from every other guild's, so that each has a tag of its own at once.</summary>
    private static string Name(int index) =>
        $"{Word(index / (Syllables * Syllables))} {Word(index / Syllables % Syllables)} {Word(index % Syllables)}";

    private static string Word(int letter) => $"{(char)('A' + letter)}orn";
}
