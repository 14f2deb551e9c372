using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Integrations;

/// <summary>
/// Builds the news manager and the panel of its post: a picture above the title and the words, which scroll when the
/// post is long, so that the close button stays in sight.
/// </summary>
internal static class NewsLayout
{
    private const float PictureWidth = 960;
    private const float PictureHeight = 480;

    public static NewsManager Build()
    {
        var news = new Node(nameof(NewsManager)).Add<NewsManager>();
        var panel = Kit.Panel(
                "Panel",
                Kit.Picture("NewsImage", null, ImageFit.Cover)
                    .Sized(PictureWidth, PictureHeight)
                    .With(out news.NewsImage),
                Kit.Title("Title", out news.Title).CutShort(),
                Kit.Reading("Body", Kit.Text("Text", out news.Body)),
                Kit.PrimaryButton("Close", "Close", news.CloseNewsPanel).AlignSelf(Alignment.Center)
            )
            .Pad(3)
            .Gap(2)
            .Wide(PictureWidth + 6 * Theme.Unit);
        news.NewsPanel = FrontDialog.Build(news.Node, "NewsPanel", panel);
        return news;
    }
}
