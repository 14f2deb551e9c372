/*
 * Hands out expedition battles and pays for those that are won. Initiate checks that the
 * expedition and difficulty are open, takes any token, and files a Grant under the account's key;
 * Submit finds that grant, removes it, and weighs the two solutions against it before Spoils works
 * out the reward. The account's map progress links the two calls: Submit records the best
 * difficulty won, and Initiate reads it to decide what is open next.
 */
using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Economy;
using static BrinServer.ExpeditionDataConfiguration;
using static BrinServer.ExpeditionDataConfiguration.ExpenditionData;
using Rewards = BrinServer.UserProgress.VolatileProgressData.ExpeditionRewardsProgress;

namespace Thranvale.LocalServer.Battles;

/// <summary>Expeditions: granting one to an unlocked step of the campaign, and paying for it once it is proved won.</summary>
internal sealed class CampaignFeature : Feature
{
    private static ExpeditionDataConfiguration Campaign => GameContent.Configuration.Expendition;

    [Serves(nameof(IServerRPC.InitiateExpeditionAsync))]
    public ExpeditionBattleData Initiate(Call call, InitiateExpeditionRequest request, bool consumeABToken)
    {
        var account = call.Account;
        // Id and world must both match, so a real expedition asked for under another world is
        // refused like an unknown one.
        var expedition = Campaign.Expenditions.Find(entry =>
            entry.ExpenditionId == request.ExpeditionId && entry.WorldId == request.MapId
        );
        Refusal.Unless(expedition is not null, "There is no such expedition.");
        var progress = account.Progress.PersistentProgress.Expendition.MapProgress;
        Refusal.Unless(IsReached(progress, expedition), "That expedition is not unlocked yet.");
        Refusal.Unless(
            request.Difficulty >= ExpeditionDifficulty.Normal
                && request.Difficulty <= HighestUnlocked(progress, expedition.WorldId),
            "That difficulty is not unlocked yet."
        );
        // Comes after the unlock checks, so a request that they refuse costs no token.
        Grant.TakeToken(account, consumeABToken);

        var grant = Grant.Issue(call.Random);
        (grant.ExpeditionId, grant.Difficulty, grant.PaidWithToken) = (
            expedition.ExpenditionId,
            (int)request.Difficulty,
            consumeABToken
        );
        call.Documents.Put(Key(account), grant);
        return grant.ExpeditionBattle(
            expedition,
            request.Difficulty,
            Teams.Party(call, request.TeammatePublicIds, request.TeammateClasses)
        );
    }

    /// <summary>A loss is an answer too, with nothing in it.</summary>
    [Serves(nameof(IServerRPC.SubmitExpeditionResultsAsync))]
    public Rewards Submit(Call call, ExpeditionCompleteRequest request, BattleStatistics battleStats)
    {
        var account = call.Account;
        var grant = call.Documents.Find<Grant>(Key(account));
        // A grant's ExpeditionId starts at -1, so a missing grant and one never tied to an
        // expedition are both refused here.
        Refusal.Unless(grant is { ExpeditionId: >= 0 }, "That expedition is over already.");
        // Removed before the solutions are weighed, so a loss uses the grant up as well and a
        // second submission finds nothing to be paid for.
        call.Documents.Remove<Grant>(Key(account));
        // The inventory is sent after a loss too, because a token spent in Initiate reaches the
        // client only with the result.
        var parts = DataToUpdate.Inventory | DataToUpdate.UserProgress;
        if (!grant.IsWon(request.Solution, request.SolutionTwo))
        {
            call.Push(parts);
            return new Rewards();
        }

        var expedition = Campaign.Expenditions.Find(entry => entry.ExpenditionId == grant.ExpeditionId)!;
        var difficulty = (ExpeditionDifficulty)grant.Difficulty;
        var rewards = Spoils.Of(expedition, difficulty, request, account, call.Random);
        var progress = account.Progress.PersistentProgress.Expendition.MapProgress;
        // Keeps the best difficulty per expedition: a stored 2 stays 2 after a later win at 0. The
        // key's mere presence is what opens the next expedition.
        progress[expedition.ExpenditionId] = Math.Max(
            progress.GetValueOrDefault(expedition.ExpenditionId, -1),
            grant.Difficulty
        );
        account.Progress.VolatileProgress ??= new();
        account.Progress.VolatileProgress.ExpeditionRewards = rewards;

        // The cap is applied before the cast, so a boosted 3,000,000,000 becomes 2,147,483,647
        // instead of overflowing an int.
        rewards.GoldReward = (int)Math.Min(Boosters.Coins(call, rewards.GoldReward), int.MaxValue);
        rewards.XPReward = Boosters.Experience(call, rewards.XPReward);
        account.Wallet.Coins += rewards.GoldReward;
        parts |= DataToUpdate.Wallet | DataToUpdate.LevelDetails;
        if (Levels.Gain(call, rewards.XPReward))
            parts |= DataToUpdate.Character;
        // The client counts the kills, so no more are believed than a level can hold.
        var kills = Math.Clamp(battleStats?.TeamEnemiesKilled ?? 0, 0, MostKillsBelieved);
        Quests.Advance(call, typeof(EnemiesEliminationQuest), kills);
        Season.AddPoints(call, SeasonPointsPerWin);
        call.Push(parts);
        return rewards;
    }

    /// <summary>The first expedition is open to all; each later one opens with the one before it.</summary>
    private static bool IsReached(OrderedDictionary<int, int> progress, ExpenditionData expedition)
    {
        // List order, not id order, decides what opens: the entry at index 2 needs a win at index
        // 1. Testing for index 0 first keeps the lookup at index - 1 within the list.
        var index = Campaign.Expenditions.IndexOf(expedition);
        return index == 0
            || progress.ContainsKey(expedition.ExpenditionId)
            || progress.ContainsKey(Campaign.Expenditions[index - 1].ExpenditionId);
    }

    /// <summary>Hard opens once a whole world is cleared, and Torment once it is cleared on Hard.</summary>
    private static ExpeditionDifficulty HighestUnlocked(OrderedDictionary<int, int> progress, int world)
    {
        var steps = Campaign.Expenditions.FindAll(entry => entry.WorldId == world);
        // This early return also guarantees that each step has a key when the indexer below reads
        // it. Stored values 0, 1 and 2 give Hard, since one step is still at 0; 1, 1 and 2 give
        // Torment.
        if (steps.Exists(entry => !progress.ContainsKey(entry.ExpenditionId)))
            return ExpeditionDifficulty.Normal;
        return steps.TrueForAll(entry => progress[entry.ExpenditionId] > 0)
            ? ExpeditionDifficulty.Torment
            : ExpeditionDifficulty.Hard;
    }

    /// <summary>
    /// A report of 500 kills advances the quests by 200; missing statistics or a negative count
    /// advance them by 0.
    /// </summary>
    private const int MostKillsBelieved = 200;
    private const int SeasonPointsPerWin = 10;

    private static string Key(Account account) => $"campaign/{account.Id}";
}
