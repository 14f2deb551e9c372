/*
 * Asks for arena healing; targets 8000, 16000 and 24000 earn rewards[1], [2] and [3].
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class HealingPvPQuest : SimpleQuest
{
    protected override string OwnDescription => $"Do {Target.ToMoneyFormat()} Healing in Arenas";
    protected override int[] TargetSelection => [8000, 16000, 24000];
    protected override int RewardOffset => 1;
}
