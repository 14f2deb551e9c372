/*
 * Asks for items the text calls Epic; targets 2 and 4 earn rewards[1] and [2].
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class ItemMythicQuest : SimpleQuest
{
    protected override string OwnDescription => $"Find {Target} Epic items in Expeditions";
    protected override int[] TargetSelection => [2, 4];
    protected override int RewardOffset => 1;
}
