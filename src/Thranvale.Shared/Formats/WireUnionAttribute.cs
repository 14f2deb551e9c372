namespace Thranvale.Shared.Formats;

/// <summary>
/// Makes a base record a union: a value declared with it travels with a key that names its exact type. A
/// member's key is its position in this list, so the list may only grow at its end.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class WireUnionAttribute(params Type[] members) : Attribute
{
    public IReadOnlyList<Type> Members { get; } = members;
}
