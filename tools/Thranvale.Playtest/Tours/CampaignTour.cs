/*
 * Walks the campaign and arena screens as a list of named stops, each pairing a name with an
 * action on the playtest driver. A stop made with Stop.Then works on what the stop before it left
 * on screen, so moving one breaks those that follow, while Stop.InGame stops open the screen they
 * need. Visit and Clicks build the repeated kinds of stop, InBattle carries a world into its first
 * fight, and Guildmate fills the client's own state before any screen reads it. Most waits pair a
 * condition with a short pause that lets the screen settle.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Modes;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using Thranvale.Shared.Catalog;

namespace Thranvale.Playtest.Tours;

internal static class CampaignTour
{
    /// <summary>
    /// Neighbours depend on each other here: campaign.defeat finishes the Volcano battle just above
    /// it, and campaign.results finishes the Forest one, as Forest comes last in the spread list of
    /// worlds. A world added after Forest would become the battle behind the results, rewards and
    /// salvage stops.
    /// </summary>
    public static Stop[] Stops =>
        [
            Stop.InGame(
                "campaign.expeditions",
                game => game.OpenExpeditions(),
                new DriverOptions { Account = Account.New.With(Driving.Veteran.Prepare) }
            ),
            Clicks("campaign.details", "ScalePanel/Expedition2"),
            // A world's last expedition has the most rewards of any.
            Clicks("campaign.last_waypoint", "Expeditions/Map/PreviousMap", "ScalePanel/Expedition4"),
            Stop.Then("campaign.loading", game =>
            {
                game.Click("Content/VentureForthButton");
                // Waits on the panel's fade rather than a fixed time: past half opacity, with a
                // limit of 10 seconds.
                game.WaitUntil(() => ExpeditionLoadingManager.Instance.Screen.TeamsPanel.Alpha > 0.5f, 10);
                game.Wait(0.9f);
            }),
            Visit(World.Volcano),
            Stop.Then("campaign.defeat", game => game.FinishExpedition()),
            .. ((World[])[World.Caverns, World.Snow, World.Marsh, World.Desert, World.Forest]).Select(Visit),
            Stop.Then("campaign.results", game => game.FinishExpedition()),
            Clicks("campaign.results_stats", "Expeditions/BattleResultsPanel/Panel/Stats"),
            Clicks(
                "campaign.rewards",
                "Expeditions/BattleResultsPanel/Panel/Stats",
                "Expeditions/BattleResultsPanel/Panel/Rewards"
            ),
            Clicks("campaign.reward_card", "ExpeditionRewards/Panel/ItemReward/Details"),
            Clicks("campaign.salvaged", "DetailedItemCard/Delete", "DeleteConfirmation/Confirm"),
            Stop.InGame("campaign.guildmate", Guildmate),
            Stop.Then("campaign.guildmate_chosen", game =>
            {
                var list = game.Find("GuildMemberSelect/Panel/Members").GetInChildren<Engine.UI.VirtualList>()!;
                // The rows are sorted by key so that the choice doesn't hang on the order in which
                // the list hands them out. ElementAt(1) is the second lowest key, and it throws if
                // fewer than two rows are shown.
                game.Click(list.Shown.OrderBy(row => row.Key).ElementAt(1).Value);
                game.Wait(2.5f);
            }),
            Stop.InGame("arena.entry", game => game.OpenArena()),
            Stop.Then("arena.loading", game =>
            {
                game.Click("Content/PvP/Arenas/MediumButton");
                game.Wait(1.4f);
            }),
            Stop.Then("arena.fight", game =>
            {
                // The pattern is false both while there is no current battle and while its first
                // team is still empty, so one condition covers both phases of loading.
                game.WaitUntil(() => Client.Battle.BattleManager.Current is { TeamA.Length: > 0 }, 30);
                game.Wait(5);
            }),
            Stop.Then("arena.results", game =>
            {
                // Relies on arena.fight having waited for a current battle; without one this
                // dereferences null.
                Client.Battle.BattleManager.Current!.ForfeitMatch();
                game.WaitUntil(() => game.IsShown("Arenas/BattleResultsPanel"), 30);
                game.Wait(2.5f);
            }),
            Clicks("arena.results_stats", "Arenas/BattleResultsPanel/Panel/Stats"),
            Stop.InGame("leaderboards.players", game => game.OpenLeaderboards()),
            Clicks("leaderboards.guilds", "Leaderboards/Guilds"),
        ];

    /// <summary>A player in a guild picks a guildmate for the first teammate.</summary>
    private static void Guildmate(Driver game)
    {
        var state = Client.Core.StaticManager.Instance;
        var own = state.Character.Value;
        // Member copies PublicDets into the guild entry's Details, so a character without them
        // takes the logged-in user's first.
        own.PublicDets ??= state.LoggedUser.Value.PublicDets;
        GuildData.GuildMember Member(ArenaCharacter hero, GuildData.GuildMember.GuildMemberRank rank) =>
            new()
            {
                Details = hero.PublicDets,
                Character = hero,
                Rank = rank,
            };
        // Set before the expeditions screen is opened, so the guild is already there when the
        // teammate choice is made. It changes only the client's state, with no call to the server.
        state.Guild.Value = new GuildData
        {
            Name = "The Lantern Watch",
            Members =
            [
                Member(own, GuildData.GuildMember.GuildMemberRank.Commander),
                Member(
                    Grounds.Champions.Of(ArenaCharacter.CharacterClasses.Priest, male: false),
                    GuildData.GuildMember.GuildMemberRank.Veteran
                ),
                Member(
                    Grounds.Champions.Of(ArenaCharacter.CharacterClasses.Ranger, male: true),
                    GuildData.GuildMember.GuildMemberRank.Private
                ),
                Member(
                    Grounds.Champions.Of(ArenaCharacter.CharacterClasses.Druid, male: false),
                    GuildData.GuildMember.GuildMemberRank.Captain
                ),
            ],
        };
        game.OpenExpeditions();
        game.Click("ScalePanel/Expedition2");
        game.Click("TeammateOneDP");
        game.Click("Option0");
        game.Wait(1.5f);
    }

    /// <summary>
    /// The whole name is put in lower case, so World.Snow gives "campaign.world_snow".
    /// </summary>
    private static Stop Visit(World world) =>
        Stop.InGame($"campaign.world_{world}".ToLowerInvariant(), game => game.InBattle(world));

    /// <summary>
    /// Clicks the paths in the order given, with its one pause of 2.5 seconds after the last of
    /// them.
    /// </summary>
    private static Stop Clicks(string name, params string[] paths) => Stop.Then(name, game =>
        {
            Array.ForEach(paths, game.Click);
            game.Wait(2.5f);
        });

    /// <summary>Well into the first fight of the world's first expedition.</summary>
    private static void InBattle(this Driver game, World world)
    {
        // Takes the first match in configuration order, and throws if the world has no expedition.
        var first = StaticManager.Instance.Configurations.Expendition.Expenditions.First(e => e.WorldId == (int)world);
        game.OnServer(call =>
        {
            var progress = call.Account.Progress.PersistentProgress.Expendition.MapProgress;
            // Writes a progress entry for each id below the target's: an expedition with id 10
            // gets entries 0 to 9, and one with id 0 gets none. This happens on the server before
            // the start is requested.
            for (var id = 0; id < first.ExpenditionId; id++)
                progress[id] = 0;
        });
        game.StartExpedition(first.ExpenditionId);
        // A missing world manager or dungeon gives null, which doesn't match, so the wait simply
        // goes on through loading for up to 60 seconds.
        game.WaitUntil(
            () =>
                Stage.Find<ExpeditionWorldManager>()?.ActiveDM
                    is { State: DungeonManager.DungeonState.ClearingWaypoint },
            60
        );
        game.Wait(4);
    }
}
