/*
 * Encodes a value of a union type as its member's key followed by the record itself. The
 * constructor gives each member type a key by its position in the attribute and builds a typed
 * Member for it. Serialize finds the key by the value's runtime type, Deserialize finds the Member
 * by the key, and both leave the body to that Member.
 */
using System.Reflection;
using MessagePack;
using MessagePack.Formatters;

namespace Thranvale.Shared.Formats;

/// <summary>
/// Writes a <see cref="WireUnionAttribute"/> union as [key, record]. The library's own unions write the key
/// in its shortest form, where the protocol has all five bytes.
/// </summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class UnionFormatter<TUnion> : IMessagePackFormatter<TUnion?>
    where TUnion : class
{
    private const int KeyAndBody = 2;

    private readonly Dictionary<Type, int> keys = [];
    private readonly List<Member> members = [];

    public UnionFormatter()
    {
        foreach (var type in typeof(TUnion).GetCustomAttribute<WireUnionAttribute>()!.Members)
        {
            // The count is read before the member is added, so the first type gets key 0 and each
            // key is an index into members. Reordering the attribute's types therefore changes the
            // encoding. A type listed twice throws here.
            keys.Add(type, members.Count);
            members.Add((Member)Activator.CreateInstance(typeof(Member<>).MakeGenericType(typeof(TUnion), type))!);
        }
    }

    public void Serialize(ref MessagePackWriter writer, TUnion? value, MessagePackSerializerOptions options)
    {
        // Only the exact type counts: an instance of a class derived from a member, but not listed
        // itself, is written as nil.
        if (value is null || !keys.TryGetValue(value.GetType(), out var key))
        {
            writer.WriteNil();
            return;
        }

        writer.WriteArrayHeader(KeyAndBody);
        // Key 3 goes out as D2 00 00 00 03, where Write would send the single byte 03.
        writer.WriteInt32(key);
        members[key].Write(ref writer, value, options);
    }

    public TUnion? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return null;
        if (reader.NextMessagePackType != MessagePackType.Array || reader.ReadArrayHeader() != KeyAndBody)
            throw new MessagePackSerializationException(
                $"Invalid Union data was detected. Type:global::{typeof(TUnion).FullName}"
            );

        // Counts one more level of nesting and throws past the limit in the options; the decrement
        // below must match it, or sibling values would add up as depth.
        options.Security.DepthStep(ref reader);
        TUnion? value = null;
        var key = reader.ReadInt32();
        // An unknown key gives null, but its body is skipped all the same, so that the reader
        // stands at the next value.
        if (key >= 0 && key < members.Count)
            value = members[key].Read(ref reader, options);
        else
            reader.Skip();
        reader.Depth--;
        return value;
    }

    private abstract class Member
    {
        public abstract void Write(ref MessagePackWriter writer, TUnion value, MessagePackSerializerOptions options);

        public abstract TUnion Read(ref MessagePackReader reader, MessagePackSerializerOptions options);
    }

    /// <summary>
    /// Nested in a generic type, this class takes two type arguments, which is why the constructor
    /// passes both the union and the record to MakeGenericType.
    /// </summary>
    private sealed class Member<TRecord> : Member
        where TRecord : TUnion
    {
        // Not through the options: for a union that is its own member they would lead back to the union.
        private readonly IMessagePackFormatter<TRecord> record =
            GeneratedResolver.Instance.GetFormatterWithVerify<TRecord>();

        /// <summary>
        /// The cast holds because Serialize chose this member by the value's exact type.
        /// </summary>
        public override void Write(ref MessagePackWriter writer, TUnion value, MessagePackSerializerOptions options) =>
            record.Serialize(ref writer, (TRecord)value, options);

        public override TUnion Read(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
            record.Deserialize(ref reader, options);
    }
}
