using MessagePack;

namespace BrinServer;

/// <summary>The game's configuration, as the server pushes it. The client never changes it.</summary>
[MessagePackObject]
public sealed class ImmutableConfigurations
{
    [Key(0)]
    public ArenaDataConfiguration Arena = null!;

    [Key(1)]
    public ExpeditionDataConfiguration Expendition = null!;

    [Key(2)]
    public List<TitleData> Titles = null!;

    [Key(3)]
    public List<RankData> Ranks = null!;

    [Key(4)]
    public StoreData Store = null!;

    [Key(5)]
    public HubDecorationData? HubDecorations;

    /// <summary>The reward for bringing a new player; without one there is no referral offer.</summary>
    [Key(6)]
    public RewardBundle? ReferalReward;

    [Key(7)]
    public int ReferralRequiredLevel;

    /// <summary>An avatar farther than this from its reported position jumps there.</summary>
    [Key(8)]
    public float HUBWarpDistance;
}
