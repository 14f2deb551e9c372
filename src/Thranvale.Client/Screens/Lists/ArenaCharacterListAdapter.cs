/*
 * Lists players with a button to invite each to the guild or to withdraw an invitation. BuildRow
 * names the widgets, ArenaCharacterViewsHolder finds them again by those names, and Fill writes a
 * player into them and chooses the button from the guild in the shared state. Pressing a button
 * goes through Send, which waits for the server and then sets the items anew, so that Fill chooses
 * the buttons again.
 */
using Thranvale.Art;
using Thranvale.Client.Battle;
using Thranvale.Client.Net;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>Players found by a search, each with an invitation to the player's guild or its withdrawal.</summary>
public sealed class ArenaCharacterListAdapter : ListAdapter<ArenaCharacter>
{
    /// <summary>
    /// The names given here are the paths CollectViews looks up, so a rename has to be made in both
    /// places.
    /// </summary>
    protected override Widget BuildRow() =>
        ViewsHolder.On(
            ListRows.Row(
                "Character",
                ListRows.Avatar(),
                ListRows.Name(),
                ListRows.InfoPanel(
                    "InfoPanelInvite",
                    ListRows.Rating(),
                    ListRows.SmallButton(Kit.PrimaryButton("Invite", "Invite", null)),
                    ListRows.SmallButton(Kit.Button("Cancel", "Withdraw", null))
                )
            ),
            new ArenaCharacterViewsHolder()
        );

    protected override void Fill(Widget row, ArenaCharacter item, int index)
    {
        var views = row.Require<ArenaCharacterViewsHolder>();
        var card = item.PublicDets;
        views.CharacterAvatar.Init(item, Utilities.GetRankByRating(card.Rating));
        views.Name.Text = card.DisplayName;
        views.Rating.Text = card.Rating.ToShortFormat();

        var guild = StaticManager.Instance.Guild.Value;
        // Without a guild this is false, and the two lines below then hide both buttons. With one,
        // exactly one button shows: Cancel if the player's id is among the pending invitations,
        // Invite if not.
        var invited = guild?.PendingInvites.ContainsKey(card.PublicId) ?? false;
        views.Invite.Node.SetActive(guild is not null && !invited);
        views.Cancel.Node.SetActive(guild is not null && invited);
        // The action carries this player's id, so it has to be set again on every fill; otherwise
        // a row given another player would act on the previous one.
        views.Invite.SetAction(() => Send(views.Invite, NetworkManager.Server.InviteUserToGuildAsync(card.PublicId)));
        views.Cancel.SetAction(() => Send(views.Cancel, NetworkManager.Server.CancelInviteToGuildAsync(card.PublicId)));
    }

    /// <summary>
    /// The call has already been started when it is passed in; this method only waits for its
    /// result. A null result leaves the rows as they are.
    /// </summary>
    private async void Send(Button button, Task<GuildData?> call)
    {
        ClickSounds.Play();
        // Keeps the same button from sending a second request while the first is pending.
        button.Interactable = false;
        var guild = await call.OrDefault();
        // The row may have been removed during the wait, so the button is checked by itself, apart
        // from the list's own IsDestroyed.
        if (button.IsAlive())
            button.Interactable = true;
        // The answer is the state's guild by now, so every row is drawn again against it.
        if (guild is not null && !IsDestroyed)
            SetItems(Data.Select(character => character.Copy()).ToList());
    }
}

/// <summary>
/// Holds the parts of a row that Fill changes. The fields are null until CollectViews has run.
/// </summary>
public sealed class ArenaCharacterViewsHolder : ViewsHolder
{
    public CharacterAvatarBehaviour CharacterAvatar = null!;
    public Label Name = null!;
    public Label Rating = null!;
    public Button Invite = null!;
    public Button Cancel = null!;

    public override void CollectViews()
    {
        CharacterAvatar = Child<CharacterAvatarBehaviour>("CharacterAvatar");
        Name = Child<Label>("Name");
        // Rating and both buttons sit inside the info panel, so their paths start with its name,
        // while the avatar and name are direct children of the row.
        Rating = Child<Label>("InfoPanelInvite/Rating");
        Invite = Child<Button>("InfoPanelInvite/Invite");
        Cancel = Child<Button>("InfoPanelInvite/Cancel");
    }
}
