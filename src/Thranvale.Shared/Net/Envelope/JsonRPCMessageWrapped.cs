using MessagePack;
using Thranvale.Shared.Formats;

namespace BrinServer;

/// <summary>The call envelope: the payload of every frame. Values travel inside it beside their types' names.</summary>
[WireUnion(typeof(JsonRPCRequestWrapped), typeof(JsonRPCResultWrapped), typeof(JsonRPCErrorWrapped))]
public abstract class JsonRPCMessageWrapped
{
    [Key(0)]
    public long? Id;
}

[MessagePackObject]
public sealed class JsonRPCRequestWrapped : JsonRPCMessageWrapped
{
    [Key(1)]
    public string? Method;

    /// <summary>One name for each argument, null for an argument that is null.</summary>
    [Key(2)]
    public List<string?>? ArgumentTypes;

    [Key(3)]
    public List<byte[]?>? ArgumentBytes;
}

[MessagePackObject]
public sealed class JsonRPCResultWrapped : JsonRPCMessageWrapped
{
    [Key(1)]
    public string? ResultType;

    [Key(2)]
    public byte[]? ResultBytes;
}

[MessagePackObject]
public sealed class JsonRPCErrorWrapped : JsonRPCMessageWrapped
{
    [Key(1)]
    public ErrorDetailWrapped? Error;
}

[MessagePackObject]
public sealed class ErrorDetailWrapped
{
    [Key(1)]
    public int Code;

    [Key(2)]
    public string? Message;
}

/// <summary>Reserved by the protocol. It has no members and never travels.</summary>
public sealed class JsonRPCProtocolWrapper;
