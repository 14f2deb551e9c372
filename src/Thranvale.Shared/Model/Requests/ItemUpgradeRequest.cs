/*
 * Names the item to upgrade; it is no MessageWrapper, so it has no MessageGuid.
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class ItemUpgradeRequest
{
    [Key(0)]
    public string ItemInstanceId = null!;
}
