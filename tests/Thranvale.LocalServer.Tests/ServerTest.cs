using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using Thranvale.LocalServer.Core;
using Thranvale.Shared.Net;

namespace Thranvale.LocalServer.Tests;

/// <summary>A server of its own for each test, under a stepped clock. A fault that the server logs fails the test.</summary>
public abstract class ServerTest : IDisposable
{
    protected const string Token = "first-player";

    private readonly ListLog serverLog = new();
    private readonly List<TestClient> clients = [];
    private GameServer? server;
    private DirectoryInfo? folder;

    protected FakeTimeProvider Time { get; } = new(DateTimeOffset.Parse("2030-01-07T12:00:00Z"));
    protected ServerOptions Options =>
        new()
        {
            Time = Time,
            Seed = 1,
            Log = serverLog,
        };
    protected ConcurrentQueue<string> Faults => serverLog.Errors;

    /// <summary>What the server has logged as information, such as why it let a client go.</summary>
    protected ConcurrentQueue<string> Notes => serverLog.Notes;

    /// <summary>In memory, unless the test sets another. That stops the one before.</summary>
    protected GameServer Server
    {
        get => server ??= GameServer.Start(Options);
        set
        {
            server?.Dispose();
            server = value;
        }
    }

    /// <summary>
    /// A data folder of the test's own, made when first asked for, and deleted once its server has let it go.
    /// </summary>
    protected DirectoryInfo Folder => folder ??= Directory.CreateTempSubdirectory("thranvale-");

    protected ServerOptions OnFolder => Options with { DataDirectory = Folder.FullName };

    /// <summary>
    /// Starts a server on the test's folder once the one before has let it go, as a folder is one server's.
    /// </summary>
    protected void StartOnFolder()
    {
        Server = null!;
        Server = GameServer.Start(OnFolder);
    }

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        server?.Dispose();
        folder?.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(Faults);
    }

    /// <summary>Safe to call from tasks that run at once, as a crowd signing in together does.</summary>
    protected async Task<TestClient> ConnectAsync()
    {
        var client = await TestClient.ConnectAsync(Server.Endpoint, new ListLog());
        lock (clients)
            clients.Add(client);
        return client;
    }

    protected async Task<TestClient> SignInAsync(Action<Call>? prepare = null, string token = Token)
    {
        if (prepare is not null)
            Server.Prepare(token, prepare);
        var client = await ConnectAsync();
        await client.SignInAsync(token);
        return client;
    }

    private sealed class ListLog : INetLog
    {
        public ConcurrentQueue<string> Errors { get; } = [];
        public ConcurrentQueue<string> Notes { get; } = [];

        public void Info(string message) => Notes.Enqueue(message);

        public void Error(string message) => Errors.Enqueue(message);
    }
}
