using System.Buffers;
using System.Runtime.CompilerServices;
using BrinServer;
using MessagePack;
using MessagePack.Formatters;
using Thranvale.Shared.Formats;
using static BrinServer.GuildData;

namespace Thranvale.LocalServer.Storage;

/// <summary>
/// Stores a guild's invitation as the wire does, and decodes the sender's part of the invitations lately read once for
/// all their reads.
/// </summary>
/// <remarks>
/// An invitation holds its sender as they were when they sent it, a card and a whole hero that nothing changes
/// afterwards, and a player may hold fifty: decoding those at every call of theirs, and encoding them again for the
/// commit's comparison, costs several times the rest of their account. The same bytes give the same objects, which are
/// never edited, and these encode back to the bytes that they came from without being walked.
/// </remarks>
internal sealed class InvitationFormatter : IMessagePackFormatter<GuildInvite?>
{
    public static readonly InvitationFormatter Instance = new();

    /// <summary>The sender's card and hero, then the guild's tag and name.</summary>
    private const int Fields = 4;

    /// <summary>
    /// Some 6 KB each: in each half, the invitations of a score of players who hold fifty, or of many more who hold a
    /// few.
    /// </summary>
    private const int SendersKept = 1024;

    private static readonly IMessagePackFormatter<GuildInvite?> Plain =
        WireFormat.Options.Resolver.GetFormatterWithVerify<GuildInvite?>();

    private readonly Lock gate = new();
    private readonly Recent<byte[], Sender> senders = new(SendersKept, new SameBytes());
    private readonly ConditionalWeakTable<ArenaCharacter, Sender> byHero = new();

    private InvitationFormatter() { }

    public void Serialize(ref MessagePackWriter writer, GuildInvite? value, MessagePackSerializerOptions options)
    {
        if (
            value?.FromCharacter is not { } hero
            || !byHero.TryGetValue(hero, out var sender)
            || sender.Card != value.FromDetails
        )
        {
            Plain.Serialize(ref writer, value, options);
            return;
        }
        writer.WriteArrayHeader(Fields);
        writer.WriteRaw(sender.Bytes);
        writer.Write(value.GuildTag);
        writer.Write(value.GuildName);
    }

    public GuildInvite? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        var peek = reader.CreatePeekReader();
        if (peek.TryReadNil() || peek.NextMessagePackType != MessagePackType.Array || peek.ReadArrayHeader() != Fields)
            return Plain.Deserialize(ref reader, options);

        options.Security.DepthStep(ref reader);
        reader.ReadArrayHeader();
        var start = reader.Position;
        reader.Skip();
        reader.Skip();
        var sender = Interned(reader.Sequence.Slice(start, reader.Position).ToArray(), options);
        var invite = new GuildInvite
        {
            FromDetails = sender.Card,
            FromCharacter = sender.Hero,
            GuildTag = reader.ReadString()!,
            GuildName = reader.ReadString()!,
        };
        reader.Depth--;
        return invite;
    }

    private Sender Interned(byte[] bytes, MessagePackSerializerOptions options)
    {
        lock (gate)
        {
            if (senders.Get(bytes) is { } known)
                return known;
        }
        var reader = new MessagePackReader(bytes);
        var card = options.Resolver.GetFormatterWithVerify<PublicDetails>().Deserialize(ref reader, options);
        var hero = options.Resolver.GetFormatterWithVerify<ArenaCharacter>().Deserialize(ref reader, options);
        var sender = new Sender(bytes, card, hero);
        lock (gate)
            senders.Put(bytes, sender);
        if (hero is not null)
            byHero.AddOrUpdate(hero, sender);
        return sender;
    }

    /// <summary>A sender as an invitation holds them, and the bytes of the two.</summary>
    private sealed record Sender(byte[] Bytes, PublicDetails Card, ArenaCharacter Hero);

    private sealed class SameBytes : IEqualityComparer<byte[]>
    {
        public bool Equals(byte[]? one, byte[]? two) => one.AsSpan().SequenceEqual(two);

        public int GetHashCode(byte[] bytes)
        {
            var hash = new HashCode();
            hash.AddBytes(bytes);
            return hash.ToHashCode();
        }
    }
}
