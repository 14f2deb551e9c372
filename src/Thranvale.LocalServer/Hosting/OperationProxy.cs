using System.Reflection;
using BrinServer;
using Thranvale.Shared.Net.Rpc;

namespace Thranvale.LocalServer.Hosting;

/// <summary>
/// A session as its connection sees it: hands over each operation by name. The sign-in is answered once it is over, and
/// a ping once any sign-in is, so that both come after what the sign-in pushes, as they would if it were done at once.
/// </summary>
internal class OperationProxy : DispatchProxy, IRpcDispatcher
{
    private static readonly MethodInfo Serve = typeof(Session).GetMethod(nameof(Session.ServeAsync))!;

    private Session session = null!;

    public static IServerRPC For(Session session)
    {
        var proxy = Create<IServerRPC, OperationProxy>();
        ((OperationProxy)proxy).session = session;
        return proxy;
    }

    public object? Dispatch(MethodInfo method, object?[] arguments) => Invoke(method, arguments);

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        switch (targetMethod!.Name)
        {
            case nameof(IServerRPC.PingServerAsync):
                return session.SignInTried.IsCompleted
                    ? Task.FromResult(true)
                    : session.SignInTried.ContinueWith(_ => true, TaskContinuationOptions.ExecuteSynchronously);
            case nameof(IServerRPC.AuthenticateClient):
                return session.SignIn((args![0] as AuthRequest)?.Token);
            default:
                var result = targetMethod.ReturnType.GenericTypeArguments.FirstOrDefault() ?? typeof(object);
                var served = Serve.MakeGenericMethod(result).Invoke(session, [targetMethod.Name, args]);
                // A call that has no result is answered at once, as it always was.
                return targetMethod.ReturnType == typeof(void) ? null : served;
        }
    }
}
