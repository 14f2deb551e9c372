using Newtonsoft.Json.Serialization;

namespace BrinServer;

/// <summary>Writes any type by its short name, and reads only the names of the types it was given.</summary>
public sealed class KnownTypesBinder(IReadOnlyList<Type> knownTypes) : ISerializationBinder
{
    private readonly Dictionary<string, Type> byName = knownTypes.ToDictionary(type => type.Name);

    public IReadOnlyList<Type> KnownTypes { get; } = knownTypes;

    // The serializer takes null to mean that the name is unknown, and fails the object.
    public Type BindToType(string? assemblyName, string typeName) => byName.GetValueOrDefault(typeName)!;

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
        (assemblyName, typeName) = (null, serializedType.Name);
}
