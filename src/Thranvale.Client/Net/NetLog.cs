using Thranvale.Shared.Net;

namespace Thranvale.Client.Net;

/// <summary>What goes wrong on a link is the link's or the peer's doing, so it is a warning here.</summary>
internal sealed class NetLog : INetLog
{
    public static readonly NetLog Instance = new();

    /// <summary>A text for the log, without a secret that it may hold.</summary>
    public static string Without(string? secret, string text) =>
        string.IsNullOrEmpty(secret) ? text : text.Replace(secret, "(secret)");

    public void Info(string message) => Log.Info(message);

    public void Error(string message) => Log.Warning(message);
}
