/*
 * Asks for Legendary finds; with two targets and offset 2, they earn rewards[2] and [3].
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class ItemLegendaryQuest : SimpleQuest
{
    protected override string OwnDescription => $"Find {Target} Legendary items in Expeditions";
    protected override int[] TargetSelection => [1, 2];
    protected override int RewardOffset => 2;
}
