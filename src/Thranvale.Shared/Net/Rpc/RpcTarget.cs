/*
 * Looks up a called name among an interface's methods, checks and decodes the arguments, runs the
 * method on the instance and awaits the task it may return. RpcPeer turns whatever is thrown here
 * into an error answer.
 */
using System.Collections.Frozen;
using System.Reflection;

namespace Thranvale.Shared.Net.Rpc;

/// <summary>The object that serves a conversation. Only the methods of one interface can be reached.</summary>
internal sealed class RpcTarget
{
    private readonly object instance;
    private readonly FrozenDictionary<string, MethodInfo> methods;

    private RpcTarget(object instance, FrozenDictionary<string, MethodInfo> methods) =>
        (this.instance, this.methods) = (instance, methods);

    /// <summary>For an end that only calls: it knows no method.</summary>
    public static RpcTarget None { get; } = new(new object(), FrozenDictionary<string, MethodInfo>.Empty);

    public static RpcTarget Of<TInterface>(TInterface instance)
        where TInterface : class => new(instance, Contract<TInterface>.Methods);

    /// <summary>Starts the method on the calling thread, and completes with its result.</summary>
    public async Task<object?> InvokeAsync(string? name, object?[] arguments)
    {
        if (name is null || !methods.TryGetValue(name, out var method))
            throw new RpcException(RpcErrorDetail.MethodNotFound, "No method of that name is served here.");

        var parameters = method.GetParameters();
        if (parameters.Length != arguments.Length)
            throw new RpcException(RpcErrorDetail.InvalidArguments, $"{name} takes {parameters.Length} arguments.");

        var values = Array.ConvertAll(parameters, each => RpcValue.As(each.ParameterType, arguments[each.Position]));
        var returned = instance is IRpcDispatcher dispatcher
            ? dispatcher.Dispatch(method, values)
            : method.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, values, null);
        // A method that returns no task is answered with null, whatever it returned.
        if (returned is not Task task)
            return null;

        await task.ConfigureAwait(false);
        // Goes by the declared return type, because the task behind a plain Task may itself be
        // generic and carry an internal placeholder result. Task and void have no Result property,
        // so they give null.
        return method.ReturnType.GetProperty(nameof(Task<>.Result))?.GetValue(task);
    }

    private static class Contract<TInterface>
    {
        /// <summary>
        /// Built once per interface. Names are the keys, so an overloaded method would make this
        /// initializer throw.
        /// </summary>
        public static readonly FrozenDictionary<string, MethodInfo> Methods = typeof(TInterface)
            .GetMethods()
            .ToFrozenDictionary(method => method.Name);
    }
}
