using System.Net;

namespace Thranvale.LocalServer;

/// <summary>The server that holds a data folder: its process, and its ports once it serves on them.</summary>
public sealed record FolderHolder(int ProcessId, IPEndPoint? Endpoint, IPEndPoint? UdpEndpoint, Uri? WebAddress)
{
    /// <summary>Whether it has said where it serves, which it does once it serves there.</summary>
    public bool IsServing => Endpoint is not null && UdpEndpoint is not null && WebAddress is not null;

    public override string ToString() =>
        IsServing
            ? $"the server on {Endpoint} (TCP), {UdpEndpoint} (UDP) and {WebAddress}, process {ProcessId}"
            : $"process {ProcessId}, a server that has yet to say where it serves";
}
