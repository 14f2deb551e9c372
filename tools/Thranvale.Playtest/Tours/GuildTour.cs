using Thranvale.Client.Screens;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

internal static class GuildTour
{
    public static Stop[] Stops =>
        [Stop.InGame("guild.search", game => game.OpenGuild()), Stop.Then("guild.details", game =>
            {
                game.Type("Content/Guild/GuildSearch/Panel/SearchInput", "MIRE");
                game.Click("Content/Guild/GuildSearch/Panel/Search");
                game.Wait(0.5f);
                game.Click(
                    GuildJourneys.Rows<GuildDataItemViewsHolder>("Content/Guild/GuildSearch")[0].DetailsButton.Widget
                );
                game.Wait(0.5f);
            }), Stop.Then("guild.apply", game =>
            {
                game.Click("DetailsPanel/Panel/Apply");
                game.Wait(0.5f);
            }), Stop.InGame("guild.create", game =>
            {
                game.OpenGuild();
                game.Click("Content/Guild/GuildSearch/Panel/CreateGuild");
                game.Type("CreateGuildPanel/Panel/NameField", "Ember Vale");
                game.Wait(0.5f);
            }), Stop.Then("guild.main", game =>
            {
                game.Click("CreateGuildPanel/Panel/Confirm");
                game.WaitUntil(() => game.IsShown("Content/Guild/GuildMain"));
                game.Wait(0.5f);
            }), Stop.Then("guild.members", game =>
            {
                game.Click("Content/Guild/GuildMain/Scroll View/Viewport/Content/Panel/Members");
                game.Wait(0.5f);
            }), Stop.Then("guild.invite", game =>
            {
                game.Click("GuildMembersPanel/Panel/Invite");
                game.Click("InvitePanel/Panel/Search");
                game.Wait(0.5f);
            }), Stop.Then("guild.edit", game =>
            {
                game.Click("InvitePanel/Panel/Close");
                game.Click("GuildMembersPanel/Panel/Close");
                game.Click("Content/Guild/GuildMain/Scroll View/Viewport/Content/Panel/EditGuild");
                game.Wait(0.5f);
            })];
}

/// <summary>The ways into the guild screen.</summary>
public static class GuildJourneys
{
    /// <summary>By the town's guild hall, once the camera has flown there and the side panel is in.</summary>
    public static void OpenGuild(this Driver game)
    {
        game.ReachTown();
        game.Click("RPGHUBButtons/Guild");
        game.Wait(1.2f);
    }

    /// <summary>The rows in sight of the first list at or below the path, top first.</summary>
    public static T[] Rows<T>(string path)
        where T : ViewsHolder =>
        [
            .. Stage
                .Find(path)!
                .GetInChildren<VirtualList>()!
                .Shown.OrderBy(row => row.Key)
                .Select(row => row.Value.Require<T>()),
        ];
}
