using BrinServer;

namespace Thranvale.LocalServer.Guilds;

/// <summary>A guild's three events. Each runs for a week from Monday, and a new week starts them afresh.</summary>
internal sealed class GuildEvents
{
    private const long Week = 7 * 24 * 3600;

    // The first Monday of 1970, in Unix seconds.
    private const long FirstMonday = 4 * 24 * 3600;

    public BastionDefenceEvent Bastion = null!;
    public RaidBossEvent Raid = null!;
    public GuildDominionEvent Dominion = null!;

    /// <summary>The milestones paid so far, by event, week and member; a week's entries go with the week.</summary>
    public OrderedDictionary<string, List<long>> PaidMilestones = [];

    /// <summary>
    /// Starts this week's events where the stored ones have ended, or were never begun. The residents among the
    /// members play each new week too, each as far as a steady hand of theirs would have come.
    /// </summary>
    public void Renew(long now, IEnumerable<string> residentMembers)
    {
        var (bastion, raid, dominion) = (Bastion, Raid, Dominion);
        Renew(now);
        foreach (var id in residentMembers)
        {
            var hand = new Random(HashCode.Combine(StableHash(id), Bastion.StartTS));
            if (Bastion != bastion)
                Bastion.UserProgress[id] = hand.Next(0, BastionLevels.Total(Bastion) * 2 / 3);
            if (Raid != raid)
                Raid.UserProgress[id] = hand.Next(0, Raid.TotalStages * 2 / 3);
            if (Dominion != dominion)
                Dominion.UserProgress[id] = hand.Next(0, 80);
        }
    }

    /// <summary>The same for every run of the server, unlike a string's own hash.</summary>
    private static int StableHash(string text)
    {
        var hash = 17;
        foreach (var c in text)
            hash = hash * 31 + c;
        return hash;
    }

    private void Renew(long now)
    {
        var start = now - Mod(now - FirstMonday, Week);
        if (Bastion is null || Bastion.EndTS <= now)
            Bastion = Timed(
                new BastionDefenceEvent
                {
                    LevelsPerMap = 5,
                    MobsMultiplier = 2,
                    ScorePerHP = 0.1f,
                    ScorePerDeath = 25,
                    Rewards = Milestones((5, 200, 10), (10, 500, 25), (20, 1200, 60)),
                }
            );
        if (Raid is null || Raid.EndTS <= now)
            Raid = Timed(
                new RaidBossEvent
                {
                    BaseBossAttributes = RaidBosses.OfWeek(start),
                    TotalStages = 10,
                    DamageModifier = 0.15f,
                    HealthModifier = 0.25f,
                    ArmorModifier = 0.1f,
                    MagicResModifier = 0.1f,
                    Rewards = Milestones((2, 300, 15), (5, 800, 40), (10, 2000, 100)),
                }
            );
        // A raid stored before its boss was named meets this week's.
        Raid.BaseBossAttributes ??= RaidBosses.OfWeek(Raid.StartTS);
        if (Dominion is null || Dominion.EndTS <= now)
            Dominion = Timed(
                new GuildDominionEvent
                {
                    RequiredLevel = 10,
                    Teams = [],
                    Rewards = Milestones((25, 400, 20), (50, 1000, 50), (100, 2500, 120)),
                }
            );

        foreach (var key in PaidMilestones.Keys.ToList())
        {
            if (!key.Contains($"/{start}/"))
                PaidMilestones.Remove(key);
        }

        T Timed<T>(T guildEvent)
            where T : GuildEvent
        {
            (guildEvent.StartTS, guildEvent.EndTS) = (start, start + Week);
            return guildEvent;
        }
    }

    private static OrderedDictionary<long, RewardBundle> Milestones(params (long At, long Coins, long Diamonds)[] steps)
    {
        var rewards = new OrderedDictionary<long, RewardBundle>();
        foreach (var (at, coins, diamonds) in steps)
            rewards[at] = new() { Coins = coins, Diamonds = diamonds };
        return rewards;
    }

    private static long Mod(long value, long by) => ((value % by) + by) % by;
}
