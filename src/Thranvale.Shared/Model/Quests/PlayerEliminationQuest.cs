/*
 * Asks for arena kills; targets 30, 60 and 90 earn rewards[1], [2] and [3].
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class PlayerEliminationQuest : SimpleQuest
{
    protected override string OwnDescription => $"Eliminate {Target} Players in Arenas";
    protected override int[] TargetSelection => [30, 60, 90];
    protected override int RewardOffset => 1;
}
