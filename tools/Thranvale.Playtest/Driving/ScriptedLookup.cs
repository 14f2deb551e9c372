using System.Net;
using System.Net.Sockets;
using System.Text;
using Thranvale.Client.Core;

namespace Thranvale.Playtest.Driving;

/// <summary>A web server that answers the address lookup, and any other request, with one text.</summary>
public sealed class ScriptedLookup : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    private ScriptedLookup(string answer)
    {
        listener.Start();
        Task.Run(() => ServeAsync(answer));
    }

    /// <summary>Starts a game that asks a lookup of its own, which ends with it.</summary>
    public static DriverOptions Answering(string answer) =>
        new()
        {
            Account = null,
            Prepare = game =>
                game.Provide(
                    new ServerSettings
                    {
                        Web = new Uri($"http://{game.Provide(new ScriptedLookup(answer)).listener.LocalEndpoint}"),
                    }
                ),
        };

    public void Dispose() => listener.Dispose();

    private async Task ServeAsync(string answer)
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var request = new StreamReader(client.GetStream());
            while (await request.ReadLineAsync() is { Length: > 0 }) { }
            var page = $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {answer.Length}\r\n\r\n{answer}";
            await request.BaseStream.WriteAsync(Encoding.ASCII.GetBytes(page));
        }
    }
}
