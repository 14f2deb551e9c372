/*
 * Lists the applications to the player's guild and lets members of sufficient rank accept or
 * decline them. BuildRow lays out a card with the applicant above and the message below, and
 * GuildApplicationViewsHolder finds its parts by path. Fill writes an application into them and
 * shows the two buttons according to the logged-in player's rank. Both buttons lead to Answer,
 * which sends the decision and replaces the list with the applications in the guild the server
 * returns.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Battle;
using Thranvale.Client.Net;
using Thranvale.Engine.UI;
using static BrinServer.GuildData.GuildMember;

namespace Thranvale.Client.Screens;

/// <summary>The players who ask to join the player's guild, with what they wrote. Captains and above answer.</summary>
public sealed class GuildApplicationsListAdapter : ListAdapter<GuildData.GuildJoinApplication>
{
    /// <summary>
    /// The widget names form the paths used in CollectViews, so moving a part into another
    /// container means changing its path there too. Wrapping is turned on for the message, so that
    /// a long one can run over several lines.
    /// </summary>
    protected override Widget BuildRow() =>
        ViewsHolder.On(
            Kit.Card(
                    "Application",
                    ListRows.Background(),
                    Kit.Row(
                            ListRows.Avatar(),
                            ListRows.Name(),
                            ListRows.InfoPanel(
                                "InfoPanelApplication",
                                ListRows.Rating(),
                                ListRows.MarkButton("Accept", Glyphs.Tick, Theme.Good),
                                ListRows.MarkButton("Decline", Glyphs.Cross, Theme.Bad)
                            )
                        )
                        .Named("ArenaCharListItemRow")
                        .Align(vertical: Alignment.Center),
                    Kit.Well(
                        "TextHolder",
                        Kit.Text("ApplicationText", "").Literal().Set(text => text.Require<Label>().Wraps = true)
                    )
                )
                .AlignSelf(Alignment.Stretch),
            new GuildApplicationViewsHolder()
        );

    protected override void Fill(Widget row, GuildData.GuildJoinApplication item, int index)
    {
        var views = row.Require<GuildApplicationViewsHolder>();
        // Writes to the application itself: it gets a blank character if it has none, and that
        // character's card becomes the application's Details. The avatar needs a whole character,
        // while the name and rating are read from the card alone.
        var card = (item.Character ??= new ArenaCharacter()).PublicDets = item.Details;
        views.CharacterAvatar.Init(item.Character, Utilities.GetRankByRating(card.Rating));
        views.Name.Text = card.DisplayName;
        views.Rating.Text = card.Rating.ToShortFormat();
        views.ApplicationText.Text = item.Text ?? "";

        var state = StaticManager.Instance;
        // Null when there is no guild, or no member is found for the logged-in player; the pattern
        // below then fails and both buttons are hidden.
        var own = state.Guild.Value?.GetMemberByPublicId(state.LoggedUser.Value?.PublicDets?.PublicId);
        // The comparison is strict, so a Veteran may not answer, and it relies on the order of the
        // values in GuildMemberRank: a rank inserted above Veteran gains this right.
        var mayAnswer = own is { Rank: > GuildMemberRank.Veteran };
        views.Accept.Node.SetActive(mayAnswer);
        views.Decline.Node.SetActive(mayAnswer);
        // Both actions capture this applicant's id and differ only in the flag, so they must be
        // set on every fill along with the texts.
        views.Accept.SetAction(() => Answer(card.PublicId, accept: true));
        views.Decline.SetAction(() => Answer(card.PublicId, accept: false));
    }

    /// <summary>
    /// The await comes first in the condition, so IsDestroyed is read after the wait, when the list
    /// may be gone. A null answer leaves the list as it was, with the application still in it.
    /// </summary>
    private async void Answer(string publicId, bool accept)
    {
        ClickSounds.Play();
        if (
            await NetworkManager.Server.AcceptOrDenyApplicationAsync(publicId, accept).OrDefault() is { } guild
            && !IsDestroyed
        )
            SetItems(guild.Applications);
    }
}

/// <summary>
/// Holds the parts of an application's card. They are null until CollectViews has run.
/// </summary>
public sealed class GuildApplicationViewsHolder : ViewsHolder
{
    public CharacterAvatarBehaviour CharacterAvatar = null!;
    public Label Name = null!;
    public Label ApplicationText = null!;
    public Label Rating = null!;
    public Button Accept = null!;
    public Button Decline = null!;

    public override void CollectViews()
    {
        // The applicant's parts lie under the row inside the card, and the message under its own
        // holder, so no path here starts directly at the part.
        CharacterAvatar = Child<CharacterAvatarBehaviour>("ArenaCharListItemRow/CharacterAvatar");
        Name = Child<Label>("ArenaCharListItemRow/Name");
        ApplicationText = Child<Label>("TextHolder/ApplicationText");
        Rating = Child<Label>("ArenaCharListItemRow/InfoPanelApplication/Rating");
        Accept = Child<Button>("ArenaCharListItemRow/InfoPanelApplication/Accept");
        Decline = Child<Button>("ArenaCharListItemRow/InfoPanelApplication/Decline");
    }
}
