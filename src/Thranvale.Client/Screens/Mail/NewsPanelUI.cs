using Thranvale.Art;
using Thranvale.Client.Net;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>An illustrated article from a news letter, laid out segment by segment.</summary>
public sealed class NewsPanelUI : Component
{
    public Widget NewsPanelHolder = null!;
    public Widget Content = null!;
    public Label Title = null!;

    private bool built;

    public void Init(NewsMail letter)
    {
        if (!built)
            Build();
        foreach (var view in Content.Children.ToArray())
            view.DestroyNow();
        Title.Text = letter.Title;
        foreach (var segment in letter.Segments)
        {
            Content.AddChild(NewsSegmentBehaviour.Build(out var view));
            view.Init(segment);
        }
        Reveal(Node, Hub.StaticManagerUI.RPGHubMainScreens.MailBox);
        NewsPanelHolder.SetActive(true);
        _ = NetworkManager.Server.MarkMailReadAsync(letter.Id).OrDefault();
    }

    public void Close() => Node.SetActive(false);

    /// <summary>
    /// Shows a pop-up of the side panel. When the town opens the panel is closed, so it opens on the screen that the
    /// pop-up belongs to, which is left behind it. The camera stays over the square: a building's view is a close-up,
    /// and the town opens on the whole of it.
    /// </summary>
    internal static void Reveal(Node popUp, Hub.StaticManagerUI.RPGHubMainScreens screen)
    {
        if (popUp.GetInParents<Hub.RPGHubUI>() is { MainPanel.IsActiveSelf: false } hub)
        {
            hub.PreparePanel(screen);
            hub.OpenPanel();
        }
        popUp.SetActive(true);
    }

    private void Build()
    {
        built = true;
        var widget = (Widget)Node;
        widget.Holding(
            Kit.Modal(
                    "NewsPanelHolder",
                    Kit.Panel(
                            "Panel",
                            Kit.Row(Kit.Title("Title", out Title).Literal().Grow(), Kit.CloseButton(Close))
                                .Align(vertical: Alignment.Center),
                            Kit.Divider(),
                            Kit.Scroll("Article", out _, Kit.Column().Named("Content").Gap(2).Ref(out Content)).Grow(),
                            Kit.PrimaryButton("Done", "Done", Close)
                        )
                        .Wide(860)
                        .Set(w => w.Margin = new Edges(0, 4 * Theme.Unit))
                        .Fill()
                )
                .Ref(out NewsPanelHolder)
        );
    }
}
