using System.Net.Sockets;
using System.Text;
using BrinServer;
using Thranvale.LocalServer.Core;
using Thranvale.Shared.Net;

namespace Thranvale.LocalServer.Tests.Town;

/// <summary>Players who stand in a hub, with a datagram socket each beside their connection.</summary>
public abstract class HubTest : ServerTest
{
    protected void Advance() => Advance(Realm.TickInterval.TotalSeconds);

    protected void Advance(double seconds)
    {
        for (var passed = 0.0; passed < seconds; passed += Realm.TickInterval.TotalSeconds)
            Time.Advance(Realm.TickInterval);
    }

    protected async Task<Visitor> VisitAsync(string token)
    {
        var client = await SignInAsync(token: token);
        var socket = new UdpClient(Server.UdpEndpoint.AddressFamily);
        socket.Connect(Server.UdpEndpoint);
        return new Visitor(client, socket);
    }

    protected sealed record Visitor(TestClient Client, UdpClient Socket)
    {
        public string Id => Client.Welcome.User.PublicDets.PublicId;

        /// <summary>Waits for the server to have read it, which a call right after it proves.</summary>
        public async Task SendAsync(UDPMessageWrapper message)
        {
            await SendOnlyAsync(message);
            await Task.Delay(50);
            // Through the world, so that a tick that came before it is over too, on whichever thread it ran.
            await Client.Server.GetRemoteConfigAsync();
        }

        /// <summary>Sends it and waits for nothing: what the server makes of it shows in what it sends back.</summary>
        public async Task SendOnlyAsync(UDPMessageWrapper message) =>
            await Socket.SendAsync(Encoding.UTF8.GetBytes(message.ToJson()));

        public Task MoveAsync(float x, float z) =>
            SendAsync(
                new UpdateCharPositionRequest(Client.Welcome.SessionId, new(x, 0, z), new(x, 0, z), new(0, 0, 0), false)
            );

        public Task EmoteAsync(int animation) =>
            SendAsync(new UpdateCharEmoteRequest { SessionId = Client.Welcome.SessionId, AnimId = animation });

        /// <summary>The first datagram of that kind that passes, skipping the others.</summary>
        public async Task<T> ReceiveAsync<T>(Func<T, bool> wanted)
            where T : UDPMessageWrapper
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
            while (true)
            {
                var received = await Socket.ReceiveAsync(patience.Token);
                var text = Encoding.UTF8.GetString(received.Buffer);
                foreach (
                    var message in NetworkUtils.DeserializeObjects<UDPMessageWrapper>(text, out _, NullLog.Instance)
                )
                {
                    if (message is T match && wanted(match))
                        return match;
                }
            }
        }
    }

    private sealed class NullLog : INetLog
    {
        public static readonly NullLog Instance = new();

        public void Info(string message) { }

        public void Error(string message) { }
    }
}
