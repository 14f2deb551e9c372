using System.Net;
using Thranvale.Shared.Net;

namespace Thranvale.LocalServer;

/// <summary>How a server is started. By default it listens on loopback, on ports that the system picks.</summary>
public sealed record ServerOptions
{
    /// <summary>The protocol is not encrypted, so other machines are let in only on request.</summary>
    public IPAddress Address { get; init; } = IPAddress.Loopback;
    public int Port { get; init; }
    public int UdpPort { get; init; }
    public int WebPort { get; init; }

    /// <summary>Null for a world that lives in memory and ends with the server.</summary>
    public string? DataDirectory { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes the server's luck repeat itself. Secrets never come from it.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// An error here is a fault of the server's own. What clients do wrong, and a disk that is full or read-only, is only
    /// information.
    /// </summary>
    public INetLog Log { get; init; } = new FaultsToConsole();

    /// <summary>
    /// Where a shared server's operator reads why it let a client go (a bound passed): a line each, and at most one a
    /// second for each reason, with a count of those left out. The log is told of each as information all the same.
    /// By default nowhere, as a game's own server has nobody to tell.
    /// </summary>
    public Action<string>? LetGo { get; init; }

    private sealed class FaultsToConsole : INetLog
    {
        public void Info(string message) { }

        public void Error(string message) => Console.Error.WriteLine(message);
    }
}
