/*
 * Decodes a deferred value and throws unless the outcome fits the declared type, for both
 * RpcTarget's arguments and PendingCall's results.
 */
namespace Thranvale.Shared.Net.Rpc;

internal static class RpcValue
{
    /// <summary>Checks that what the peer sent is what the operation declares.</summary>
    public static object? As(Type declared, object? received)
    {
        var value = received is IDeferredValue deferred ? deferred.DecodeAs(declared) : received;
        // Null passes for a string but not for an int.
        if (value is null ? declared.IsValueType : !declared.IsInstanceOfType(value))
            throw new RpcException(
                RpcErrorDetail.InvalidArguments,
                $"Expected {declared.Name} but received {value?.GetType().Name ?? "null"}."
            );
        return value;
    }
}
