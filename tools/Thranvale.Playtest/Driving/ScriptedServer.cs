using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Net;
using Thranvale.Engine;
using Thranvale.Shared.Net;
using Thranvale.Shared.Net.Connection;
using Thranvale.Shared.Net.Sockets;

namespace Thranvale.Playtest.Driving;

/// <summary>A peer that speaks the protocol, and says only what a test or the tour has it say.</summary>
public sealed class ScriptedServer : IDisposable, INetLog
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource ending = new();
    private volatile DuplexRPC? connection;

    public ScriptedServer()
    {
        listener.Start();
        Task.Run(AcceptAsync);
    }

    /// <summary>The answers to operations, by name. Any other is answered with nothing.</summary>
    public ConcurrentDictionary<string, Func<object?>> Answers { get; } = [];

    public ConcurrentQueue<AuthRequest> SignIns { get; } = [];

    /// <summary>The client that connected last.</summary>
    public IClientRPC Client => connection!.Client;

    /// <summary>Starts a game that connects to a scripted server of its own, which ends with it.</summary>
    public static DriverOptions Options { get; } =
        new() { Account = null, Prepare = game => game.Provide(new ScriptedServer()).Serve(game) };

    public static ScriptedServer Current => Application.Service<ScriptedServer>();

    /// <summary>Waits until the game is connected, sends it something, and lets that arrive.</summary>
    public static void Push(Driver game, Action<IClientRPC> push)
    {
        game.WaitUntil(() => NetworkManager.Instance.IsConnected && !Current.SignIns.IsEmpty);
        game.Step();
        push(Current.Client);
        game.Wait(0.5f);
    }

    public void Dispose()
    {
        ending.Cancel();
        listener.Dispose();
    }

    void INetLog.Info(string message) { }

    void INetLog.Error(string message) { }

    private void Serve(Application game)
    {
        game.Provide(
            new ServerSettings { Address = $"{IPAddress.Loopback}", Port = ((IPEndPoint)listener.LocalEndpoint).Port }
        );
        game.PendingWork.Watch(() => connection is { IsBusy: true });
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            using var socket = await listener.AcceptSocketAsync(ending.Token);
            var (link, target) = (new TcpLink(socket), DispatchProxy.Create<IServerRPC, Operations>());
            ((Operations)target).Server = this;
            using var duplex = connection = DuplexRPC.InitializeServer(target, link.Send, this);
            await link.RunAsync(duplex.OnData, ending.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    public class Operations : DispatchProxy
    {
        internal ScriptedServer Server { get; set; } = null!;

        protected override object? Invoke(MethodInfo? method, object?[]? arguments)
        {
            if (arguments is [AuthRequest signIn])
                Server.SignIns.Enqueue(signIn);
            var answer = Server.Answers.GetValueOrDefault(method!.Name)?.Invoke();
            return method.ReturnType.GenericTypeArguments is [var result]
                ? typeof(Task).GetMethod(nameof(Task.FromResult))!.MakeGenericMethod(result).Invoke(null, [answer])
                : null;
        }
    }
}
