/*
 * Checks the account index against a plain search through all stored accounts. Random changes are
 * made to ratings, guilds and names, and after each batch the three callers ask the server for
 * boards, searches and a battle. Oracle works out the same answers from the documents, and both
 * sides are turned into text or lists of ids and compared in order. A second test covers renames
 * through the clients alone.
 */
using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Tests.Accounts;

/// <summary>
/// The boards, the arena's rivals, a rename and the search answer from the index what they answered when they went
/// through every stored account: the old ways are kept here as the oracle.
/// </summary>
public sealed class AccountIndexTests : ServerTest
{
    /// <summary>
    /// Length of both boards, and the limit past which an own place is no longer given.
    /// </summary>
    private const int Shown = 50;

    private static readonly string[] Callers = ["alice", "bob", "carol"];
    /// <summary>
    /// The repeated 1000 makes ties likely, and those test the order of equals.
    /// </summary>
    private static readonly int[] Ratings = [0, 5, 21, 60, 1000, 1000, 1500];
    /// <summary>
    /// Null and empty both mean no guild.
    /// </summary>
    private static readonly string?[] Guilds = [null, "", "Lamplighters", "Red Fox Company", "Ember Court", "Nine"];
    /// <summary>
    /// Two spellings that differ only in case exercise the comparisons that ignore it.
    /// </summary>
    private static readonly string[] Names = ["Brynja", "BRYNJA", "Aldric", "Wren", "Sigrun", "Odd"];
    private static readonly string[] Searches = ["", "wanderer", "bry", "r", "nobody at all"];

    /// <summary>
    /// A fixed seed repeats the same changes on each run, so a failure can be reproduced.
    /// </summary>
    private readonly Random random = new(7);

    [Fact]
    public async Task EveryAnswerIsTheOneThatGoingThroughEveryAccountGives()
    {
        StartOnFolder();
        var tokens = Enumerable.Range(0, 40).Select(number => $"player-{number}").Concat(Callers).ToList();
        tokens.ForEach(token => Server.Prepare(token, Change));
        // Rivals as near above as below, whose stored order goes from one side to the other.
        Server.Prepare("carol", call => call.Account.Card.Rating = 700);
        // Even numbers get 690 and odd ones 710, all 10 away from carol, while no value in Ratings
        // is nearer than 300. These six are her nearest, and only their stored order decides how
        // they are listed.
        for (var number = 0; number < 6; number++)
            Server.Prepare($"player-{number}", call => call.Account.Card.Rating = 700 + (number % 2 == 0 ? -10 : 10));
        var clients = await SignInAllAsync();
        await AssertSameAnswersAsync(clients);

        for (var round = 0; round < 3; round++)
        {
            tokens.Add($"newcomer-{round}");
            // Fifteen changes come between two comparisons, so the index has to follow changes
            // made after it first answered. The newcomer is among those that may be drawn.
            for (var change = 0; change < 15; change++)
                Server.Prepare(tokens[random.Next(tokens.Count)], Change);
            await AssertSameAnswersAsync(clients);
        }

        // A change that is refused is rolled back, and so is never seen by the index.
        Assert.Throws<Refusal>(() => Server.Prepare("player-3", call =>
            {
                (call.Account.Card.Rating, call.Account.Card.GuildName) = (1_000_000, "Ember Court");
                throw new Refusal("Not after all.");
            }));
        await AssertSameAnswersAsync(clients);

        // Starts again and signs in anew, so the answers must also hold for accounts that were
        // stored before.
        StartOnFolder();
        await AssertSameAnswersAsync(await SignInAllAsync());
    }

