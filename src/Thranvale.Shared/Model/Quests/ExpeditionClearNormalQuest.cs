/*
 * Asks for Normal clears; targets 3, 6 and 9 earn rewards[0], [1] and [2].
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class ExpeditionClearNormalQuest : ExpeditionClearQuest
{
    /// <summary>
    /// Map ids count from 0 here, so TargetMapId 0 reads as Tier 1.
    /// </summary>
    protected override string OwnDescription =>
        $"Clear {Target} Tier {TargetMapId + 1} Expeditions in Normal difficulty";
    protected override int[] TargetSelection => [3, 6, 9];
}
