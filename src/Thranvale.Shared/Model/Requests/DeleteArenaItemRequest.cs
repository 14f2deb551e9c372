/*
 * Names one item by its instance id, not by its archetype.
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class DeleteArenaItemRequest(string itemInstanceId) : MessageWrapper
{
    [Key(0)]
    public string ItemInstanceId = itemInstanceId;
}
