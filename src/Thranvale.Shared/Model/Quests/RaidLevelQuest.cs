/*
 * Supplies only the text; targets and reward offset come from EventLevelQuest.
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class RaidLevelQuest : EventLevelQuest
{
    protected override string OwnDescription => $"Reach level {Target} in Raid";
}
