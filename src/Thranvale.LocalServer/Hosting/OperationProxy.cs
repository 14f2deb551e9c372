using System.Reflection;
using BrinServer;

namespace Thranvale.LocalServer.Hosting;

/// <summary>A session as its connection sees it: hands over each operation by name.</summary>
internal class OperationProxy : DispatchProxy
{
    private static readonly MethodInfo Serve = typeof(Session).GetMethod(nameof(Session.ServeAsync))!;

    private Session session = null!;

    public static IServerRPC For(Session session)
    {
        var proxy = Create<IServerRPC, OperationProxy>();
        ((OperationProxy)proxy).session = session;
        return proxy;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        switch (targetMethod!.Name)
        {
            case nameof(IServerRPC.PingServerAsync):
                return Task.FromResult(true);
            case nameof(IServerRPC.AuthenticateClient):
                session.SignIn((args![0] as AuthRequest)?.Token);
                return null;
            default:
                var result = targetMethod.ReturnType.GenericTypeArguments.FirstOrDefault() ?? typeof(object);
                return Serve.MakeGenericMethod(result).Invoke(session, [targetMethod.Name, args]);
        }
    }
}
