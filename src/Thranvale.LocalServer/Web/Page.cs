/*
 * Builds the answers that WebSite gives: Text names the charset and encodes to match it, and
 * Failure sends the status's name as its body.
 */
using System.Net;
using System.Text;

namespace Thranvale.LocalServer.Web;

internal sealed record Page(string ContentType, byte[] Body, HttpStatusCode Status = HttpStatusCode.OK)
{
    public static Page Text(string contentType, string text) =>
        new($"{contentType}; charset=utf-8", Encoding.UTF8.GetBytes(text));

    public static Page Picture(byte[] png) => new("image/png", png);

    public static Page Failure(HttpStatusCode status) => Text("text/plain", status.ToString()) with { Status = status };
}
