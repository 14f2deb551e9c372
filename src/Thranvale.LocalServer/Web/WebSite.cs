/*
 * Maps a request's path to a finished Page. Get compares the path exactly, case included, with the
 * fixed addresses first and the avatar pattern after them, and whatever is left becomes a 404. It
 * expects the query to be cut off already, as WebHost does. The connection's local endpoint
 * supplies both the address page and the picture link in the news.
 */
using System.Net;
using System.Text.RegularExpressions;
using BrinServer;
using Newtonsoft.Json;
using Thranvale.LocalServer.News;

namespace Thranvale.LocalServer.Web;

/// <summary>The few pages that the client fetches or opens.</summary>
internal static partial class WebSite
{
    private const string Terms =
        "This server runs on a player's own machine, for play among friends. Its townspeople, rivals and guilds are "
        + "simulated. Coins, diamonds and gear have no value outside the game, and nothing is ever sold for money.";

    private const string About =
        "Thranvale is a role-playing game of heroes, guilds and a war for the realm. To join a friend, start your own "
        + "copy with their server's address. To update, fetch the newest sources and start the game again.";

    /// <summary>
    /// Tells players what the data folder holds and who sees it, so it has to change whenever that
    /// does.
    /// </summary>
    private const string Privacy =
        "This server keeps your hero, your chat with your guild and a hash of your sign-in token in its data folder, "
        + "and sends nothing anywhere else. Other players on it see your hero and what you say. Connections are not "
        + "encrypted. Deleting the data folder erases everything.";

    /// <summary>
    /// Nine digits at most keep int.Parse in Get from overflowing, since 999,999,999 is below the
    /// largest int. The pattern admits no sign either, so Pictures.Avatar gets no negative id.
    /// </summary>
    [GeneratedRegex(@"^/omxAssets/avatars/([0-9]{1,9})\.jpeg$")]
    private static partial Regex AvatarPath { get; }

    /// <param name="site">This end of the connection, which is an address that the client is known to reach.</param>
    public static Page Get(string path, IPEndPoint site) =>
        path switch
        {
            Constants.Server.IPResolveURL => Page.Text("text/plain", site.Address.ToString()),
            Constants.Endpoint.NewsEndpoint => News(site),
            Constants.Policies.TermsAndConditionsLink => Article("Terms of play", Terms),
            Constants.Policies.PrivacyPolicyLink => Article("Privacy", Privacy),
            Constants.App.APP_STORE_PAGE_LINK => Article("Thranvale", About),
            NewsPosts.PicturePath => Page.Picture(Pictures.ValeAtDusk.Value),
            // The client tells a picture's format by its bytes, not by the name.
            _ when AvatarPath.Match(path) is { Success: true } avatar => Page.Picture(
                Pictures.Avatar(int.Parse(avatar.Groups[1].Value))
            ),
            _ => Page.Failure(HttpStatusCode.NotFound),
        };

    private static Page News(IPEndPoint site)
    {
        var post = NewsPosts.Welcome;
        // The property names become the JSON keys, so renaming one changes the response. The
        // picture's link is built from site, address and port together, and so leads back to the
        // endpoint that this client has just reached.
        var article = new
        {
            OMXNewsId = post.Id,
            OMXNewsTitle = post.Title,
            OMXNewsBody = post.Body,
            OMXNewsImageURL = $"http://{site}{NewsPosts.PicturePath}",
            OMXNewsPersistent = post.Persistent,
        };
        // The result is a list of one object, whose "acf" holds the article.
        return Page.Text("application/json", JsonConvert.SerializeObject(new[] { new { acf = article } }));
    }

    /// <summary>
    /// Title and text go into the markup unescaped, so they must already be valid HTML, as the
    /// constants passed by Get are. A brace in the template opens an interpolation, which matters
    /// if a style block is ever added.
    /// </summary>
    private static Page Article(string title, string text) =>
        Page.Text(
            "text/html",
            $"""
            <!doctype html>
            <html lang="en">
            <title>Thranvale: {title}</title>
            <body style="max-width: 36em; margin: 4em auto; background: #1E2233; color: #F2EAD7; font: 20px/1.6 serif">
            <h1 style="color: #F0B93F">{title}</h1>
            <p>{text}</p>
            """
        );
}
