using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Integrations;

/// <summary>Builds the news manager and the panel of its post: a picture above the title and the words.</summary>
internal static class NewsLayout
{
    private const float PictureWidth = 960;
    private const float PictureHeight = 480;

    /// <summary>
    /// The dialog opens by itself, perhaps while the advisor points at a control behind it; so it stands in front, and
    /// the advisor's step waits until it is closed.
    /// </summary>
    private const int AboveTheAdvisor = SortOrders.Advisor + 1;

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
        news.Node.AddChild(
            Kit.Canvas("NewsCanvas", AboveTheAdvisor, Kit.Modal("NewsPanel", panel).Hidden().Ref(out news.NewsPanel))
        );
        return news;
    }
}
