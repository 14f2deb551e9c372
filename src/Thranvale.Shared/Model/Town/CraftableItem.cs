/*
 * Describes one craftable item by id, name, crafting time and resource type.
 */
namespace BrinServer;

public sealed class CraftableItem
{
    public string? Name;
    public int CraftableId;
    public long TimeToCraft;
    public Resource.ResourceType Resource;
}
