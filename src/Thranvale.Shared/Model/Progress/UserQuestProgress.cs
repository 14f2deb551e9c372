using MessagePack;

namespace BrinServer;

/// <summary>The quests on offer until <see cref="RefreshAt"/>.</summary>
[MessagePackObject]
public sealed class UserQuestProgress
{
    [Key(0)]
    public List<Quest> ActiveQuests = null!;

    [Key(1)]
    public long RefreshAt;

    /// <summary>The reward tiers; each quest's reward is one of them.</summary>
    [Key(2)]
    public RewardBundle[] AllRewards = null!;
}