    [Fact]
    public async Task ANameFreedByARenameCanBeTakenAndATakenOneIsRefusedInAnyCase()
    {
        // Ten times the cost pays for all the renames below, so a refusal can only be about the
        // name.
        var rich = (Action<Call>)(call => call.Account.Wallet.Diamonds = 10 * call.Account.Inventory.RenameCost);
        var (alice, bob) = (await SignInAsync(rich, "alice"), await SignInAsync(rich, "bob"));

        Assert.True(await alice.Server.UpdateCharacterNameAsync(new("Brynja")));
        await bob.AssertRefusedAsync(server => server.UpdateCharacterNameAsync(new("bRYNJA")), "taken");
        // A player's own name does not count as taken, so its case can be changed.
        Assert.True(await alice.Server.UpdateCharacterNameAsync(new("BRYNJA")));
        Assert.True(await alice.Server.UpdateCharacterNameAsync(new("Sigrun")));
        // Alice's move to Sigrun has freed the name, in any case. Once bob has it, she is refused
        // in turn.
        Assert.True(await bob.Server.UpdateCharacterNameAsync(new("brynja")));
        await alice.AssertRefusedAsync(server => server.UpdateCharacterNameAsync(new("Brynja")), "taken");
    }

    /// <summary>
    /// Changes one of three card fields with equal chance. The value drawn may be the one already
    /// there.
    /// </summary>
    private void Change(Call call)
    {
        var card = call.Account.Card;
        switch (random.Next(3))
        {
            case 0:
                card.Rating = random.Pick(Ratings);
                break;
            case 1:
                card.GuildName = random.Pick(Guilds)!;
                break;
            default:
                card.DisplayName = random.Pick(Names);
                break;
        }
    }

    /// <summary>
    /// WhenAll keeps the order of its tasks, so each client can later be paired with its token by
    /// position.
    /// </summary>
    private async Task<TestClient[]> SignInAllAsync() =>
        [.. await Task.WhenAll(Callers.Select(token => SignInAsync(token: token)))];

    /// <summary>
    /// Gathers the answers of the server for each caller first, then compares them inside Prepare,
    /// where the call gives access to both the stored accounts and the index.
    /// </summary>
    private async Task AssertSameAnswersAsync(TestClient[] clients)
    {
        foreach (var (token, client) in Callers.Zip(clients))
        {
            var (players, guilds) = (
                await client.Server.GetPlayerLeaderboardPvPAsync(),
                await client.Server.GetGuildLeaderboardPvPAsync()
            );
            List<string[]> found = [];
            foreach (var text in Searches)
                found.Add([
                    .. (await client.Server.SearchUsersWithCharAsync(text))!.Select(hero => hero.PublicDets.PublicId),
                ]);
            var battle = (
                await client.Server.InitiatePVPBattleAsync(
                    new() { TeammatePublicIds = [], TeammateClasses = [0, 0] },
                    false
                )
            )!;

            Server.Prepare(token, call =>
            {
                Assert.Equal(Oracle.Players(call), Describe(players!));
                Assert.Equal(Oracle.Guilds(call), Describe(guilds!));
                Assert.Equal(Searches.Select(text => Oracle.Search(call, text)), found);

                // The index must give the same six in the same order. The battle need only draw
                // its rivals from among them, so it is checked as a subset.
                var nearest = Oracle.Nearest(call);
                Assert.Equal(nearest, AccountIndex.Of(call).Nearest(call.Account.Card.Rating, call.Account.Id, 6));
                Assert.Subset(
                    nearest.ToHashSet(),
                    battle.TeamBravo.Select(hero => hero.PublicDets.PublicId).ToHashSet()
                );

                // The caller's own name in capitals is added, as it must count as taken only if
                // someone else has it too.
                foreach (var name in Names.Append(call.Account.Card.DisplayName.ToUpperInvariant()))
                    Assert.Equal(Oracle.IsTaken(call, name), AccountIndex.Of(call).IsTaken(name, call.Account.Id));
            });
        }
    }

    /// <summary>
    /// Flattens a board to one line for the own rank and one for each entry, so a single comparison
    /// covers content and order. An entry without a guild leaves that part blank.
    /// </summary>
    private static string Describe(LeaderboardTopPlayersPvP board) =>
        Lines(
            board.OwnRank,
            board.LeaderboardEntries.Select(entry =>
                $"{entry.Character.PublicDets.PublicId} {entry.Character.PublicDets.Rating} {entry.Guild?.Name} {entry.Character.PublicDets.DisplayName}"
            )
        );

    private static string Describe(LeaderboardTopGuildsPvP board) =>
        Lines(
            $"{board.OwnRank} {board.OwnRating}",
            board.LeaderboardEntries.Select(entry => $"{entry.Guild.Name} {entry.GuildRating}")
        );

