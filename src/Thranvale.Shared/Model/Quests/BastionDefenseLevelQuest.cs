/*
 * Supplies only the text; targets 30, 50 and 70 come from EventLevelQuest.
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class BastionDefenseLevelQuest : EventLevelQuest
{
    protected override string OwnDescription => $"Reach level {Target} in Bastion Defense";
}
