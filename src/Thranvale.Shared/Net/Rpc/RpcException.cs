namespace Thranvale.Shared.Net.Rpc;

/// <summary>A call was answered with an error.</summary>
public sealed class RpcException(int code, string? message) : Exception(message)
{
    public int Code { get; } = code;
}
