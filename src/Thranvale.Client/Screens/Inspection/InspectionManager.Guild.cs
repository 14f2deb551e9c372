/*
 * Sends the guild requests of the inspection panel and keeps its three buttons in step with the
 * answers. SetGuildButtons runs for each inspected hero and binds the buttons to that hero's card;
 * a press then starts one of the async methods. Each of these checks IsDestroyed after its await,
 * before touching widgets, because the manager may go while the request is under way.
 */
using Thranvale.Client.Net;

namespace Thranvale.Client.Screens;

// The three guild buttons, and the guild page.
public sealed partial class InspectionManager
{
    public async void InspectGuildByPublicId(string publicId)
    {
        var guild = await NetworkManager.Server.GetGuildOfUserAsync(publicId).OrDefault();
        if (!IsDestroyed && guild is not null)
            ShowGuild(guild);
    }

    public async void InspectGuildByTag(string guildTag)
    {
        var found = await NetworkManager.Server.SearchGuildAsync(guildTag).OrDefault();
        // Only the first guild found is shown; a null or empty result fails the pattern and
        // changes nothing.
        if (!IsDestroyed && found is [var guild, ..])
            ShowGuild(guild);
    }

    /// <summary>None for a hero who has no card or has not been made yet.</summary>
    private void SetGuildButtons(ArenaCharacter target)
    {
        var (card, guild) = (target.PublicDets, State.Guild.Value);
        var hasButtons = card is not null && target.Appearance.SelectedSkinId != -1;
        // Without a guild or an invite list the chain gives null, which compared with true is
        // false. The fallback key keeps a null out of the dictionary lookup.
        var isInvited = guild?.PendingInvites?.ContainsKey(card?.PublicId ?? "") == true;
        var isGuildless = string.IsNullOrEmpty(card?.GuildName);
        InviteToGuild.Node.SetActive(hasButtons && isGuildless && guild is not null && !isInvited);
        // No test for a guild is needed here, since isInvited can be true only when there is one.
        CancleInvite.Node.SetActive(hasButtons && isInvited);
        InspectGuild.Node.SetActive(hasButtons && !isGuildless);
        if (card is null)
            return;

        InspectGuild.SetAction(() => InspectGuildByPublicId(card.PublicId));
        InviteToGuild.SetAction(() => Invite(card));
        CancleInvite.SetAction(() => CancelInvite(card));
    }

    private async void Invite(PublicDetails card)
    {
        // Disabled until the answer comes, so that a second press cannot send the same invitation
        // twice.
        InviteToGuild.Interactable = false;
        var guild = await NetworkManager.Server.InviteUserToGuildAsync(card.PublicId).OrDefault();
        if (IsDestroyed)
            return;
        InviteToGuild.Interactable = true;
        // A null answer leaves the invite button showing and enabled again, so the player can
        // retry.
        if (guild is null)
            return;
        InviteToGuild.Node.SetActive(false);
        CancleInvite.Node.SetActive(true);
    }

    private async void CancelInvite(PublicDetails card)
    {
        CancleInvite.Interactable = false;
        var guild = await NetworkManager.Server.CancelInviteToGuildAsync(card.PublicId).OrDefault();
        if (IsDestroyed)
            return;
        CancleInvite.Interactable = true;
        if (guild is null)
            return;
        CancleInvite.Node.SetActive(false);
        // The player's guild is read afresh, as it may have changed during the request.
        InviteToGuild.Node.SetActive(string.IsNullOrEmpty(card.GuildName) && State.Guild.Value is not null);
    }

    private void ShowGuild(GuildData guild)
    {
        MainPanel.SetActive(false);
        MainPanelGuild.SetActive(true);
        GuildDetailsPanel.Init(guild);
    }
}
