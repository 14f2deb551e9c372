/*
 * Asks for arena wins; targets 15, 30 and 45 earn rewards[1], [2] and [3].
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class PvPWinQuest : SimpleQuest
{
    protected override string OwnDescription => $"Win {Target} Arena battles";
    protected override int[] TargetSelection => [15, 30, 45];
    protected override int RewardOffset => 1;
}
