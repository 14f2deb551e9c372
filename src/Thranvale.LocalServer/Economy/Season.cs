using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Economy;

/// <summary>
/// Seasons of four weeks, one after another. Points climb a track of steps; each step reached sends its reward by
/// letter, and its premium reward as well to a holder of the season pass.
/// </summary>
public static class Season
{
    public const long Length = 28 * 24 * 3600;
    public const int StepCount = 30;
    public const int PointsPerStep = 100;

    /// <summary>A Monday, from which the seasons are counted.</summary>
    private const long FirstStart = 1_767_571_200;

    public static long StartOf(long now) => FirstStart + (now - FirstStart) / Length * Length;

    /// <summary>Opens the present season for the player when theirs has ended.</summary>
    public static UserSeasonProgress Current(Call call)
    {
        var season = call.Account.Progress.PersistentProgress.SeasonProgress;
        var start = StartOf(call.Now);
        if (season.StartTS != start || season.Steps is not { Count: > 0 })
        {
            (season.StartTS, season.EndTS, season.CurrentPoints, season.SeasonPass) = (start, start + Length, 0, false);
            season.Steps = Track();
        }
        return season;
    }

    /// <summary>Adds points, with the season booster if one runs, and rewards each step that they complete.</summary>
    public static void AddPoints(Call call, int points)
    {
        var season = Current(call);
        var before = season.GetCurrentIndex();
        season.CurrentPoints += Boosters.Points(call, points);
        var after = season.GetCurrentIndex();
        for (var step = before; step < after; step++)
        {
            var reward = season.Steps[step].NormalReward.Copy();
            if (season.SeasonPass)
                Merge(reward, season.Steps[step].PremiumReward);
            Rewards.Send(
                call,
                $"Season step {step + 1}",
                "You climbed a step of the season's track. Here is its reward.",
                reward
            );
        }
        if (after > before)
            Quests.Advance(call, typeof(SeasonStepQuest), after - before);
        call.Push(DataToUpdate.UserProgress | DataToUpdate.Mailbox);
    }

    private static List<UserSeasonProgress.SeasonStep> Track() =>
        [
            .. Enumerable
                .Range(0, StepCount)
                .Select(step => new UserSeasonProgress.SeasonStep
                {
                    PointsNeeded = PointsPerStep,
                    NormalReward = Normal(step),
                    PremiumReward = Premium(step),
                    Repeatable = step == StepCount - 1,
                }),
        ];

    private static RewardBundle Normal(int step) =>
        (step % 4) switch
        {
            0 => new() { Coins = 500 + 100 * step },
            1 => new()
            {
                Materials = new() { [(int)Material.Iron] = 10 + step, [(int)Material.Hide] = 10 + step },
            },
            2 => new() { AutobattleTokens = 2 },
            _ => new() { Diamonds = 10 + step },
        };

    private static RewardBundle Premium(int step) =>
        (step % 3) switch
        {
            0 => new() { Diamonds = 25 + 5 * step },
            1 => new() { Materials = new() { [(int)Material.ArcaneShard] = 2 + step / 5 } },
            _ => new() { SynergyTokens = 5 + step / 3 },
        };

    private static void Merge(RewardBundle into, RewardBundle more)
    {
        into.Coins += more.Coins;
        into.Diamonds += more.Diamonds;
        into.AutobattleTokens += more.AutobattleTokens;
        into.SynergyTokens += more.SynergyTokens;
        into.AddMaterials(more.Materials ?? []);
    }
}
