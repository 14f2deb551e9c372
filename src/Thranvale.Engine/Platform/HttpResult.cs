using System.Text;

namespace Thranvale.Engine.Platform;

/// <summary>The outcome of a GET: the body, or why there is none.</summary>
/// <param name="Status">The HTTP status, or 0 when no whole answer came.</param>
public sealed record HttpResult(int Status, byte[] Body, string? Error)
{
    public bool Succeeded => Error is null;

    /// <summary>The body read as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    internal static HttpResult Failure(string error, int status = 0) => new(status, [], error);
}
