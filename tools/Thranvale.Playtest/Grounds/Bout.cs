/*
 * Builds two teams from one seeded random source, puts the configuration, the signed-in user and
 * the auto-cast preference in place, then loads the arena scene and starts its battle manager on
 * the teams. The static state it sets outlasts the call, so a later bout overwrites it.
 */
using BrinServer;
using Thranvale.Art.Icons;
using Thranvale.Client.Battle;
using Thranvale.Client.Core;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;
using Thranvale.LocalServer.Content;
using Class = BrinServer.ArenaCharacter.CharacterClasses;

namespace Thranvale.Playtest.Grounds;

/// <summary>An arena fight on a bare engine, between heroes as the local server makes them.</summary>
public static class Bout
{
    public const int Level = 40;

    public static readonly Class[] Home = [Class.Mage, Class.Paladin, Class.Ranger];
    public static readonly Class[] Away = [Class.Warrior, Class.Warlock, Class.Druid];

    /// <summary>The first of the home team is the player, who can be taught one skill more.</summary>
    public static BattleManager Begin(
        Class[]? home = null,
        Class[]? away = null,
        int seed = 1,
        bool autoCast = true,
        int? taught = null
    )
    {
        // Home is built before Away from the same source, so changing the home classes can also
        // change the away heroes for the same seed.
        var random = new Random(seed);
        var battle = new ArenaBattleData
        {
            TeamAlpha = Team("Home", home ?? Home),
            TeamBravo = Team("Away", away ?? Away),
        };
        // A skill the hero has already selected keeps its entry, as TryAdd does not overwrite. The
        // home team must not be empty, here or below.
        if (taught is { } skill)
            battle.TeamAlpha[0].Skills.SelectedSkills.TryAdd(skill, 0);
        StaticManager.Instance.Configurations = GameContent.Configuration;
        StaticManager.Instance.LoggedUser.Value = new User { PublicDets = battle.TeamAlpha[0].PublicDets };
        Preferences.SetBool("SkillCastingAutoCast", autoCast);
        IconArt.RegisterInlineSprites();
        Stage.LoadNow(ArenaScene.Definition);
        // The manager is looked up only once the scene is loaded.
        var manager = BattleManager.Current!;
        manager.Init(battle);
        return manager;

        // Ids join side and position, as in Home0 and Away2, so they stay distinct when a class
        // appears twice.
        ArenaCharacter[] Team(string side, Class[] classes) =>
            [
                .. classes.Select(
                    (heroClass, i) =>
                        new HeroMaker(heroClass, Level, random).Make(
                            new PublicDetails { PublicId = $"{side}{i}", DisplayName = $"{heroClass}" },
                            male: random.Next(2) == 0
                        )
                ),
            ];
    }
}
