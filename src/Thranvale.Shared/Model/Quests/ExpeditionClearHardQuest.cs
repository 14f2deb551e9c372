/*
 * Asks for Hard clears; targets 2, 3 and 6 earn rewards[0], [1] and [2].
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class ExpeditionClearHardQuest : ExpeditionClearQuest
{
    protected override string OwnDescription => $"Clear {Target} Tier {TargetMapId + 1} Expeditions in Hard difficulty";
    protected override int[] TargetSelection => [2, 3, 6];
}
