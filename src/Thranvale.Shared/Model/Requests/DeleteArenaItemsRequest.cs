/*
 * Names several items in one message, keeping the caller's list itself, not a copy.
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class DeleteArenaItemsRequest(List<string> itemInstanceIds) : MessageWrapper
{
    [Key(0)]
    public List<string> ItemInstanceIds = itemInstanceIds;
}
