using System.Reflection;

namespace Thranvale.Shared.Net.Rpc;

/// <summary>
/// A target that is handed each call by its interface's method, rather than called through it. A call that has no result
/// may then answer a task, and its answer waits for that task, as it would have waited for the call's own work.
/// </summary>
public interface IRpcDispatcher
{
    object? Dispatch(MethodInfo method, object?[] arguments);
}
