using System.Buffers;
using System.Collections.Concurrent;
using System.Reflection;
using BrinServer;
using Thranvale.Shared.Net;
using Thranvale.Shared.Net.Rpc;

namespace Thranvale.Shared.Tests.Net;

/// <summary>Implements an interface with one function of the method and its arguments.</summary>
public class Stub : DispatchProxy
{
    private Func<MethodInfo, object?[], object?> answer = null!;

    public static T Of<T>(Func<MethodInfo, object?[], object?>? answer = null)
    {
        var stub = Create<T, Stub>();
        ((Stub)(object)stub!).answer = answer ?? ((method, _) => Nothing(method));
        return stub;
    }

    /// <summary>A finished task with the zero of the method's result.</summary>
    public static object Nothing(MethodInfo method) =>
        method.ReturnType.GenericTypeArguments is [var result]
            ? typeof(Task).GetMethod(nameof(Task.FromResult))!.MakeGenericMethod(result).Invoke(null, [null])!
            : Task.CompletedTask;

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => answer(targetMethod!, args!);
}

internal sealed class MemoryLog : INetLog
{
    public ConcurrentQueue<string> Lines { get; } = [];

    public void Info(string message) => Lines.Enqueue(message);

    public void Error(string message) => Lines.Enqueue(message);
}

/// <summary>A formatter's output, and frames around it.</summary>
internal static class Frames
{
    public static byte[] Payload(RpcMessage message, bool useJson = false)
    {
        var writer = new ArrayBufferWriter<byte>();
        DuplexRPC.CreateFormatter(useJson).Serialize(writer, message);
        return writer.WrittenSpan.ToArray();
    }

    public static byte[] Of(byte channel, RpcMessage message) => Of(channel, Payload(message));

    public static byte[] Of(byte channel, byte[] payload) =>
        [channel, .. DuplexRPC.IntToByte(payload.Length), .. payload];

    public static void Feed(this DuplexRPC connection, params byte[][] pieces)
    {
        foreach (var piece in pieces)
            connection.OnData(piece, 0, piece.Length);
    }

    /// <summary>Waits until the reading loops have dealt with all they were fed. The limit only turns a hang into a failure.</summary>
    public static void Settle(this DuplexRPC connection) =>
        Assert.True(SpinWait.SpinUntil(() => !connection.IsBusy, TimeSpan.FromMinutes(1)));
}
