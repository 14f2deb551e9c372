/*
 * Asks for expedition damage; the three targets earn rewards[0], [1] and [2].
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class DamageExpeditionsQuest : SimpleQuest
{
    protected override string OwnDescription => $"Do {Target.ToMoneyFormat()} Damage in Expeditions";
    protected override int[] TargetSelection => [10000, 20000, 30000];
}
