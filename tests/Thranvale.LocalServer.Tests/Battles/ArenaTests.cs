/*
 * Checks arena battles and their leaderboards through a signed-in client. A battle is started, its
 * two ids are turned into puzzle solutions, and submitting both proves a win; the rating is then
 * read back from a full fetch.
 */
using System.Text;
using BrinServer;

namespace Thranvale.LocalServer.Tests.Battles;

public sealed class ArenaTests : ServerTest
{
    /// <summary>
    /// No players are named and two classes are asked for, which with the caller makes the team of
    /// 3 checked below.
    /// </summary>
    private static readonly InitiateBattleRequest TwoHired = new() { TeammatePublicIds = [], TeammateClasses = [0, 0] };

    /// <summary>
    /// Searches for a solution over the id's ASCII bytes at the battle's own difficulty, and gives
    /// null when the search finds none.
    /// </summary>
    private static byte[]? Solve(ArenaBattleData battle, string id)
    {
        var puzzle = new HashPuzzle(HashPuzzle.Sha512, battle.PuzzleDifficulty, Encoding.ASCII.GetBytes(id));
        return puzzle.FindSolution() ? puzzle.Solution : null;
    }

    [Fact]
    public async Task AProvedWinRaisesTheRatingOnceAndAForfeitLowersIt()
    {
        var client = await SignInAsync(call => call.Account.Card.Rating = 1000);
        var battle = (await client.Server.InitiatePVPBattleAsync(TwoHired, false))!;
        Assert.All(battle.TeamBravo, rival => Assert.NotNull(rival.PublicDets.PublicId));
        Assert.Equal(3, battle.TeamAlpha.Length);

        var proof = new BattleCompleteRequest
        {
            Solution = Solve(battle, battle.BattleId),
            SolutionTwo = Solve(battle, battle.BattleIdTwo),
        };
        Assert.True(await client.Server.SubmitPVPBattleResultsAsync(proof, new()));
        await client.AssertRefusedAsync(server => server.SubmitPVPBattleResultsAsync(proof, new()), "over already");
        // 1000 + 25 for the win; read after the repeated proof, so a second payment would show
        // here.
        Assert.Equal(1025, (await client.FetchAllAsync()).LoggedUser!.PublicDets.Rating);

        await client.Server.InitiatePVPBattleAsync(TwoHired, false);
        // A result without solutions is accepted but counts as a loss: 1025 - 15 = 1010, which
        // both copies of the rating must show.
        Assert.True(await client.Server.SubmitPVPBattleResultsAsync(new BattleCompleteRequest(), new()));
        var after = await client.FetchAllAsync();
        Assert.Equal(
            (1010, 1010),
            (after.LoggedUser!.PublicDets.Rating, after.Progress!.VolatileProgress!.ArenaRewards!.Rating)
        );
    }

    [Fact]
    public async Task TheBoardCountsPlacesFromNought()
    {
        var client = await SignInAsync(call => call.Account.Card.Rating = 1_000_000);

        var board = (await client.Server.GetPlayerLeaderboardPvPAsync())!;

        // A rating of 1,000,000 puts the player first, and first place is 0; below, -1 stands for
        // no place on the guild board.
        Assert.Equal(0, board.OwnRank);
        Assert.Equal(1_000_000, board.LeaderboardEntries[0].Character.PublicDets.Rating);
        var ratings = board.LeaderboardEntries.ConvertAll(entry => entry.Character.PublicDets.Rating);
        Assert.Equal(ratings.OrderByDescending(rating => rating), ratings);
        Assert.Equal(-1, (await client.Server.GetGuildLeaderboardPvPAsync())!.OwnRank);
    }
}
