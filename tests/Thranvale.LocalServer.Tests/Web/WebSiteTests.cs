/*
 * Fetches pages from the running server over HTTP and checks their status and body, then follows
 * the first news article to its picture.
 */
using System.Net;
using Newtonsoft.Json.Linq;

namespace Thranvale.LocalServer.Tests.Web;

public sealed class WebSiteTests : ServerTest
{
    /// <summary>
    /// The pattern may match anywhere in the body unless anchored. A PNG opens with a byte that is
    /// no letter, which the dot in "^.PNG" takes, so the .jpeg path must yield a PNG. The number
    /// 99999999999 is more than 32 bits hold and must end in a plain 404.
    /// </summary>
    [Theory]
    [InlineData("/quensip.php?fresh=1", HttpStatusCode.OK, "^127.0.0.1$")]
    [InlineData("/thranvale-tc/", HttpStatusCode.OK, "Terms")]
    [InlineData("/thranvale-privacy-policy/", HttpStatusCode.OK, "Privacy")]
    [InlineData("/omxAssets/avatars/7.jpeg", HttpStatusCode.OK, "^.PNG")]
    [InlineData("/omxAssets/avatars/99999999999.jpeg", HttpStatusCode.NotFound, "")]
    [InlineData("/world.db", HttpStatusCode.NotFound, "")]
    public async Task PagesAreServed(string path, HttpStatusCode status, string pattern)
    {
        using var web = Browser();
        using var response = await web.GetAsync(path);

        Assert.Equal(status, response.StatusCode);
        Assert.Matches(pattern, await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task TheNewsLeadsToItsPicture()
    {
        using var web = Browser();
        var article = JArray.Parse(await web.GetStringAsync("/wp-json/acf/v3/posts"))[0]["acf"]!;
        var picture = await web.GetByteArrayAsync((string)article["OMXNewsImageURL"]!);

        // Every PNG ends in the same chunk, whose checksum is known.
        Assert.Equal([.. "IEND"u8, 0xAE, 0x42, 0x60, 0x82], picture[^8..]);
    }

    /// <summary>
    /// Bypasses any proxy set on the machine, which might not reach the test's server.
    /// </summary>
    private HttpClient Browser() =>
        new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = Server.WebAddress };
}
