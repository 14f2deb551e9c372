/*
 * Pins the bytes and type names that RPC messages have on the wire, in the MessagePack form and in
 * the JSON form. Frames.Payload encodes a message, and the tests compare the bytes directly or
 * read them back through the wrapped message types, whose values are still encoded. A peer finds
 * types by name, so the naming tests check both the exact spelling and which names are refused.
 */
using BrinServer;
using MessagePack;
using Thranvale.Shared.Formats;
using Thranvale.Shared.Net.Envelope;
using Thranvale.Shared.Net.Rpc;

namespace Thranvale.Shared.Tests.Net;

public sealed class EnvelopeTests
{
    private const string Mscorlib = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    [Fact]
    public void MessagesHaveTheirExactBytes()
    {
        // A message is a pair of its kind, written as a full five-byte integer (0 request, 1
        // result, 2 error), and its body. A request's body has four entries: id, method, type
        // names and arguments, the last two being empty arrays here.
        Assert.Equal(
            [0x92, 0xd2, 0, 0, 0, 0, 0x94, 7, 0xaf, .. "PingServerAsync"u8, 0x90, 0x90],
            Frames.Payload(new RpcRequest(7, "PingServerAsync", []))
        );
        // Each argument is encoded separately and wrapped as binary. The null has nil for its type
        // name, yet its argument is still a one-byte binary holding nil; the 5 is a one-byte
        // binary under the name System.Int32.
        Assert.Equal(
            [
                0x92,
                0xd2,
                0,
                0,
                0,
                0,
                0x94,
                1,
                0xa1,
                .. "M"u8,
                0x92,
                0xc0,
                0xac,
                .. "System.Int32"u8,
                0x92,
                0xc4,
                1,
                0xc0,
                0xc4,
                1,
                5,
            ],
            Frames.Payload(new RpcRequest(1, "M", [null, 5]))
        );
        Assert.Equal(
            [0x92, 0xd2, 0, 0, 0, 1, 0x93, 7, 0xae, .. "System.Boolean"u8, 0xc4, 1, 0xc3],
            Frames.Payload(new RpcResult(7, true))
        );
        // Unlike a null argument, a null result is a plain nil in both places, with no binary
        // around it.
        Assert.Equal([0x92, 0xd2, 0, 0, 0, 1, 0x93, 7, 0xc0, 0xc0], Frames.Payload(new RpcResult(7, null)));
        // The error is nested as an array of three whose first entry is nil, followed by the code
        // and the text.
        Assert.Equal(
            [0x92, 0xd2, 0, 0, 0, 2, 0x92, 7, 0x93, 0xc0, 3, 0xa2, .. "no"u8],
            Frames.Payload(new RpcError(7, new(3, "no")))
        );
    }

    [Fact]
    public void AUnionMemberTravelsUnderItsOwnNameWithoutTheKey()
    {
        var payload = Frames.Payload(new RpcResult(1, new ArenaWeaponItem()));
        var result = (JsonRPCResultWrapped)
            MessagePackSerializer.Deserialize<JsonRPCMessageWrapped>(payload, WireFormat.Options);

        Assert.Equal("BrinServer.ArenaWeaponItem", result.ResultType);
        // A MessagePack union would be a two-element array of key and value, starting with 0x92.
        // Array16 shows that the item's own members, at least sixteen of them, start at once, so
        // the type name alone tells the reader which subtype it is.
        Assert.Equal(MessagePackCode.Array16, result.ResultBytes![0]);
    }

