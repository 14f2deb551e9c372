/*
 * Translates between .NET types and the names sent beside values. Outgoing types are spelled
 * recursively and cached; incoming names are looked up in a fixed table and, on a miss, parsed as
 * a collection or as a name that carries an assembly. The peer's text only selects from that
 * table, so no type is loaded by name.
 */
using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Reflection.Metadata;
using BrinServer;
using MessagePack;
using Thranvale.Shared.Formats;

namespace Thranvale.Shared.Net.Envelope;

/// <summary>
/// The names that travel beside values. A peer can name the model, the base types, and an array, list or map of one
/// of those, and nothing else.
/// </summary>
internal static class WireTypeNames
{
    private const string BaseLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private const string ListName = "System.Collections.Generic.List`1";
    private const string MapName = "System.Collections.Generic.Dictionary`2";

    // csharpier-ignore
    private static readonly Type[] BaseTypes =
    [
        typeof(bool), typeof(byte), typeof(sbyte), typeof(short), typeof(ushort), typeof(int), typeof(uint),
        typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(string), typeof(DateTime), typeof(byte[]),
    ];

    /// <summary>
    /// Must stay below BaseTypes: static initialisers run in textual order, and Concat throws on
    /// null. Since byte[] is itself an entry, an array or list of byte[] resolves too.
    /// </summary>
    private static readonly FrozenDictionary<string, Type> Elements = typeof(MessageWrapper)
        .Assembly.GetExportedTypes()
        .Where(IsOfModel)
        .Concat(BaseTypes)
        .ToFrozenDictionary(type => type.FullName!);

    private static readonly ConcurrentDictionary<Type, string> Names = [];

    public static string NameOf(Type type) => Names.GetOrAdd(type, Spell);

    /// <summary>The type of a name, whatever assemblies the name mentions.</summary>
    public static Type Resolve(string name) =>
        Elements.GetValueOrDefault(name)
        ?? (TypeName.TryParse(name, out var parsed) ? Collection(parsed) ?? Element(parsed) : null)
        ?? throw new InvalidDataException("The peer named a type that the protocol does not have.");

    /// <summary>
    /// With inherit off, a subclass of a marked type needs its own mark to be nameable.
    /// </summary>
    private static bool IsOfModel(Type type) =>
        type.Namespace == nameof(BrinServer)
        && (
            type.IsEnum
            || type.IsDefined(typeof(MessagePackObjectAttribute), inherit: false)
            || type.IsDefined(typeof(WireUnionAttribute), inherit: false)
        );

    private static string Spell(Type type)
    {
        // Arrays take this branch too: int[] gives System.Int32[].
        if (!type.IsGenericType)
            return type.FullName!;

        var definition = type.GetGenericTypeDefinition();
        var arguments = type.GenericTypeArguments.Select(argument => $"[{NameOf(argument)}, {Identity(argument)}]");
        // An ordered map of string to int starts with
        // System.Collections.Generic.Dictionary`2[[System.String, mscorlib; Collection turns that
        // name back into an ordered map.
        return $"{(definition == typeof(OrderedDictionary<,>) ? MapName : definition.FullName)}[{string.Join(',', arguments)}]";
    }

    /// <summary>
    /// Core runtime types go out under the mscorlib identity, whichever assembly really holds them.
    /// </summary>
    private static string? Identity(Type type) =>
        type.Assembly == typeof(object).Assembly ? BaseLibrary : type.Assembly.FullName;

    private static Type? Element(TypeName name) => Elements.GetValueOrDefault(name.FullName);

    /// <summary>
    /// Item types must be table entries, so a list of lists gives null and Resolve throws.
    /// </summary>
    private static Type? Collection(TypeName name)
    {
        if (name.IsSZArray)
            return Element(name.GetElementType())?.MakeArrayType();
        if (!name.IsConstructedGenericType)
            return null;

        // A DateTime, byte[] or model class as key matches no map arm and is refused.
        return (name.GetGenericTypeDefinition().FullName, name.GetGenericArguments().Select(Element).ToArray()) switch
        {
            (ListName, [{ } item]) => typeof(List<>).MakeGenericType(item),
            (MapName, [{ } key, { } value]) when key.IsPrimitive || key.IsEnum || key == typeof(string) =>
                typeof(OrderedDictionary<,>).MakeGenericType(key, value),
            _ => null,
        };
    }
}
