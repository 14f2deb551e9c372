/*
 * Follows a guild war from its loading screen to a won battle, with one last stop for a guild
 * member's castle. The stops form one long chain: guild, map, warband, march, battle and front
 * each build on the state before. Finding cells, hiring, marching and passing turns is left to
 * DominionJourneys, which reads the live war state, so no cell numbers are fixed here.
 */
using Thranvale.Client.Modes;
using Thranvale.Client.WorldMap;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

internal static class DominionTour
{
    public static Stop[] Stops =>
        [
            Stop.InGame("dominion.loading", game =>
            {
                game.FoundGuild();
                // Loads the war directly instead of through the guild's page, and pauses only 0.2
                // seconds so that the loading screen is still up. The next stop does the waiting
                // for the map.
                GuildDominionLoadingManager.Instance.LoadGuildDominion();
                game.Wait(0.2f);
            }),
            Stop.Then("dominion.map", game => game.ReachWar()),
            Stop.Then("dominion.warband_empty", game =>
            {
                game.Click("GuildDominionButtons/Warband");
                game.Wait(0.5f);
            }),
            Stop.Then("dominion.warband", game =>
            {
                // The number is the total the warband must reach, not how many to hire: 1, then 2.
                // The later hire of Berserkers waits for 3 and so counts on both of these.
                game.Hire("Knights", 1);
                game.Hire("Rangers", 2);
                game.Wait(0.5f);
            }),
            Stop.Then("dominion.recruit", game =>
            {
                game.Click($"{DominionJourneys.Warband}/Recruit");
                game.Wait(0.4f);
            }),
            Stop.Then("dominion.castle", game =>
            {
                // The recruit panel is still open from the stop before and is closed first.
                game.Click($"{DominionJourneys.Panel}/Warband/RecruitPanel/Panel/Close");
                game.Click("GuildDominionButtons/Castle");
                game.Wait(0.5f);
            }),
            Stop.Then("dominion.rankings", game =>
            {
                game.Click("GuildDominionButtons/Stats");
                game.Wait(0.5f);
            }),
            Stop.Then("dominion.land", game =>
            {
                // The main panel is closed before the tap, which has to land on the map.
                game.Click("GuildDominionUI/MainPanel/Close");
                game.Wait(0.4f);
                game.TapCell(DominionJourneys.Gate(game));
                game.Wait(0.6f);
            }),
            Stop.Then("dominion.battle", game =>
            {
                game.Click($"{DominionJourneys.Details}/Move");
                // Acts on the cell tapped in dominion.land, then waits until the war's state puts
                // the warband there; the attack starts from that cell.
                game.WaitUntil(() => DominionJourneys.Own(game)?.CellIndex == DominionJourneys.Gate(game));
                game.Wait(2.2f);
                game.TapCell(DominionJourneys.Open(game));
                game.Wait(0.4f);
                game.Click($"{DominionJourneys.Details}/Attack");
                game.WaitUntil(() => GuildDominionLoadingManager.Instance.StartingBattle);
                game.Wait(1.1f);
            }),
            Stop.Then("dominion.front", game =>
            {
                // The battle start must be over before its result is sent, and the first ongoing
                // battle must exist.
                game.WaitUntil(() => !GuildDominionLoadingManager.Instance.StartingBattle);
                var war = Stage.Find<GuildDominionManager>()!.GuildDominion;
                game.WinAndReturn(war.Value!.OngoingBattles[0]);
                var held = DominionJourneys.Open(game);
                // Passes turns until the rival holds attackable land beside the cell, but no more
                // than 20, so the loop ends even if that never happens. The tap below then falls
                // back to the cell itself.
                for (var turn = 0; DominionJourneys.RivalNextTo(held) is null && turn < 20; turn++)
                    game.PassTurn();
                game.TapCell(DominionJourneys.RivalNextTo(held) ?? held);
                game.Wait(0.8f);
            }),
            Stop.Then("dominion.warband_full", game =>
            {
                game.Click("GuildDominionButtons/Warband");
                game.Hire("Berserkers", 3);
                game.Wait(0.5f);
            }),
            Stop.InGame(
                "dominion.castle_crowd",
                game =>
                {
                    // Can go straight to the war because the account option supplies the guild, so
                    // none is founded first.
                    GuildDominionLoadingManager.Instance.LoadGuildDominion();
                    game.ReachWar();
                },
                new DriverOptions { Account = GuildJourneys.Guildsman }
            ),
        ];
}
