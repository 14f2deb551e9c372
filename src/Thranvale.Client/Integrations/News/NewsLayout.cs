using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Integrations;

/// <summary>Builds the news manager and the panel of its post: a picture above the title and the words.</summary>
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
                Kit.Title("Title", out news.Title),
                Kit.Text("Body", out news.Body).Set(body => body.Require<Label>().Wraps = true),
                Kit.PrimaryButton("Close", "Close", news.CloseNewsPanel).AlignSelf(Alignment.Center)
            )
            .Pad(3)
            .Gap(2)
            .Wide(PictureWidth + 6 * Theme.Unit);
        news.NewsPanel = FrontDialog.Build(news.Node, "NewsPanel", panel);
        return news;
    }
}
