/*
 * Asks for armour upgrades; targets 3, 4 and 5 earn rewards[1], [2] and [3].
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class ArmorUpgradeQuest : SimpleQuest
{
    protected override string OwnDescription => $"Do {Target} Armor upgrades";
    protected override int[] TargetSelection => [3, 4, 5];
    protected override int RewardOffset => 1;
}
