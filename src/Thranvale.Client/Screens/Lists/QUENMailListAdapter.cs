/*
 * Shows the player's mail as pressable rows. BuildRow puts a background for each of three kinds of
 * mail and both the read and the unread icon into a row, and Fill switches on those that fit. The
 * type of the mail object picks the background, its Read flag the icon and the highlight, and a
 * null reward marks a reward mail as claimed. SetItems stores the mailbox, which is told the id of
 * a tapped mail, before it passes the items to the list.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The player's letters, each on the ground of its kind, lit while unread. A tap opens one.</summary>
public sealed class QUENMailListAdapter : ListAdapter<QUENMail>
{
    private const float FadedReward = 0.2f;

    /// <summary>
    /// Must be set before a row is tapped, since the tap uses it without a null check; SetItems
    /// does so.
    /// </summary>
    public MailBoxUI MailBox = null!;

    public void SetItems(List<QUENMail> items, MailBoxUI mailBox)
    {
        MailBox = mailBox;
        SetItems(items);
    }

    protected override Widget BuildRow() =>
        ViewsHolder.On(
            Kit.Pressable(
                    "Mail",
                    null,
                    Ground("NewsMailBG", Theme.Information),
                    Ground("SystemMailBG", Theme.DimText),
                    Ground("RewardMailBG", Theme.Primary),
                    Kit.Stack(
                            Kit.Picture("Read", IconArt.Of(Icon.Mail)).Tinted(Theme.DimText).Fill(),
                            Kit.Picture("Unread", IconArt.Of(Icon.Mail)).Fill()
                        )
                        .Named("ReadIcon")
                        .Sized(72),
                    ListRows
                        .InfoPanel(
                            "InfoPanel",
                            Kit.Heading("Title", "").Literal().Grow(),
                            Kit.Picture("Reward", IconArt.Of(Icon.Gift))
                                .Sized(72)
                                .Holding(
                                    Kit.Picture("RewardCheck", Glyphs.Tick).Tinted(Theme.Good).Sized(40).Anchor(1, 0)
                                )
                        )
                        .Grow()
                )
                .Align(horizontal: Alignment.Start)
                .Gap(2)
                .Pad(2, 1)
                .Tall(ListRows.RowHeight),
            new QUENMailViewsHolder()
        );

    protected override void Fill(Widget row, QUENMail item, int index)
    {
        var views = row.Require<QUENMailViewsHolder>();
        views.ReadIcon.SetActive(item.Read);
        // All three highlights are switched whatever the kind of mail. Each sits inside its own
        // background, so only the one in the active background is seen.
        foreach (
            var widget in (Widget[])
                [views.UnreadIcon, views.NewsBGHighlight, views.SystemBGHighlight, views.RewardBGHighlight]
        )
            widget.SetActive(!item.Read);
        views.Title.Text = item.Title;
        // The object's type decides; a mail of none of these three types gets no background.
        views.NewsBG.SetActive(item is NewsMail);
        views.SystemBG.SetActive(item is SystemMail);
        views.RewardBG.SetActive(item is RewardMail);
        views.RewardImage.Node.SetActive(item is RewardMail);
        views.MainButton.SetAction(ClickSounds.Play + (Action)(() => MailBox.OnMessageClicked(item.Id)));
        // A RewardMail whose Reward is null has the gift at alpha 0.2 with a tick over it; one
        // that still has its reward shows the gift at alpha 1 without the tick. Other mail is not
        // claimed, and its gift is hidden as a whole.
        var claimed = item is RewardMail { Reward: null };
        // The alpha is set in both cases, or a row filled again would stay faded.
        views.RewardImage.Color = views.RewardImage.Color.WithAlpha(claimed ? FadedReward : 1);
        views.RewardImageCheck.SetActive(claimed);
    }

    // The kind's ground is a wash of its colour, and its highlight a rim that marks the letter as unread.
    private static Widget Ground(string name, Color color) =>
        Kit.Patch(name, color.WithAlpha(0.14f), Theme.ControlRadius)
            .Fill()
            .Holding(CharScreenLayout.Highlight().Named("HighLight"));
}

/// <summary>
/// Holds the parts of one mail row, found by the names set in BuildRow and Ground. The name
/// HighLight occurs once in each background, so its path has to start with the background's name.
/// </summary>
public sealed class QUENMailViewsHolder : ViewsHolder
{
    public Widget NewsBG = null!;
    public Widget NewsBGHighlight = null!;
    public Widget SystemBG = null!;
    public Widget SystemBGHighlight = null!;
    public Widget RewardBG = null!;
    public Widget RewardBGHighlight = null!;
    public Widget ReadIcon = null!;
    public Widget UnreadIcon = null!;
    public Label Title = null!;
    public Image RewardImage = null!;
    public Widget RewardImageCheck = null!;
    public Button MainButton = null!;

    public override void CollectViews()
    {
        NewsBG = Child("NewsMailBG");
        NewsBGHighlight = Child("NewsMailBG/HighLight");
        SystemBG = Child("SystemMailBG");
        SystemBGHighlight = Child("SystemMailBG/HighLight");
        RewardBG = Child("RewardMailBG");
        RewardBGHighlight = Child("RewardMailBG/HighLight");
        ReadIcon = Child("ReadIcon/Read");
        UnreadIcon = Child("ReadIcon/Unread");
        Title = Child<Label>("InfoPanel/Title");
        RewardImage = Child<Image>("InfoPanel/Reward");
        RewardImageCheck = Child("InfoPanel/Reward/RewardCheck");
        // The pressable row is itself the button, hence the root.
        MainButton = Root.Require<Button>();
    }
}
