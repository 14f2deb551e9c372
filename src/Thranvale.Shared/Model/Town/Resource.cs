/*
 * Serves only as a scope for ResourceType, whose member count sizes the arrays of
 * MapInventoryDiff.
 */
namespace BrinServer;

public sealed class Resource
{
    public enum ResourceType
    {
        A,
        B,
        C,
    }
}
