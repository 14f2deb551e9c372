using MessagePack;

namespace BrinServer;

/// <summary>A letter with a reward to claim.</summary>
[MessagePackObject]
public sealed class RewardMail : QUENMail
{
    [Key(7)]
    public RewardBundle Reward = null!;
}
