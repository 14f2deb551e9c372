using Thranvale.Shared.Net;

namespace Thranvale.LocalServer.Hosting;

/// <summary>What goes wrong with a client is no error of the server's, so it is logged as information.</summary>
internal sealed class PeerLog(INetLog log) : INetLog
{
    public void Info(string message) => log.Info(message);

    public void Error(string message) => log.Info(message);
}
