/*
 * Shows guilds with badge, name and member count, and up to two buttons a row. The three-argument
 * SetItems stores the mode and then hands the items to the base list, whose rows come from
 * BuildRow and Fill. With a details panel, a row can open its guild there; in an invite list,
 * Decline asks the server and then sets the list again without that guild.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Net;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>Guilds found by a search, or the guilds that invited the player, which can be declined here.</summary>
public sealed class GuildListAdapter : ListAdapter<GuildData>
{
    public GuildDetails? GuildDetailsPanel;
    public bool InviteList;

    public void SetItems(List<GuildData> items, GuildDetails? guildDetailsPanel, bool inviteList)
    {
        (GuildDetailsPanel, InviteList) = (guildDetailsPanel, inviteList);
        // Comes after the two fields are set, because Fill reads them to decide which buttons a
        // row shows.
        SetItems(items);
    }

    protected override Widget BuildRow() =>
        ViewsHolder.On(
            ListRows.Row(
                "Guild",
                GuildBadgeBehaviour.Build("GuildBadge", out _, ListRows.BadgeSize),
                ListRows.Name(),
                ListRows.InfoPanel(
                    "InfoPanel",
                    Kit.Icon(IconArt.Of(Icon.Guild), 40),
                    Kit.Value("Members", ""),
                    ListRows.SmallButton(Kit.PrimaryButton("Details", "Details", null)),
                    ListRows.MarkButton("Decline", Glyphs.Cross, Theme.Bad)
                )
            ),
            new GuildDataItemViewsHolder()
        );

    protected override void Fill(Widget row, GuildData item, int index)
    {
        var views = row.Require<GuildDataItemViewsHolder>();
        views.GuildBadge.Init(item.EmblemFGId, item.EmblemBGId, null);
        views.NameText.Text = item.Name;
        // A guild without a member list counts as 0, so a limit of 30 reads "0 / 30".
        views.MembersText.Text = string.Format("{0} / {1}", item.Members?.Count ?? 0, item.MemberLimit);

        views.DetailsButton.Node.SetActive(GuildDetailsPanel is not null);
        // The guild is looked up in Data at the tap, not when the row is filled. The panel is
        // taken as present because the button shows only then.
        views.DetailsButton.SetAction(() =>
        {
            ClickSounds.Play();
            GuildDetailsPanel!.Node.SetActive(true);
            GuildDetailsPanel.Init(Data[index]);
        });

        // The button needs a pending invitation with the row's tag. An inventory that is not there
        // yet gives an empty list, which hides it.
        var invites = StaticManager.Instance.Inventory.Value?.GuildInvites ?? [];
        views.DeclineButton.Node.SetActive(InviteList && invites.Exists(invite => invite.GuildTag == item.Tag));
        views.DeclineButton.SetAction(() => Decline(item.Tag));
    }

    private async void Decline(string tag)
    {
        ClickSounds.Play();
        // IsDestroyed is read only after the answer, since the list may go away during the wait.
        // If the call fails or brings a guild, the list stays as it is.
        if (!await IsDeclined(NetworkManager.Server.AcceptOrDeclineGuildInvitationAsync(tag, false)) || IsDestroyed)
            return;
        // The guild is searched by tag after the wait, as its place may have changed; if it is
        // gone, the index is -1 and nothing is removed.
        var rest = Data.Select(guild => guild.Copy()).ToList();
        if (rest.FindIndex(guild => guild.Tag == tag) is var declined and >= 0)
            rest.RemoveAt(declined);
        SetItems(rest, GuildDetailsPanel, true);
    }

    /// <summary>A declined invitation is answered with no guild; a guild in the answer is one the player is in.</summary>
    private static async Task<bool> IsDeclined(Task<GuildData?> call)
    {
        try
        {
            return await call is null;
        }
        catch (Exception failure)
        {
            Log.Warning($"A call failed: {failure.Message}");
            // A failure counts as not declined. The exception has to end here, since Decline is
            // async void and its caller could not catch it.
            return false;
        }
    }
}

public sealed class GuildDataItemViewsHolder : ViewsHolder
{
    public Label NameText = null!;
    public GuildBadgeBehaviour GuildBadge = null!;
    public Label MembersText = null!;
    public Button DetailsButton = null!;
    public Button DeclineButton = null!;

    public override void CollectViews()
    {
        NameText = Child<Label>("Name");
        GuildBadge = Child<GuildBadgeBehaviour>("GuildBadge");
        MembersText = Child<Label>("InfoPanel/Members");
        DetailsButton = Child<Button>("InfoPanel/Details");
        DeclineButton = Child<Button>("InfoPanel/Decline");
    }
}
