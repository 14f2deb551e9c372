/*
 * Plays a guild's life by clicks: founding one and running it until its founder leaves, joining
 * another by application, and opening a guild's page from its badge in the ranking. The first test
 * is a single chain, in which each step needs the members and ranks that the one before it left.
 * Row and Rows read what the screen lists, while Own and Rank read the member list in
 * StaticManager. Waits on either keep a click from outrunning the server.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Screens;
using Thranvale.Engine.Input;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Tours;
using static BrinServer.GuildData.GuildMember;

namespace Thranvale.Client.Tests.Screens.Guilds;

public sealed class GuildScreenTests
{
    private const string Search = "Content/Guild/GuildSearch";
    /// <summary>
    /// This page shows once the player has a guild, so the tests take its appearance as proof of
    /// having joined.
    /// </summary>
    private const string Main = "Content/Guild/GuildMain/Scroll View/Viewport/Content";

    private static StaticManager State => StaticManager.Instance;

    [Fact]
    public void AFoundedGuildIsRunByClicksUntilItsFounderLeaves()
    {
        using var game = Driver.Start(Account.Veteran);
        game.OpenGuild();
        game.WaitUntil(() => Rows<GuildDataItemViewsHolder>(Search).Length > 0);

        game.Click($"{Search}/Panel/CreateGuild");
        game.Type("CreateGuildPanel/Panel/NameField", "Ember Vale");
        game.Click("CreateGuildPanel/Panel/Background/Next");
        game.Click("CreateGuildPanel/Panel/Confirm");
        game.WaitUntil(() => game.IsShown(Main));
        // Only the name was typed; the tag that comes with it is its first three letters in
        // capitals.
        Assert.Equal("Ember Vale [EMB]", game.Text($"{Main}/Panel/Name"));
        Assert.Equal(GuildMemberRank.Commander, Own()!.Rank);

        // The Commander's words are sent as typed, and shown as they stand.
        game.Click($"{Main}/Panel/Description/EditDescription");
        game.Type($"{Main}/Panel/Description/Input", "<i>Dry socks</i> for all");
        game.PressKeys(Key.Enter);
        game.WaitUntil(() => State.Guild.Value?.Description == "<i>Dry socks</i> for all");
        Assert.Equal("<i>Dry socks</i> for all", game.Text($"{Main}/Panel/Description/Text"));

        // Two residents without a guild are invited, and say yes after a moment.
        game.Click($"{Main}/Panel/Members");
        game.Click("GuildMembersPanel/Panel/Invite");
        foreach (var name in (string[])["Maren Holt", "Corwin"])
        {
            // The spaces around the name are deliberate: the search must find the resident in
            // spite of them.
            game.Type("InvitePanel/Panel/SearchText", $"  {name} ");
            game.Click("InvitePanel/Panel/Search");
            // One row with the right name is demanded, because the second search could otherwise
            // invite the person still listed from the first.
            game.WaitUntil(() =>
                Rows<ArenaCharacterViewsHolder>("InvitePanel") is [{ Name.Text: var shown }] && shown == name
            );
            game.Click(Rows<ArenaCharacterViewsHolder>("InvitePanel")[0].Invite.Widget);
        }
        game.Click("InvitePanel/Panel/Close");
        // The founder and the two invited make three; the longer limit leaves them time to answer.
        game.WaitUntil(() => State.Guild.Value?.Members.Count == 3, 30);

        // Promoting a Captain asks first, and hands over command.
        for (var step = 0; step < 2; step++)
        {
            // The row is looked up again for each click, and the rank must have changed before the
            // next. The two turns wait for ranks 1 and 2, and the second of these is Captain.
            game.Click(Row("Maren Holt").Promote.Widget);
            game.WaitUntil(() => Rank("Maren Holt") == (GuildMemberRank)(step + 1));
        }
        game.Click(Row("Maren Holt").Promote.Widget);
        game.Click("PromoteConfirmation/Panel/Confirm");
        game.WaitUntil(() => Rank("Maren Holt") == GuildMemberRank.Commander);
        // Command is handed over, not shared: the founder drops to Captain as the other rises.
        Assert.Equal(GuildMemberRank.Captain, Own()!.Rank);
        // A Captain is not offered the removal of the Commander.
        Assert.False(Row("Maren Holt").Kick.Node.IsActiveSelf);

        // A cancelled removal sends nothing; the confirmed one removes the member last chosen.
        game.Click(Row("Corwin").Kick.Widget);
        game.Click("KickConfirmation/Panel/Cancel");
        game.Click(Row("Corwin").Kick.Widget);
        game.Type("KickConfirmation/Panel/Reason", "Left the bastion unmanned");
        game.Click("KickConfirmation/Panel/Confirm");
        game.WaitUntil(() => State.Guild.Value?.Members.Count == 2);

        game.Click("GuildMembersPanel/Panel/Leave");
        game.Click("LeaveConfirmation/Panel/Confirm");
        game.WaitUntil(() => game.IsShown($"{Search}/Panel"));
        Assert.Null(State.Guild.Value);
    }

    [Fact]
    public void AnApplicationIsAnsweredByTheGuildsCommander()
    {
        using var game = Driver.Start(Account.Veteran);
        game.OpenGuild();
        game.Type($"{Search}/Panel/SearchInput", "MIRE");
        game.Click($"{Search}/Panel/Search");
        // The search was typed as the tag, and the wait ends only when the one row left is the
        // guild wanted.
        game.WaitUntil(() => Rows<GuildDataItemViewsHolder>(Search) is [{ NameText.Text: "Mirewatch" }]);
        game.Click(Rows<GuildDataItemViewsHolder>(Search)[0].DetailsButton.Widget);
        // This guild is entered by application, so its page offers Apply and no direct way to
        // join.
        Assert.False(game.IsShown("DetailsPanel/Panel/Join"));
        game.Click("DetailsPanel/Panel/Apply");
        game.Type("ApplyPanel/Panel/ApplicationText", "<b>I keep my socks dry.</b>");
        game.Click("ApplyPanel/Panel/Send");
        game.WaitUntil(() => game.Text("DetailsPanel/Panel/Apply") == "Arleady Applied");

        // Nothing more is clicked: the guild's page appears once the Commander has accepted, which
        // may take a while.
        game.WaitUntil(() => game.IsShown(Main), 30);
        Assert.Equal("Mirewatch [MIRE]", game.Text($"{Main}/Panel/Name"));
        // A Private reads the way in, and edits nothing.
        Assert.True(game.IsShown($"{Main}/Panel/JoinType"));
        Assert.False(game.IsShown($"{Main}/Panel/EditGuild"));
        Assert.False(game.IsShown($"{Main}/Panel/Description/EditDescription"));
    }

    [Fact]
    public void ABadgeThatNamesItsGuildOpensItsPage()
    {
        using var game = Driver.Start(Account.Veteran);
        var badge = game.OpenGuildRanking()[0].GuildBadge;
        game.OpenGuildPage(badge);
        Assert.Equal(badge.GuildTag, InspectionManager.Instance.GuildDetailsPanel.SelectedGuildData.Tag);
    }

    /// <summary>
    /// Null while the player is in no guild.
    /// </summary>
    private static GuildData.GuildMember? Own() =>
        State.Guild.Value?.GetMemberByPublicId(State.LoggedUser.Value.PublicDets.PublicId);

    /// <summary>
    /// Null both without a guild and when no member bears the name, so a wait on a rank goes on
    /// instead of failing.
    /// </summary>
    private static GuildMemberRank? Rank(string name) =>
        State.Guild.Value?.Members.Find(member => member.Details.DisplayName == name)?.Rank;

    /// <summary>
    /// First throws if the name is not listed, so the members panel must be open and filled before
    /// this is called.
    /// </summary>
    private static GuildMemberViewsHolder Row(string name) =>
        Rows<GuildMemberViewsHolder>("GuildMembersPanel").First(row => row.Name.Text == name);

    /// <summary>
    /// The rows are gathered anew at each call, so call again after a change instead of keeping the
    /// array.
    /// </summary>
    private static T[] Rows<T>(string path)
        where T : ViewsHolder => GuildJourneys.Rows<T>(path);
}
