/*
 * Runs an arena battle in two calls joined by a stored Grant. Initiate picks rivals through
 * AccountIndex, stores the grant under a key made from the account's id, and returns both teams.
 * Submit takes that grant out again, lets it judge the solutions, and changes the rating, with
 * quest and season progress for a win. As the key holds nothing but the account's id, a player has
 * one open battle at a time.
 */
using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Economy;

namespace Thranvale.LocalServer.Battles;

/// <summary>Arena battles against the players nearest in rating, and the rating that they win or lose.</summary>
internal sealed class ArenaFeature : Feature
{
    private const int TeamSize = 3;
    private const int Nearest = 6;
    private const int WinGain = 25;
    private const int LossCost = 15;

    [Serves(nameof(IServerRPC.InitiatePVPBattleAsync))]
    public ArenaBattleData Initiate(Call call, InitiateBattleRequest request, bool consumeABToken)
    {
        var account = call.Account;
        Grant.TakeToken(account, consumeABToken);
        var mine = account.Card.Rating;
        // The six nearest are shuffled and three are kept, so repeated battles at one rating can
        // bring different rivals; with fewer than three candidates the team is smaller. ToList
        // fixes the draw, since the list is read several times below and a lazy query would
        // shuffle anew on each pass.
        var rivals = AccountIndex
            .Of(call)
            .Nearest(mine, account.Id, Nearest)
            .OrderBy(_ => call.Random.Next())
            .Take(TeamSize)
            .Select(id => call.Documents.Read<Account>(id)!)
            .ToList();
        Refusal.Unless(rivals.Count > 0, "Nobody is in the arena just now.");

        var grant = Grant.Issue(call.Random);
        (grant.PaidWithToken, grant.Opponents) = (consumeABToken, rivals.ConvertAll(rival => rival.Id));
        call.Documents.Put(Key(account), grant);
        var bravo = rivals.ConvertAll(rival =>
        {
            // The hero is copied before its PublicDets is replaced, so the rival's own document
            // stays as it was.
            var hero = rival.Hero.Copy();
            hero.PublicDets = rival.Card.Copy();
            return hero;
        });
        // Average would throw on an empty list, which the refusal above rules out. The cast cuts
        // the fraction: ratings 1000, 1010 and 1015 give 1008.
        return new ArenaBattleData
        {
            BattleId = grant.BattleId,
            BattleIdTwo = grant.BattleIdTwo,
            PuzzleDifficulty = grant.PuzzleDifficulty,
            TeamAlpha = Teams.Party(call, request.TeammatePublicIds, request.TeammateClasses),
            TeamBravo = [.. bravo],
            TeamARating = mine,
            TeamBRating = (int)rivals.Average(rival => rival.Card.Rating),
        };
    }

    /// <summary>A forfeit proves nothing, and so is a loss. A battle is judged once.</summary>
    [Serves(nameof(IServerRPC.SubmitPVPBattleResultsAsync))]
    public bool Submit(Call call, BattleCompleteRequest request, BattleStatistics battleStats)
    {
        var account = call.Account;
        var grant = call.Documents.Find<Grant>(Key(account));
        Refusal.Unless(grant is not null, "That battle is over already.");
        // Removed before judging, win or lose, so a second submission finds no grant and is
        // refused.
        call.Documents.Remove<Grant>(Key(account));
        var won = grant.IsWon(request.Solution, request.SolutionTwo);
        // The rating stops at zero: from 10, a loss gives 0 rather than -5, and a win gives 35.
        account.Card.Rating = Math.Max(0, account.Card.Rating + (won ? WinGain : -LossCost));
        account.Progress.VolatileProgress ??= new();
        account.Progress.VolatileProgress.ArenaRewards = new() { Rating = account.Card.Rating };
        if (won)
        {
            Quests.Advance(call, typeof(PvPWinQuest), 1);
            Season.AddPoints(call, SeasonPointsPerWin);
        }
        call.Push(DataToUpdate.User | DataToUpdate.UserProgress | DataToUpdate.Inventory);
        return true;
    }

    private const int SeasonPointsPerWin = 5;

    private static string Key(Account account) => $"arena/{account.Id}";
}
