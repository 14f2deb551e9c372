namespace BrinServer;

/// <summary>Marks a field that leads out of the model, so that a deep copy leaves it empty.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