    private static string Lines(object own, IEnumerable<string> entries) =>
        string.Join('\n', entries.Prepend($"own {own}"));

    /// <summary>The answers as they were worked out by going through every stored account.</summary>
    private static class Oracle
    {
        /// <summary>
        /// Places count from 0: 49 is still given, while 50 and a missing entry both become -1.
        /// </summary>
        private static int Place(int index) => index is >= 0 and < Shown ? index : -1;

        /// <summary>
        /// The sort is stable, so equal ratings keep the order of the stored documents, and the
        /// index has to do the same. Accounts without a hero's public details are left out.
        /// </summary>
        private static IEnumerable<Account> Ranked(Call call) =>
            call
                .Documents.All<Account>()
                .Where(account => account.Hero?.PublicDets is not null)
                .OrderByDescending(a => a.Card.Rating);

        /// <summary>
        /// Gives null for a guild that the game content does not list, and for no guild at all.
        /// </summary>
        private static string? Known(string? name) =>
            GameContent.Guilds.FirstOrDefault(guild => guild.Name == name)?.Name;

        public static string Players(Call call)
        {
            // The whole ranking is kept, so that the own place is sought before the board is cut.
            var ranked = Ranked(call).ToList();
            return Lines(
                Place(ranked.FindIndex(a => a.Id == call.Account.Id)),
                ranked.Take(Shown).Select(a => $"{a.Id} {a.Card.Rating} {Known(a.Card.GuildName)} {a.Card.DisplayName}")
            );
        }

        /// <summary>
        /// Averages are cut to whole numbers before sorting: 5 and 60 give 32, which ties with a
        /// guild at exactly 32. Ties keep the order in which the guilds first appear in the player
        /// ranking.
        /// </summary>
        public static string Guilds(Call call)
        {
            var ratings = Ranked(call)
                .Where(account => account.Card.GuildName is { Length: > 0 })
                .GroupBy(account => account.Card.GuildName!)
                .Select(guild => (Name: guild.Key, Rating: (int)guild.Average(member => member.Card.Rating)))
                .OrderByDescending(guild => guild.Rating)
                .ToList();
            // A caller without a guild finds nothing and gets place -1 and rating 0. One whose
            // guild is past the board still gets its rating. Guilds unknown to the content are
            // removed after the cut, so they use up a place and the board gets shorter.
            var own = ratings.FindIndex(guild => guild.Name == call.Account.Card.GuildName);
            return Lines(
                $"{Place(own)} {(own >= 0 ? ratings[own].Rating : 0)}",
                ratings
                    .Take(Shown)
                    .Where(guild => Known(guild.Name) is not null)
                    .Select(guild => $"{guild.Name} {guild.Rating}")
            );
        }

        /// <summary>
        /// False sorts before true, so players without a guild come first, each group in stored
        /// order. The cut to 20 follows that sort, and an empty text matches everyone but the
        /// caller.
        /// </summary>
        public static string[] Search(Call call, string text) =>
            [
                .. call
                    .Documents.All<Account>()
                    .Where(account => account.Id != call.Account.Id && account.Hero?.PublicDets is not null)
                    .Where(account => account.Card.DisplayName.Contains(text, StringComparison.OrdinalIgnoreCase))
                    .OrderBy(account => account.Card.GuildName is { Length: > 0 })
                    .Take(20)
                    .Select(account => account.Id),
            ];

        /// <summary>
        /// Distance counts alike above and below, and equal distances keep the stored order.
        /// </summary>
        public static List<string> Nearest(Call call) =>
            [
                .. call
                    .Documents.All<Account>()
                    .Where(other => other.Id != call.Account.Id && other.Hero?.PublicDets is not null)
                    .OrderBy(other => Math.Abs(other.Card.Rating - call.Account.Card.Rating))
                    .Take(6)
                    .Select(other => other.Id),
            ];

        /// <summary>
        /// Accounts without a hero count here, unlike in the other answers, so their names are
        /// taken as well.
        /// </summary>
        public static bool IsTaken(Call call, string name) =>
            call
                .Documents.All<Account>()
                .Where(other => other != call.Account)
                .Select(other => other.Card.DisplayName)
                .Contains(name, StringComparer.OrdinalIgnoreCase);
    }
}
