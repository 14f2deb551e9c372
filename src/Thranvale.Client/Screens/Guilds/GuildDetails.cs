/*
 * Shows a guild handed to Init and offers one way in, chosen from the player's invitation and the
 * guild's join type. Join and accept send their request straight from the button. Applying goes
 * through a second panel, whose text OnConfirmApplication sends before it updates the button and
 * repeats the search. Init has to run before the page is used, since it sets both the guild and
 * the button actions.
 */
using Thranvale.Client.Net;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>
/// One guild as anyone may see it, with the way in that fits: join an open guild, apply to one that reviews its
/// applicants, or accept its invitation. What players wrote is shown as it stands.
/// </summary>
public sealed class GuildDetails : Component
{
    public GuildBadgeBehaviour GuildBadge = null!;
    public Label GuildName = null!;
    public Label GuildDescription = null!;
    public Label MemberCount = null!;
    public Widget Rating = null!;
    public Button JoinButton = null!;
    public Button ApplyButton = null!;
    public Label ApplyButtonText = null!;
    public Button AcceptInviteButton = null!;
    public GuildMemberListAdapter GuildMemberScroller = null!;
    public Widget ApplyPanel = null!;
    public GuildSearchUI? GuildSearch;
    public TextField ApplicationTextInput = null!;
    public GuildData SelectedGuildData = null!;

    private static StaticManager State => StaticManager.Instance;

    public void Init(GuildData guildData)
    {
        SelectedGuildData = guildData;
        var ownId = State.LoggedUser.Value?.PublicDets?.PublicId;
        var applied = guildData.Applications?.Exists(application => application.Details.PublicId == ownId) == true;
        // The id is tested first, because looking up a null key in a dictionary throws when no
        // user is loaded.
        var invited = ownId is not null && guildData.PendingInvites?.ContainsKey(ownId) == true;

        // No tag is passed, so tapping the badge here does not open the guild's page again.
        GuildBadge.Init(guildData.EmblemFGId, guildData.EmblemBGId, null);
        GuildName.Text = $"{guildData.Name} [{guildData.Tag}]";
        GuildDescription.Text = string.IsNullOrWhiteSpace(guildData.Description)
            ? "This guild has not described itself."
            : guildData.Description;
        MemberCount.Text = string.Format("Members: {0} / {1}", guildData.Members?.Count ?? 0, guildData.MemberLimit);
        Rating.SetActive(false);

        var open = guildData.JoinType == GuildData.GuildJoinType.Open;
        // Exactly one of the three buttons is visible. An invitation outranks the join type:
        // someone invited to an open guild sees only the accept button.
        JoinButton.Node.SetActive(!invited && open);
        ApplyButton.Node.SetActive(!invited && !open);
        AcceptInviteButton.Node.SetActive(invited);
        ApplyButtonText.Text = applied ? "Arleady Applied" : "Apply";
        ApplyButton.Interactable = !applied;

        // The join and accept actions keep the tag from this call, whereas sending an application
        // reads SelectedGuildData when pressed.
        var tag = guildData.Tag;
        AcceptInviteButton.SetAction(async () =>
            await NetworkManager.Server.AcceptOrDeclineGuildInvitationAsync(tag, true).OrDefault()
        );
        ApplyButton.SetAction(() => ApplyPanel.SetActive(true));
        JoinButton.SetAction(async () => await NetworkManager.Server.RequestJoinGuildAsync(tag, "").OrDefault());

        // A member without a card cannot be shown, and is left out rather than trusted.
        GuildMemberScroller.SetItems([
            .. (guildData.Members ?? [])
                .Where(member => member?.Details is not null)
                .OrderByDescending(member => member.Rank),
        ]);
    }

    public async void OnConfirmApplication()
    {
        var call = NetworkManager.Server.ApplyToGuildAsync(SelectedGuildData.Tag, ApplicationTextInput.Value);
        bool applied;
        try
        {
            // Caught here instead of using OrDefault, so that a failed call is not taken for an
            // answer of false. After a failure the panel stays open with its text; after false it
            // closes and the button offers to apply again.
            applied = await call;
        }
        catch (Exception failure)
        {
            Log.Warning($"An application failed: {failure.Message}");
            return;
        }
        if (IsDestroyed)
            return;
        ApplyButtonText.Text = applied ? "Arleady Applied" : "Apply";
        ApplyButton.Interactable = !applied;
        CloseApplicationPanel();
        // There is a search to repeat only if one was assigned; elsewhere this does nothing.
        GuildSearch?.OnSearch();
    }

    public void CloseApplicationPanel() => ApplyPanel.SetActive(false);

    public void Close()
    {
        // The panel has its own visibility, so without this it would still be open when the page
        // is next shown.
        CloseApplicationPanel();
        Node.SetActive(false);
    }
}
