/*
 * Lists the members of a guild, each row in one of two forms. Every SetItems overload stores its
 * owner first and then passes the items on, sorted by rank or, for the team pick, in the order
 * given. Fill writes what both forms share, then calls FillPick if a bastion or team picker is
 * set, and otherwise FillDetails, which works out the management buttons the player may use. Taps
 * go back to the owner or, for most changes of rank, to the server.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Battle;
using Thranvale.Client.Net;
using Thranvale.Engine.UI;
using static BrinServer.GuildData.GuildMember;

namespace Thranvale.Client.Screens;

/// <summary>
/// A guild's members. The form of <c>SetItems</c> decides what a row offers: management of the player's own guild,
/// a pick for the bastion's defence, or a pick for a team.
/// </summary>
public sealed class GuildMemberListAdapter : ListAdapter<GuildData.GuildMember>
{
    public GuildMembersUI? MembersUI;
    public BastionDefensePanelBehaviour? BastionDefense;
    public GuildMemberSelectBehaviour? GuildMemberSelect;
    /// <summary>
    /// Positions in the list as it is shown, not member ids. The caller's own list object is kept,
    /// so its later changes appear when the rows are next filled.
    /// </summary>
    public List<int> SelectedIndexes = [];

    private static StaticManager State => StaticManager.Instance;

    public void SetItems(List<GuildData.GuildMember> items, GuildMembersUI membersUI)
    {
        MembersUI = membersUI;
        SetItems(ByRank(items));
    }

    public void SetItems(
        List<GuildData.GuildMember> items,
        BastionDefensePanelBehaviour bastionDefensePanel,
        List<int> selectedITems
    )
    {
        (BastionDefense, SelectedIndexes) = (bastionDefensePanel, selectedITems);
        // The indexes reported to the panel, and those in the selection, count in this sorted
        // order and not in the order of the list passed in.
        SetItems(ByRank(items));
    }

    public void SetItems(
        List<GuildData.GuildMember> items,
        GuildMemberSelectBehaviour selectBehaviour,
        List<int> selectedITems
    )
    {
        (SelectedIndexes, GuildMemberSelect) = (selectedITems, selectBehaviour);
        // Left unsorted, so an index reported to the picker is also the member's position in the
        // list that was passed in.
        SetItems(items);
    }

    /// <summary>Highest first; members of one rank keep their order.</summary>
    private static IEnumerable<GuildData.GuildMember> ByRank(List<GuildData.GuildMember> items) =>
        items.OrderByDescending(member => member.Rank);

    protected override Widget BuildRow() =>
        ViewsHolder.On(GuildMemberViewsHolder.Build(), new GuildMemberViewsHolder());

    protected override void Fill(Widget row, GuildData.GuildMember item, int index)
    {
        var views = row.Require<GuildMemberViewsHolder>();
        (item.Character ??= new ArenaCharacter()).PublicDets = item.Details;
        // Neither form sets all four buttons, so the actions are cleared first. Otherwise a row
        // filled again could still act on the member it showed before.
        foreach (var button in (Button[])[views.ElementButton, views.Promote, views.Demote, views.Kick])
            button.SetAction(null);
        // The character is not null by now: a missing one was created above and stored in the
        // item, with the member's details as its public ones.
        views.CharacterAvatar.Init(item.Character, Utilities.GetRankByRating(item.Details.Rating));
        views.Name.Text = item.Details.DisplayName;
        views.Rank.Text = item.Rank.ToString();
        views.Rating.Text = item.Details.Rating.ToShortFormat();

        var guild = State.Guild.Value;
        // Presence is read from the player's own guild, so without one the member counts as
        // offline.
        var online = guild?.OnlineIds.Contains(item.Details.PublicId) ?? false;
        views.OnlineIndicator.SetActive(online);
        if (BastionDefense is not null || GuildMemberSelect is not null)
            FillPick(views, index);
        else
            FillDetails(views, item, guild, online);
    }

    private void FillPick(GuildMemberViewsHolder views, int index)
    {
        ShowManagement(views, promote: false, demote: false, kick: false);
        views.Highlight.SetActive(SelectedIndexes.Contains(index));
        views.LastActive.Text = "";
        // If both pickers are set, the bastion's gets the tap. Fill comes here only with at least
        // one of them, so the second branch can rely on the team picker.
        Action report = BastionDefense is { } bastion
            ? () => bastion.OnItemClicked(index)
            : () => GuildMemberSelect!.OnItemClicked(index);
        // Combined delegates run in order, so the sound plays before the picker reacts.
        views.ElementButton.SetAction(ClickSounds.Play + report);
    }

    private void FillDetails(GuildMemberViewsHolder views, GuildData.GuildMember item, GuildData? guild, bool online)
    {
        var ownId = State.LoggedUser.Value?.PublicDets?.PublicId;
        views.Highlight.SetActive(item.Details.PublicId == ownId);
        // Without a guild of the player's own there is nothing to tell of the member's presence.
        views.LastActive.Text = guild is null || online ? "" : item.Details.LastActiveTS.ToTimeLeft();

        var own = guild?.GetMemberByPublicId(ownId);
        // All conditions must hold: the player has a guild and a rank in it above Veteran, the
        // row's member belongs to that same guild, and the row is not the player's own. The
        // member's rank must also be lower than the player's, unless the player is Commander; two
        // members of equal rank below that cannot manage each other.
        var mayManage =
            guild is not null
            && own is { Rank: > GuildMemberRank.Veteran }
            && guild.Members.Contains(item)
            && (item.Rank < own.Rank || own.Rank == GuildMemberRank.Commander)
            && item != own;
        if (!mayManage)
        {
            // The buttons are hidden outright, as the row may still show them from an earlier
            // fill.
            ShowManagement(views, promote: false, demote: false, kick: false);
            return;
        }
        var rank = item.Rank;
        // A Private can be promoted or kicked but not demoted, a Captain gets all three buttons,
        // and a Commander gets none, even from another Commander.
        ShowManagement(
            views,
            promote: rank != GuildMemberRank.Commander,
            demote: rank is not (GuildMemberRank.Private or GuildMemberRank.Commander),
            kick: rank != GuildMemberRank.Commander
        );
        var id = item.Details.PublicId;
        // Promoting a Captain goes to the members panel with the id, while other ranks are sent to
        // the server at once. The panel is looked up at the tap; if there is none, only the sound
        // plays.
        views.Promote.SetAction(
            ClickSounds.Play
                + (
                    rank == GuildMemberRank.Captain
                        ? () => MembersUI?.OnPromote(id)
                        : (Action)(() => Rerank(id, promote: true))
                )
        );
        views.Demote.SetAction(ClickSounds.Play + (Action)(() => Rerank(id, promote: false)));
        // A kick is not sent to the server from here; the panel receives the id.
        views.Kick.SetAction(ClickSounds.Play + (Action)(() => MembersUI?.OnKick(id)));
    }

    private static void ShowManagement(GuildMemberViewsHolder views, bool promote, bool demote, bool kick)
    {
        views.Promote.Node.SetActive(promote);
        views.Demote.Node.SetActive(demote);
        views.Kick.Node.SetActive(kick);
    }

    // The answer becomes the state's guild, and the members panel refills this list when that changes.
    private static async void Rerank(string publicId, bool promote) =>
        await NetworkManager.Server.PromoteOrDemoteGuildMemberAsync(publicId, promote).OrDefault();
}

/// <summary>
/// Holds the parts of one member row. Build and CollectViews belong together: the paths of the
/// second follow the names set in the first and leave out its unnamed rows and columns, so a rename
/// has to be made in both.
/// </summary>
public sealed class GuildMemberViewsHolder : ViewsHolder
{
    public Button ElementButton = null!;
    public CharacterAvatarBehaviour CharacterAvatar = null!;
    public Widget OnlineIndicator = null!;
    public Label Name = null!;
    public Label Rank = null!;
    public Label Rating = null!;
    public Label LastActive = null!;
    public Button Promote = null!;
    public Button Demote = null!;
    public Button Kick = null!;
    public Widget Highlight = null!;

    public static Widget Build() =>
        ListRows.PressableRow(
            "GuildMember",
            ListRows.Avatar(),
            Kit.Patch("OnlineIndicator", Theme.Good, 10).Sized(20),
            Kit.Column(ListRows.Name(), Kit.Caption("LastActive", "")).Gap(0).Grow(),
            ListRows.InfoPanel(
                "InfoPanel",
                Kit.Column(Kit.Value("Rank", "").Tinted(Theme.Primary), ListRows.Rating())
                    .Align(horizontal: Alignment.End)
                    .Gap(0),
                ListRows.MarkButton("Promote", Glyphs.Up, Theme.Good),
                ListRows.MarkButton("Demote", Glyphs.Down, Theme.Text),
                ListRows.MarkButton("Kick", Glyphs.Cross, Theme.Bad)
            )
        );

    public override void CollectViews()
    {
        // The whole row is the button, so it is taken from the root and not by a path.
        ElementButton = Root.Require<Button>();
        CharacterAvatar = Child<CharacterAvatarBehaviour>("CharacterAvatar");
        OnlineIndicator = Child("OnlineIndicator");
        Name = Child<Label>("Name");
        Rank = Child<Label>("InfoPanel/Rank");
        Rating = Child<Label>("InfoPanel/Rating");
        LastActive = Child<Label>("LastActive");
        Promote = Child<Button>("InfoPanel/Promote");
        Demote = Child<Button>("InfoPanel/Demote");
        Kick = Child<Button>("InfoPanel/Kick");
        Highlight = Child("BackgroundImage/HighLight");
    }
}
