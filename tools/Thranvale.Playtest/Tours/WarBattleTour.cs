using Thranvale.Art.Places.Dominion;
using Thranvale.Client.Modes;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Grounds;
using Class = BrinServer.ArenaCharacter.CharacterClasses;

namespace Thranvale.Playtest.Tours;

/// <summary>The guild war's great battles: one on each kind of land, and the results of one fought to its end.</summary>
internal static class WarBattleTour
{
    private static readonly string[] Lands = ["desert", "fertile", "dry", "mountain", "snow"];

    public static Stop[] Stops =>
        [
            Stop.InGame("warbattle.first_sight", FirstSight),
            Stop.Then("warbattle.on_the_map", OnTheMap),
            Stop.InGame("warbattle.opening", Opening),
            .. Enumerable
                .Range(0, Battlegrounds.Kinds)
                .Select(kind =>
                    Stop.InGame($"warbattle.{Lands[kind]}", game =>
                        Clash(game, new GreatBattle.Setup { Terrain = kind, Foes = (Foes)(kind % 3) })
                    )
                ),
            Stop.InGame("warbattle.results", Results),
            Stop.Then("warbattle.results_stats", game =>
            {
                game.Click("GuildDominion/BattleResultsPanel/Panel/Stats");
                game.Wait(1.5f);
            }),
        ];

    /// <summary>
    /// A new member's three squads against the bandits of the land next to the base, in the war's own scene, as the
    /// loading screen has just gone.
    /// </summary>
    private static void FirstSight(Driver game)
    {
        game.EnterWar();
        game.MarchToGate();
        game.TapCell(DominionJourneys.Open(game));
        game.Click($"{DominionJourneys.Details}/Attack");
        var loading = GuildDominionLoadingManager.Instance.Screen.MainPanel.Node;
        game.WaitUntil(
            () => Stage.Find<GuildDominionBattleManager>() is { InBattle: true } && !loading.IsActiveSelf,
            seconds: 30
        );
    }

    /// <summary>The same battle a few seconds into the fight.</summary>
    private static void OnTheMap(Driver game)
    {
        game.WaitUntil(() => Stage.Find<GuildDominionBattleManager>() is { BattleStarted: true }, seconds: 30);
        game.Wait(3);
    }

    /// <summary>One warband a side, close up, as the first wave runs in.</summary>
    private static void Opening(Driver game)
    {
        GreatBattle.Begin(new GreatBattle.Setup { HomeWarbands = 1, AwayWarbands = 1 });
        game.Wait(2.2f);
    }

    private static void Clash(Driver game, GreatBattle.Setup setup)
    {
        GreatBattle.Begin(setup);
        game.Wait(6);
    }

    private static void Results(Driver game)
    {
        var battle = GreatBattle.Begin(
            new GreatBattle.Setup
            {
                AwayWarbands = 2,
                MercHealth = 300,
                Home = [Class.Warlock, Class.Warrior, Class.Druid],
                Away = [Class.Paladin, Class.Ranger],
            }
        );
        game.WaitUntil(() => battle.ResultSubmitted, seconds: 240);
        game.WaitUntil(() => game.IsShown("GuildDominion/BattleResultsPanel"), seconds: 20);
        game.Wait(3);
    }
}
