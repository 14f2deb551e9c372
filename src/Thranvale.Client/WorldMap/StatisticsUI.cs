namespace Thranvale.Client.WorldMap;

/// <summary>
/// The war's rankings: every player of both sides in the reward tier that their score has reached, with the tiers'
/// chests, on the guild's leaderboard.
/// </summary>
public sealed class StatisticsUI : Component
{
    public Screens.GuildLeaderboardBehaviour GuildLeaderboard = null!;
    public GuildDominionData? GuildDominion;

    public void Init(GuildDominionData? state)
    {
        if (state is null)
            return;
        GuildDominion = state;
        PopulateItems();
    }

    /// <summary>
    /// Threshold i of the war pays the event's i-th reward, or nothing where the event has fewer; with no thresholds
    /// at all everyone is in the one list.
    /// </summary>
    public void PopulateItems()
    {
        var state = GuildDominion!;
        var targets = state.Statistics?.ScoreTargets ?? [];
        var scores = state.Statistics?.Scores ?? [];
        var prizes = StaticManager.Instance.Guild.Value?.GuildDominion?.Rewards?.Values.ToList() ?? [];
        var rewards = new OrderedDictionary<long, RewardBundle>();
        for (var i = 0; i < targets.Count; i++)
            rewards.TryAdd(targets[i], prizes.ElementAtOrDefault(i) ?? new RewardBundle());
        var requirements = Enumerable
            .Range(0, targets.Count)
            .Reverse()
            .Select(i => $"Requires: {targets[i]}")
            .ToArray();
        var rankings = Enumerable.Range(0, targets.Count + 1).Select(_ => new List<(ArenaCharacter, bool)>()).ToArray();
        var texts = Enumerable.Range(0, targets.Count + 1).Select(_ => new List<string>()).ToArray();
        var userId = StaticManager.Instance.LoggedUser.Value?.PublicDets?.PublicId;
        foreach (var warband in state.Teams.TeamAWarbands.Values.Concat(state.Teams.TeamBWarbands.Values))
        {
            if (warband.Hero is not { } hero)
                continue;
            var id = hero.PublicDets?.PublicId ?? warband.UserPublicId;
            var ally = state.AreAllies(userId, id);
            var scored = scores.TryGetValue(id, out var score);
            var tier = 0;
            if (scored)
            {
                for (var j = targets.Count; j >= 1 && tier == 0; j--)
                {
                    if (score >= targets[j - 1])
                        tier = j;
                }
            }
            rankings[tier].Add((hero, ally));
            texts[tier].Add(scored ? score.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0");
        }
        GuildLeaderboard.GuildDominionInit(rewards, requirements, rankings, texts);
    }

    protected override void OnEnable() => GuildDominionManager.Instance.GuildDominion.OnValueChanged += Init;

    protected override void OnDisable()
    {
        if (GuildDominionManager.Instance is { } manager)
            manager.GuildDominion.OnValueChanged -= Init;
    }
}