    /// <summary>
    /// A value marked as sent alike is encoded by the first message that carries it, and every other carries those
    /// bytes, a push and an answer alike: a change made after its first encoding, which a marked value may not have,
    /// shows that it is not encoded again. An unmarked value is encoded anew each time.
    /// </summary>
    [Fact]
    public void AValueSentAlikeIsEncodedOnceForEveryMessage()
    {
        var marked = SentAlike.Mark(new GuildData { Tag = "EMB", Name = "Ember Vale" });
        var plain = new GuildData { Tag = "ASH", Name = "Ash Tree" };
        var first = Arguments(Frames.Payload(new RpcRequest(1, "InformGuildUpdate", [marked, plain])));
        (marked.Name, plain.Name) = ("Renamed", "Renamed");

        // The new id makes this a different message, so equal bytes for the marked argument can't
        // come from comparing the same payload twice.
        var second = Arguments(Frames.Payload(new RpcRequest(2, "InformGuildUpdate", [marked, plain])));
        var answer = (JsonRPCResultWrapped)
            MessagePackSerializer.Deserialize<JsonRPCMessageWrapped>(
                Frames.Payload(new RpcResult(3, marked)),
                WireFormat.Options
            );

        Assert.Equal(first[0], second[0]);
        Assert.Equal(first[0], answer.ResultBytes);
        Assert.Equal("Ember Vale", MessagePackSerializer.Deserialize<GuildData>(second[0], WireFormat.Options).Name);
        Assert.Equal("Renamed", MessagePackSerializer.Deserialize<GuildData>(second[1], WireFormat.Options).Name);

        // Stops at the wrapped request, where each argument is still a separate run of bytes, so
        // that one argument can be compared without the id and its neighbours.
        static List<byte[]?> Arguments(byte[] payload) =>
            (
                (JsonRPCRequestWrapped)
                    MessagePackSerializer.Deserialize<JsonRPCMessageWrapped>(payload, WireFormat.Options)
            ).ArgumentBytes!;
    }

    /// <summary>
    /// An OrderedDictionary travels under the name of Dictionary, and that name resolves to
    /// OrderedDictionary again, so the order of entries survives on this side.
    /// </summary>
    [Theory]
    [InlineData(typeof(GuildData.GuildJoinType), "BrinServer.GuildData+GuildJoinType")]
    [InlineData(typeof(GuildData[]), "BrinServer.GuildData[]")]
    [InlineData(typeof(List<byte>), $"System.Collections.Generic.List`1[[System.Byte, {Mscorlib}]]")]
    [InlineData(
        typeof(OrderedDictionary<string, int>),
        $"System.Collections.Generic.Dictionary`2[[System.String, {Mscorlib}],[System.Int32, {Mscorlib}]]"
    )]
    public void TypesAreNamedAsThePeerNamesThem(Type type, string name)
    {
        Assert.Equal(name, WireTypeNames.NameOf(type));
        Assert.Equal(type, WireTypeNames.Resolve(name));
        // The assembly part of a name is not used for the lookup: the same type is found under
        // another assembly.
        Assert.Equal(type, WireTypeNames.Resolve(name.Replace("mscorlib", "Elsewhere")));
    }

    /// <summary>
    /// Resolving must throw instead of returning null or loading the type. The rows also cover
    /// permitted shapes around a refused element, such as a List of System.Type, and arrays nested
    /// three deep.
    /// </summary>
    [Theory]
    [InlineData("System.IO.FileInfo")]
    [InlineData("System.Object")]
    [InlineData("BrinServer.DuplexRPC")]
    [InlineData("System.Diagnostics.Process[]")]
    [InlineData("System.Int32[][][]")]
    [InlineData("System.Collections.Generic.List`1[[System.Type, mscorlib]]")]
    [InlineData("System.Collections.Generic.HashSet`1[[System.Int32, mscorlib]]")]
    [InlineData("")]
    public void NoOtherTypeCanBeNamed(string name) =>
        Assert.Throws<InvalidDataException>(() => WireTypeNames.Resolve(name));

    [Fact]
    public void TheJsonFormKeepsASubtypeAndDecodesByTheDeclaredType()
    {
        var payload = Frames.Payload(
            new RpcRequest(4, "M", [new ArenaWeaponItem { Tier = 3 }, new List<int> { 8 }, null]),
            useJson: true
        );
        // The formatter leaves the arguments undecoded, since it doesn't know the parameter types.
        // RpcValue.As finishes the work once the declared type is given.
        var request = (RpcRequest)DuplexRPC.CreateFormatter(useJson: true).Deserialize(payload)!;

        Assert.Equal((4, "M"), (request.Id, request.Method));
        // Asked for the base type, the value still comes back as the weapon, so the subtype must
        // travel inside the JSON.
        Assert.Equal(
            3,
            Assert.IsType<ArenaWeaponItem>(RpcValue.As(typeof(ArenaEquipmentItem), request.Arguments![0])).Tier
        );
        Assert.Equal(new List<int> { 8 }, RpcValue.As(typeof(List<int>), request.Arguments[1]));
        Assert.Null(RpcValue.As(typeof(string), request.Arguments[2]));
    }
}
