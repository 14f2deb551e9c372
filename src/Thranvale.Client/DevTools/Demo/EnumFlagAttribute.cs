namespace Thranvale.Client.DevTools.Demo;

/// <summary>Marks a field of a flags enumeration, for an editor to show as a set of switches.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagAttribute : Attribute
{
    public EnumFlagAttribute() { }

    public EnumFlagAttribute(string name) => enumName = name;

    /// <summary>The name to show in place of the field's own, if any.</summary>
    public string? enumName;
}
