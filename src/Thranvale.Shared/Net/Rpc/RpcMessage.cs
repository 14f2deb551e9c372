namespace Thranvale.Shared.Net.Rpc;

/// <summary>One message of a conversation. An answer carries the id of its request.</summary>
public abstract record RpcMessage(long? Id)
{
    /// <summary>What the receiving end holds for the message until it is dealt with, when it counts that.</summary>
    public long HeldBytes { get; init; }
}

/// <summary>A call by name with positional arguments. One that has no id is not answered.</summary>
public sealed record RpcRequest(long? Id, string? Method, object?[]? Arguments) : RpcMessage(Id);

public sealed record RpcResult(long? Id, object? Value) : RpcMessage(Id);

public sealed record RpcError(long? Id, RpcErrorDetail? Detail) : RpcMessage(Id);

public sealed record RpcErrorDetail(int Code, string? Message)
{
    public const int InvocationFailed = -32000;
    public const int MethodNotFound = -32601;
    public const int InvalidArguments = -32602;
}
