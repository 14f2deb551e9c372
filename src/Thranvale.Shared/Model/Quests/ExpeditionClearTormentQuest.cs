/*
 * Asks for Torment clears; the targets match the Hard quest's, but offset 1 makes them earn
 * rewards[1], [2] and [3].
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class ExpeditionClearTormentQuest : ExpeditionClearQuest
{
    protected override string OwnDescription =>
        $"Clear {Target} Tier {TargetMapId + 1} Expeditions in Torment difficulty";
    protected override int[] TargetSelection => [2, 3, 6];
    protected override int RewardOffset => 1;
}
