using MessagePack;

namespace BrinServer;

/// <summary>A quest to reach a level of a guild event.</summary>
[MessagePackObject]
public class EventLevelQuest : Quest
{
    private const int HighestTarget = 70;

    protected override int[] TargetSelection => [30, 50, HighestTarget];
    protected override int RewardOffset => 1;

    /// <summary>Whether a player this far through the event (0 to 1) still has a target ahead.</summary>
    public static bool CanCreate(float currentProgress) => currentProgress < HighestTarget / 100f;
}
