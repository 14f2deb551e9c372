/*
 * Runs the guild members panel: it fills the member list, opens and closes the dialogs and sends
 * the player's choices to the server. Removing a member and handing over command take two steps:
 * the first stores the member's id and shows the question, the second reads that id, sends the
 * request and refills the list from the guild in the reply. A reply is put on screen only if it is
 * not null and the component still exists. GuildMembersLayout.Build has to fill the fields before
 * any method runs.
 */
using Thranvale.Client.Net;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>
/// The members of the player's guild, with what the player's rank allows done to them, and the ways to leave, to answer
/// applications and to invite. Removing a member and handing over command are asked about first.
/// </summary>
public sealed class GuildMembersUI : Component
{
    public Button LeaveButton = null!;
    public Button ApplicationsButton = null!;
    public Button InviteButton = null!;
    public GuildMemberListAdapter GuildMemberScroller = null!;
    public Widget LeaveConfirmationPanel = null!;
    public Widget InvitePanel = null!;
    public ArenaCharacterListAdapter SearchResultsScroller = null!;
    public TextField SearchUserField = null!;
    public Widget KickConfirmation = null!;
    public TextField ReasonInput = null!;
    /// <summary>
    /// Carries the id from OnKick to OnConfirmKick. It is null until the first question, and
    /// closing the question leaves it set until the next OnKick overwrites it.
    /// </summary>
    public string? SelectedPublicIdToKick;
    public Widget PromoteConfirmation = null!;
    public string? SelectedPublicIdToPromote;
    public Widget GuildApplicationsPanel = null!;
    public GuildApplicationsListAdapter GuildApplicationsScroller = null!;
    /// <summary>
    /// OnViewPending reads the applications from here, so Init must have run before that button is
    /// used.
    /// </summary>
    public GuildData SelectedGuildData = null!;

    public void Init(GuildData guildData)
    {
        SelectedGuildData = guildData;
        GuildMemberScroller.SetItems(guildData.Members, this);
    }

    /// <summary>Asks whether to make that Captain the Commander.</summary>
    public void OnPromote(string publicId)
    {
        SelectedPublicIdToPromote = publicId;
        PromoteConfirmation.SetActive(true);
    }

    /// <summary>Asks whether, and why, to remove that member.</summary>
    public void OnKick(string publicId)
    {
        SelectedPublicIdToKick = publicId;
        KickConfirmation.SetActive(true);
    }

    public void OnLeave() => LeaveConfirmationPanel.SetActive(true);

    /// <summary>
    /// The question is hidden before the request goes out, so its button cannot be pressed again
    /// during the wait.
    /// </summary>
    public async void OnConfirmLeave()
    {
        CloseLeaveConfirmation();
        await NetworkManager.Server.LeaveGuildAsync().OrDefault();
    }

    public void CloseLeaveConfirmation() => LeaveConfirmationPanel.SetActive(false);

    public void OnViewPending()
    {
        GuildApplicationsPanel.SetActive(true);
        GuildApplicationsScroller.SetItems(SelectedGuildData.Applications);
    }

    public void CloseGuildApplicationPanel() => GuildApplicationsPanel.SetActive(false);

    public void OnInvite() => InvitePanel.SetActive(true);

    public void CloseInvitePanel() => InvitePanel.SetActive(false);

    /// <summary>
    /// Spaces around the name are cut, so " Anna " is sent as "Anna". The panel can be destroyed
    /// during the wait, hence the check afterwards; a null reply leaves the earlier results
    /// standing.
    /// </summary>
    public async void OnSearch()
    {
        var found = await NetworkManager.Server.SearchUsersWithCharAsync(SearchUserField.Value.Trim()).OrDefault();
        if (!IsDestroyed && found is not null)
            SearchResultsScroller.SetItems([.. found]);
    }

    public void ClosePromoteConfirmation() => PromoteConfirmation.SetActive(false);

    public async void OnConfirmPromotion()
    {
        ClosePromoteConfirmation();
        if (SelectedPublicIdToPromote is not { } id)
            return;
        // The reply is the guild after the change, so the list can be refilled without asking
        // again. On null the old list stays.
        var guild = await NetworkManager.Server.PromoteOrDemoteGuildMemberAsync(id, true).OrDefault();
        if (!IsDestroyed && guild is not null)
            GuildMemberScroller.SetItems(guild.Members, this);
    }

    public void CloseKickConfirmation() => KickConfirmation.SetActive(false);

    /// <summary>
    /// The reason is optional, so it goes out as it stands in the field, with no check. Without a
    /// stored id nothing is sent.
    /// </summary>
    public async void OnConfirmKick()
    {
        CloseKickConfirmation();
        if (SelectedPublicIdToKick is not { } id)
            return;
        var guild = await NetworkManager.Server.KickUserFromGuildAsync(id, ReasonInput.Value).OrDefault();
        if (!IsDestroyed && guild is not null)
            GuildMemberScroller.SetItems(guild.Members, this);
    }

    public void Close() => Node.SetActive(false);

    /// <summary>
    /// These dialogs have their own active state, apart from the panel's. Hiding them here keeps an
    /// unanswered question from coming back when the panel is next shown.
    /// </summary>
    protected override void OnDisable()
    {
        CloseLeaveConfirmation();
        CloseInvitePanel();
        CloseKickConfirmation();
        ClosePromoteConfirmation();
    }
}
