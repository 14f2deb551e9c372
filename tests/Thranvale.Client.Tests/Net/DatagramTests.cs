/*
 * Runs the game's UDP channel against a plain socket on the loopback address, checking the ping it
 * sends and how it splits what it receives. The socket learns the client's address from the first
 * ping and sends its datagrams back there.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Net;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Net;

public sealed class DatagramTests
{
    [Fact]
    public void PingsCarryTheSessionAndWholeMessagesArriveInOrder()
    {
        using var game = Driver.StartEngine();
        // Port 0 lets the system choose a free port, which is then handed to the game through the
        // settings.
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        server.Client.ReceiveTimeout = 60_000;
        game.Application.Provide(
            new ServerSettings { Address = "127.0.0.1", UdpPort = ((IPEndPoint)server.Client.LocalEndPoint!).Port }
        );
        NetworkManager.Instance.ServerNetworkSessionId = "secret";
        List<int> emotes = [];
        var channel = Stage.Active.Add("Hub").Add<UDPNetworkManager>();
        channel.OnReceive += message => emotes.Add(((UpdateCharEmote)message).AnimId);

        game.Application.PendingWork.Watch(() => !channel.IsConnected);
        game.Wait(2.1f);
        IPEndPoint? client = null;
        Assert.Equal(
            """{"$type":"PingMessage","SessionId":"secret"}""",
            Encoding.UTF8.GetString(server.Receive(ref client))
        );

        // One datagram holds two whole objects and the start of a third. The two are delivered as
        // 1 and 2, and the fragment yields nothing.
        server.Send("""{"$type":"UpdateCharEmote","ai":1}{"$type":"UpdateCharEmote","ai":2}{"$type":"Upd"""u8, client);
        game.Application.PendingWork.Watch(() => emotes.Count < 2);
        game.Step();
        Assert.Equal([1, 2], emotes);

        // A datagram that is not UTF-8 delivers nothing, though its objects would read.
        server.Send(
            [.. Encoding.UTF8.GetBytes("{\"$type\":\"UpdateCharEmote\",\"ai\":3,\"pi\":\""), 0xFF, .. "\"}"u8],
            client
        );
        // This valid datagram follows the bad one, so waiting for a third emote also gives the bad
        // one its chance to show up. A delivered 3 would spoil the expected 1, 2, 4.
        server.Send("""{"$type":"UpdateCharEmote","ai":4}"""u8, client);
        game.Application.PendingWork.Watch(() => emotes.Count < 3);
        game.Step();
        Assert.Equal([1, 2, 4], emotes);
    }
}
