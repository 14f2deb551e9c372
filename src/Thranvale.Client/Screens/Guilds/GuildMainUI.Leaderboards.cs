/*
 * Opens one shared leaderboard window for whichever event is asked for. Each public method checks
 * that the guild has the event and supplies a title and the wording of the numbers;
 * ShowLeaderboard does the rest. It gathers the progress into a pool, goes through the milestones
 * from the highest down, lets Sort copy those who reached each one into its bucket, and then takes
 * them out of the pool. Whoever is left at the end goes into bucket 0.
 */
using static BrinServer.GuildData;

namespace Thranvale.Client.Screens;

// The events' leaderboards: the members of the guild sorted into the milestones that their progress has reached.
public sealed partial class GuildMainUI
{
    public void OnBastionDefenseLeaderboard()
    {
        if (GameState.Guild.Value?.BastionDefence is not { } bastion)
            return;
        // Counted once, as both texts below show the same total.
        var max = BastionLevels(bastion);
        ShowLeaderboard(
            bastion,
            "Bastion Defence",
            milestone => $"Requires: {milestone}/{max}",
            progress => $"{progress}/{max}"
        );
    }

    public void OnRaidBossLeaderboard()
    {
        if (GameState.Guild.Value?.Raid is not { } raid)
            return;
        ShowLeaderboard(
            raid,
            "Raid",
            milestone => $"Requires: {milestone}/{raid.TotalStages}",
            progress => $"{progress}/{raid.TotalStages}"
        );
    }

    public void OnGuildDominionLeaderboard()
    {
        if (GameState.Guild.Value?.GuildDominion is not { } dominion)
            return;
        ShowLeaderboard(dominion, "Guild Dominion", milestone => $"Requires: {milestone}%", progress => $"{progress}%");
    }

    /// <summary>
    /// From the highest milestone down, the members who reached it and not the next; then those who reached none.
    /// Members without progress, and progress of those who have left, are in no bucket.
    /// </summary>
    private void ShowLeaderboard(
        GuildEvent guildEvent,
        string title,
        Func<long, string> requirement,
        Func<long, string> score
    )
    {
        // The guild is known to be there, since the callers have just read the event from it.
        var members = GameState.Guild.Value!.Members;
        BastionDefenseLeaderboard.Node.SetActive(true);
        BastionDefenseLeaderboard.Title.Text = title;
        // There is a bucket for each milestone and one more for those below them, so the indexes
        // run from 0 to n.
        var n = guildEvent.Rewards.Count;
        var rankings = new List<GuildMember>[n + 1];
        var scores = new List<string>[n + 1];
        for (var k = 0; k <= n; k++)
            (rankings[k], scores[k]) = ([], []);
        var pool = new OrderedDictionary<string, long>();
        foreach (var (id, progress) in ProgressOf(guildEvent))
            pool[id] = progress;
        // Going from the highest down is what puts each member in one bucket only. With milestones
        // 10, 20 and 30, a progress of 25 fails 30, enters bucket 2 for 20 and has left the pool
        // before 10 is tried.
        var milestones = guildEvent.Rewards.Keys.OrderDescending().ToList();
        var requirements = new string[n];
        for (var i = 0; i < n; i++)
        {
            var m = milestones[i];
            Sort(members, pool, progress => progress >= m, rankings[n - i], scores[n - i], score);
            requirements[i] = requirement(m);
            // The ids are listed first, because the pool cannot be enumerated while entries are
            // being removed from it.
            foreach (var id in pool.Where(entry => entry.Value >= m).Select(entry => entry.Key).ToList())
                pool.Remove(id);
        }
        // Those still in the pool have failed the lowest milestone too, so there is nothing left
        // to test.
        Sort(members, pool, _ => true, rankings[0], scores[0], score);
        // The requirements run from the highest down but the buckets from the lowest up:
        // requirements[i] belongs to rankings[n - i].
        BastionDefenseLeaderboard.Init(guildEvent.Rewards, requirements, rankings, scores);
    }

    /// <summary>
    /// Walks the members rather than the pool, so the rows keep the guild's own order and not that
    /// of the progress. The bucket and the scores grow together, which keeps a member and a score
    /// at the same index.
    /// </summary>
    private static void Sort(
        List<GuildMember> members,
        OrderedDictionary<string, long> pool,
        Func<long, bool> reached,
        List<GuildMember> bucket,
        List<string> scores,
        Func<long, string> score
    )
    {
        foreach (var member in members)
        {
            if (pool.TryGetValue(member.Details.PublicId, out var progress) && reached(progress))
            {
                bucket.Add(member);
                scores.Add(score(progress));
            }
        }
    }

    /// <summary>
    /// The progress is read from each kind of event separately and cast to long, so that one set of
    /// milestones serves them all. Another kind of event gives no progress, and its buckets stay
    /// empty.
    /// </summary>
    private static IEnumerable<(string, long)> ProgressOf(GuildEvent guildEvent) =>
        guildEvent switch
        {
            BastionDefenceEvent bastion => bastion.UserProgress.Select(entry => (entry.Key, (long)entry.Value)),
            RaidBossEvent raid => raid.UserProgress.Select(entry => (entry.Key, (long)entry.Value)),
            GuildDominionEvent dominion => dominion.UserProgress.Select(entry => (entry.Key, (long)entry.Value)),
            _ => [],
        };
}
