/*
 * Asks for captured tiles; targets 5, 8 and 10 earn rewards[1], [2] and [3].
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class GuildDominionCaptureQuest : Quest
{
    protected override string OwnDescription => $"Capture {Target} tiles in Guild Dominion";
    protected override int[] TargetSelection => [5, 8, 10];
    protected override int RewardOffset => 1;

    /// <summary>
    /// Ignores progress, unlike EventLevelQuest, which stops at 0.7.
    /// </summary>
    public static bool CanCreate(float currentProgress) => true;
}
