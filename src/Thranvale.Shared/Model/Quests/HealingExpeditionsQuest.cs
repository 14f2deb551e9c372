/*
 * Asks for expedition healing; targets 6000, 12000 and 18000 earn rewards[1], [2] and [3].
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class HealingExpeditionsQuest : SimpleQuest
{
    protected override string OwnDescription => $"Do {Target.ToMoneyFormat()} Healing in Expeditions";
    protected override int[] TargetSelection => [6000, 12000, 18000];
    protected override int RewardOffset => 1;
}
