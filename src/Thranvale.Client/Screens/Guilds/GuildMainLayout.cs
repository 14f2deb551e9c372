/*
 * Builds the widgets of the guild's main face and hands them to a new GuildMainUI through out
 * arguments. Build puts the header, the words and the events into one scrolling column, and stacks
 * the windows that they open beside it. Words and Event make the parts that repeat. Buttons built
 * with a null action get theirs in GuildMainUI.Init, which also fills the texts and decides which
 * controls the player's rank may see.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>A member's face of the guild screen: the guild's arms and words, its events, and the way to the fort.</summary>
public static class GuildMainLayout
{
    /// <summary>
    /// The height given to the view of a guild's words.
    /// </summary>
    private const float TallestWords = 140;

    public static Widget Build()
    {
        // This has to exist first, since the out arguments below write into its fields and the
        // fort button is bound to its method.
        var ui = new GuildMainUI();
        var header = Kit.Row(
                GuildBadgeBehaviour.Build("GuildBadge", out ui.GuildBadge, 150),
                Kit.Column(
                        Kit.Heading("Name", out ui.Name).Literal(),
                        Kit.Value("MemberCount", out ui.Members).Tinted(Theme.DimText),
                        Kit.Value("Rating", "").Ref(out ui.Rating)
                    )
                    .Gap(1)
                    .Grow(),
                Kit.Button("EditGuild", "Edit", null).With(out ui.EditGuildButton)
            )
            .Gap(3)
            .Align(vertical: Alignment.Center);
        // The edit and members buttons wait for GuildMainUI.Init to give them an action. The fort
        // button can be bound here, because OnHubButton looks up the current scene at each press;
        // only its label has to be changed later.
        var panel = Kit.Column(
                header,
                Words("Description", "About us", out ui.EditDesc, out ui.Description, out ui.HiddenDescInput),
                Words("Notice", "Notice", out ui.EditNotice, out ui.Notice, out ui.HiddenNoticeInput),
                Kit.Row(
                        Kit.Caption("", "Joining").Grow(),
                        Kit.Value("JoinType", out ui.JoinTypeVal),
                        Kit.Dropdown("JoinTypeDropdown", out ui.JoinTypeDropdown).Wide(340)
                    )
                    .Align(vertical: Alignment.Center),
                Kit.Row(
                    Kit.Button("Members", "Members", null).With(out ui.MembersButton).Grow(),
                    Kit.PrimaryButton("GoToFort", "Go to Guild Fort", ui.OnHubButton)
                        .With(out ui.GoToGuildFort)
                        .With(out ui.GuildHubButtonText)
                        .Grow()
                )
            )
            .Named("Panel")
            .Gap(3);
        // The order must follow the values of GuildJoinType: GuildMainUI casts the guild's join
        // type to an index into this list, and casts the chosen index back when it sends the edit.
        // Swapping the entries would save the opposite of what the officer picked.
        ui.JoinTypeDropdown.Options = [new("Open to all"), new("By application")];
        var events = Kit.Column(
                Kit.Heading("", "Events"),
                Event("BastionDefense", GuildEvent.GuildEventId.BastionDefense, Icon.Bastion, out ui.BastionDefense),
                Event("RaidBoss", GuildEvent.GuildEventId.RaidBoss, Icon.Raid, out ui.RaidBoss),
                Event("GuildDominion", GuildEvent.GuildEventId.GuildDominion, Icon.Dominion, out ui.GuildDominion)
            )
            .Named("Events")
            .Gap(2);
        // The cards exist only once the column above is built. Each needs this link before it is
        // tapped, because it passes both of its taps on to the guild's screen.
        foreach (var card in (GuildEventBehaviour[])[ui.BastionDefense, ui.RaidBoss, ui.GuildDominion])
            card.GuildUI = ui;
        // The words and the events share one column, so that they scroll together.
        var content = Kit.Column(panel, Kit.Divider(), events).Named("Content").Gap(3).Pad(0, 1);
        // The members panel must be set before the screen is first disabled, since OnDisable
        // closes it.
        var members = GuildMembersLayout.Build(out ui.GuildMembersPanel);
        // The widget is kept in a local for two uses: the button below shows it, and the stack at
        // the end gives it its place.
        var team = BastionDefensePanelLayout.Build(out ui.BastionDefensePanel);
        // The bastion's card also offers the standing team of six.
        ((Widget)ui.BastionDefense.Node.Find("Buttons")!).AddChild(
            Kit.IconButton("Team", IconArt.Of(Icon.Guild), () => team.SetActive(true), 72)
        );
        // The windows are siblings of the scroll view rather than part of its content, so they
        // stay in place while the guild's words and events scroll.
        return Kit.Stack(
                Kit.Scroll("Scroll View", out _, Kit.Column(content).Named("Viewport")).Fill(),
                members,
                GuildCreateLayout.Build("EditGuild", out ui.EditGuild),
                GuildMemberSelectLayout.Build(out ui.GuildMemberSelect),
                GuildLeaderboardLayout.Build(out ui.BastionDefenseLeaderboard),
                team
            )
            .Named("GuildMain")
            .Fill()
            .With(ui);
    }

    /// <summary>
    /// A guild's words, with the field that takes their place while an officer edits them. The longest that our server
    /// takes fits in four lines here; another server may allow far more, and longer words scroll in place.
    /// </summary>
    private static Widget Words(string name, string caption, out Button edit, out Label shown, out TextField field) =>
        Kit.Well(
                name,
                Kit.Row(Kit.Caption("", caption).Grow(), Kit.Button("Edit" + name, "Edit", null).With(out edit))
                    .Align(vertical: Alignment.Center),
                Kit.Reading("Text", Kit.Text("Text", out shown).Literal(), TallestWords),
                Kit.TextField("Input", out field, caption, 3).Tall(150).Hidden()
            )
            .Gap(1);

    /// <summary>A card that starts its event when tapped, with the way to its leaderboard beside it.</summary>
    private static Widget Event(string name, GuildEvent.GuildEventId id, Icon icon, out GuildEventBehaviour card)
    {
        // The id is set here because the card's Init does not take one, and the screen tells the
        // events apart by it alone.
        var c = card = new GuildEventBehaviour { EventId = id };
        // The tappable part covers the icon and the texts. Its labels go straight into the card's
        // fields, where the card's Init and its countdown write to them.
        var main = Kit.Pressable(
                "Main",
                c.OnMainAreayClick,
                Kit.Row(
                        Kit.Icon(IconArt.Of(icon), 96),
                        Kit.Column(
                                Kit.Heading("EventName", out c.EventName),
                                Kit.Value("Score", out c.ScoreText).Tinted(Theme.Primary),
                                Kit.Caption("TimeLeft", out c.TimeLeftText)
                            )
                            .Gap(0)
                            .Grow()
                    )
                    .Gap(3)
                    .Align(vertical: Alignment.Center)
                    .Pad(2)
                    .Grow()
            )
            .Holding(Kit.Patch("OverlayShadow", Theme.Veil, Theme.ControlRadius).Fill().Ref(out c.OverlayShadow))
            .Grow();
        // Every card keeps room for two buttons, so that the cards stand as wide as one another.
        var buttons = Kit.Row(Kit.IconButton("Info", IconArt.Of(Icon.Leaderboards), c.OnInfo, 72))
            .Gap(2)
            .Named("Buttons")
            .Wide(2 * 72 + 2 * Theme.Unit);
        // The buttons stand beside the tappable part, not within it. The leaderboard can therefore
        // be opened before the event has begun, when a tap on the card itself does nothing.
        return Kit.Row(main, buttons).Gap(2).Align(vertical: Alignment.Center).Named(name).With(c);
    }
}
