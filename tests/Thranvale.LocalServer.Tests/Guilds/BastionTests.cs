/*
 * Checks the guild's bastion defence: who may defend, who comes along, and what a win or a loss
 * changes. A battle starts with InitiateBastionDefenseAsync and ends when two proofs are
 * submitted, one for each of its two battle ids. Solve computes real proofs for a win, and
 * arbitrary bytes stand for a loss. The guild returned by the submission then shows the progress
 * held.
 */
using System.Text;
using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Tests.Guilds;

public sealed class BastionTests : ServerTest
{
    [Fact]
    public async Task EachProvedWinHoldsTheNextLevelAndAMilestonePaysItsChestOnce()
    {
        var alice = await SignInAsync(Player("Alice", diamonds: 500), "alice");
        var bob = await SignInAsync(Player("Bob"), "bob");
        var guild = (await alice.Server.CreateGuildAsync("Ember Vale", 1, 1))!;
        // Bob belongs to the guild straight after this request, without Alice accepting him; the
        // team checks below depend on it.
        await bob.Server.RequestJoinGuildAsync(guild.Tag, "");
        var bobId = bob.First.LoggedUser!.PublicDets.PublicId;
        var aliceId = alice.First.LoggedUser!.PublicDets.PublicId;
        var stranger = GameContent.Residents[0].PublicId;
        var configured = GameContent.Configuration.Expendition.Expenditions;
        Assert.True(guild.BastionDefence!.MobsMultiplier >= 1);
        var firstMilestone = guild.BastionDefence.Rewards.Keys.Min();

        // One win more than the first milestone needs. If that were 5, the loop would win six
        // times, and the single chest found afterwards shows that the extra win paid nothing
        // again.
        for (var level = 0; level < firstMilestone + 1; level++)
        {
            var battle = (await alice.Server.InitiateBastionDefenseAsync([bobId, stranger, bobId], false))!;
            Assert.Contains(configured, entry =>
                (entry.WorldId, entry.ExpenditionId) == (battle.MapId, battle.ExpenditionId)
            );
            // Only members of the guild come along, each once.
            Assert.Equal([aliceId, bobId], battle.TeamAlpha.Select(hero => hero.PublicDets.PublicId));

            var held = (
                await alice.Server.SubmitBastionDefenseResultsAsync(Solve(battle, 0), Solve(battle, 1), new())
            )!;
            Assert.Equal(level + 1, held.BastionDefence!.UserProgress[aliceId]);
            // The stored team lists companions only, so Alice is missing here although she fought
            // in the battle.
            Assert.Equal([bobId], held.BastionDefence.Teams[aliceId].TeamMembers);
            // The proofs are still correct, but the battle was closed by the first submission, so
            // a win cannot be counted twice.
            await alice.AssertRefusedAsync(
                server => server.SubmitBastionDefenseResultsAsync(Solve(battle, 0), Solve(battle, 1), new()),
                "over already"
            );
        }

        var chests = (await alice.FetchAllAsync()).MailBox!.Mails.OfType<RewardMail>().ToList();
        var chest = Assert.Single(chests);
        Assert.Equal(guild.BastionDefence.Rewards[firstMilestone].Coins, chest.Reward.Coins);
    }

    [Fact]
    public async Task ALossHoldsNothingAndOutsidersCannotDefend()
    {
        var alice = await SignInAsync(Player("Alice", diamonds: 500), "alice");
        var bob = await SignInAsync(Player("Bob"), "bob");
        await bob.AssertRefusedAsync(server => server.InitiateBastionDefenseAsync([], false), "not in a guild");
        await alice.Server.CreateGuildAsync("Ember Vale", 1, 1);
        var aliceId = alice.First.LoggedUser!.PublicDets.PublicId;

        var battle = (await alice.Server.InitiateBastionDefenseAsync([], false))!;
        Assert.Single(battle.TeamAlpha);
        // Sixteen random bytes do not solve the puzzles. The server answers with the guild instead
        // of refusing, and records no progress for Alice.
        var random = Guid.NewGuid().ToByteArray().ToList();
        var after = (await alice.Server.SubmitBastionDefenseResultsAsync(random, random, new()))!;
        Assert.False(after.BastionDefence!.UserProgress.ContainsKey(aliceId));
        await alice.AssertRefusedAsync(server => server.InitiateBastionDefenseAsync([], true), "no auto-battle tokens");
    }

    /// <summary>
    /// Searches for a solution to the puzzle made from one battle id, at the difficulty the battle
    /// names. Zero picks the first id and any other number the second. Each id needs its own
    /// solution, because the id is the text being hashed.
    /// </summary>
    private static List<byte> Solve(ExpeditionBattleData battle, int which)
    {
        var id = which == 0 ? battle.BattleId : battle.BattleIdTwo;
        var puzzle = new HashPuzzle(HashPuzzle.Sha512, battle.PuzzleDifficulty, Encoding.ASCII.GetBytes(id));
        Assert.True(puzzle.FindSolution());
        return [.. puzzle.Solution!];
    }

    private static Action<Call> Player(string name, long diamonds = 0) =>
        call =>
        {
            Levels.Set(call.Account, 10);
            call.Account.Card.DisplayName = name;
            call.Account.Wallet.Diamonds = diamonds;
            // Without tokens, asking for an auto-battle must be refused, which the loss test
            // relies on.
            call.Account.Inventory.AutoBattleTokens = 0;
        };
}
