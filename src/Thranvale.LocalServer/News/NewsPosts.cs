namespace Thranvale.LocalServer.News;

/// <summary>The posts of the server's news page, newest first. The client shows the first once.</summary>
public static class NewsPosts
{
    public const string PicturePath = "/news/welcome.png";

    public static readonly Post Welcome = new(
        1,
        "The gates of Thranvale are open",
        "The roads beyond the vale have grown wild, and the town is calling for heroes.\n\n"
            + "Set out on <b>expeditions</b> for gear and gold, prove yourself in the <b>arena</b>, "
            + "and join a <b>guild</b> to fight for the realm."
    );

    public sealed record Post(int Id, string Title, string Body, bool Persistent = false);
}
