/*
 * Plays raids from the client's side: start a battle, solve its two puzzles, submit a stage and
 * check what the guild, wallet and mailbox hold afterwards. MemberAsync supplies a player already
 * in a guild, and Solve makes the proofs from the battle's ids and difficulty, so a battle must be
 * initiated before its results can be proved. Random stands in where a proof should fail or
 * doesn't matter.
 */
using System.Text;
using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Guilds;

namespace Thranvale.LocalServer.Tests.Guilds;

public sealed class RaidTests : ServerTest
{
    private static List<byte> Solve(RaidBattleData battle, string id)
    {
        // The id's ASCII bytes are the puzzle's input, so a solution belongs to one id, and the
        // battle's two ids are solved separately. If no solution is found, the empty list makes
        // the submission fail as unproved.
        var puzzle = new HashPuzzle(HashPuzzle.Sha512, battle.PuzzleDifficulty, Encoding.ASCII.GetBytes(id));
        return puzzle.FindSolution() ? [.. puzzle.Solution!] : [];
    }

    private static List<byte> Random() => [.. Guid.NewGuid().ToByteArray()];

    private async Task<TestClient> MemberAsync()
    {
        var alice = await SignInAsync(call =>
        {
            Levels.Set(call.Account, 10);
            call.Account.Card.DisplayName = "Alice";
        });
        await alice.Server.RequestJoinGuildAsync("LAMP", "");
        return alice;
    }

    [Fact]
    public async Task AStageReachedIsProvedPaidOnceAndKeptInTheGuild()
    {
        var alice = await MemberAsync();
        var guild = (await alice.Server.GetGuildOfUserAsync(alice.First.LoggedUser!.PublicDets.PublicId))!;
        var ownId = alice.First.LoggedUser!.PublicDets.PublicId;
        var mates = guild.Members.Select(m => m.Details.PublicId).Where(id => id != ownId).ToList();
        // Leaves room for the caller, her repeated id and the unknown one: with a team of 5, two
        // mates plus those three make exactly 5. The smaller team checked below therefore comes
        // from dropping the last two, not from the size limit.
        var asked = mates.Take(guild.Raid!.TeamSize - 3).ToList();
        var battle = (await alice.Server.InitiateRaidAsync([.. asked, ownId, "nobody"], false))!;
        Assert.Equal(0, battle.Stage);
        Assert.InRange(battle.PuzzleDifficulty, 10, 12);
        Assert.Equal(1 + asked.Count, battle.TeamAlpha.Length);
        Assert.Equal(ownId, battle.TeamAlpha[0].PublicDets.PublicId);
        var before = (await alice.FetchAllAsync()).Wallet!.Coins;

        var after = (
            await alice.Server.SubmitRaidResultsAsync(
                Solve(battle, battle.BattleId),
                Solve(battle, battle.BattleIdTwo),
                5,
                new()
            )
        )!;

        Assert.Equal(5, after.Raid!.UserProgress[ownId]);
        Assert.Equal(5, after.Raid.Teams[ownId].Score);
        var data = await alice.FetchAllAsync();
        Assert.True(data.Wallet!.Coins > before);
        // The milestones at two and five stages come by letter, each once.
        Assert.Equal(2, data.MailBox!.Mails.OfType<RewardMail>().Count(mail => mail.Title.StartsWith("Raid")));
        // The proofs are still right and the stage is higher, but the first submission ended the
        // battle, so it can't be paid twice.
        await alice.AssertRefusedAsync(
            server =>
                server.SubmitRaidResultsAsync(
                    Solve(battle, battle.BattleId),
                    Solve(battle, battle.BattleIdTwo),
                    6,
                    new()
                ),
            "over already"
        );

        // The next raid starts from the stage reached, 5, and an empty list of mates still gives a
        // team of the caller alone.
        var next = (await alice.Server.InitiateRaidAsync([], false))!;
        Assert.Equal(5, next.Stage);
        Assert.Single(next.TeamAlpha);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public async Task ARaidThatProvesNoNewStageChangesNothing(bool proved, int stage)
    {
        // The two rows fail for different reasons: good proofs with stage 0, which is no further
        // than the start, and stage 3 with random bytes for proofs. Neither is refused; the guild
        // comes back without progress for the player.
        var alice = await MemberAsync();
        var ownId = alice.First.LoggedUser!.PublicDets.PublicId;
        var battle = (await alice.Server.InitiateRaidAsync([], false))!;

        var after = (
            await alice.Server.SubmitRaidResultsAsync(
                proved ? Solve(battle, battle.BattleId) : Random(),
                proved ? Solve(battle, battle.BattleIdTwo) : Random(),
                stage,
                new()
            )
        )!;

        Assert.False(after.Raid!.UserProgress.ContainsKey(ownId));
        Assert.DoesNotContain((await alice.FetchAllAsync()).MailBox!.Mails, mail => mail.Title.StartsWith("Raid"));
    }

    [Fact]
    public async Task OnlyAMemberRaidsAndEveryBossRisesAgain()
    {
        var loner = await SignInAsync();
        await loner.AssertRefusedAsync(server => server.InitiateRaidAsync([], false), "not in a guild");
        await loner.AssertRefusedAsync(
            server => server.SubmitRaidResultsAsync(Random(), Random(), 1, new()),
            "over already"
        );
        Assert.All((int[])[RaidBosses.Demon, RaidBosses.CaveCrasher], boss =>
            Assert.True(RaidBosses.Revives(RaidBosses.Of(boss)))
        );
        // The argument is a time in seconds: 0 and 604800 fall in neighbouring weeks, which must
        // bring different bosses.
        Assert.NotEqual(RaidBosses.OfWeek(0).Id, RaidBosses.OfWeek(7 * 24 * 3600).Id);
    }
}
