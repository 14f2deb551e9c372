/*
 * Stages fights and battle cards for pictures, each stop bringing the game to a chosen moment. The
 * first three stops are one fight and must stay in order: Opening begins it, the next lets it run
 * for seven seconds, and FinishOnAuto plays it out. MidCast and Mobs begin bouts of their own and
 * wait for a condition, not a fixed time, before the last short delay. Cards needs no fight and
 * fills in components that it finds on the stage.
 */
using Thranvale.Art;
using Thranvale.Client.Battle;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Grounds;
using Thranvale.Shared.Catalog;
using Class = BrinServer.ArenaCharacter.CharacterClasses;

namespace Thranvale.Playtest.Tours;

internal static class BattleTour
{
    /// <summary>For each class, a skill that is worth a picture, and how long after its release.</summary>
    private static readonly (Class Class, int Skill, float Seconds)[] Showpieces =
    [
        (Class.Warrior, 707, 0.15f),
        (Class.Guardian, 805, 0.2f),
        (Class.Paladin, 903, 0.3f),
        (Class.Mage, 106, 1.1f),
        (Class.Warlock, 207, 1.1f),
        (Class.Priest, 307, 0.8f),
        (Class.Assassin, 404, 0.3f),
        (Class.Druid, 605, 0.25f),
        (Class.Ranger, 507, 0.8f),
    ];

    public static Stop[] Stops =>
        [
            Stop.OnEngine("battle.opening", Opening),
            Stop.Then("battle.mid_fight", game => game.Wait(7)),
            Stop.Then("battle.decided", FinishOnAuto),
            Stop.OnEngine("battle.mobs", Mobs),
            Stop.OnEngine("battle.cards", Cards),
            .. Showpieces.Select(piece =>
                Stop.OnEngine($"skills.{piece.Class}".ToLowerInvariant(), game =>
                    MidCast(game, piece.Class, piece.Skill, piece.Seconds)
                )
            ),
        ];

    private static void Opening(Driver game)
    {
        var hero = Bout.Begin(autoCast: false).TeamA[0];
        hero.NamePlate.EnqueueChatMessage("For the Lanterns!");
        game.Wait(0.4f);
    }

    /// <summary>
    /// Needs the battle that Opening began, since it reads BattleManager.Current without a null
    /// check.
    /// </summary>
    private static void FinishOnAuto(Driver game)
    {
        game.Click("Casting/ShowHide");
        game.WaitUntil(() => BattleManager.Current!.MatchEnded, seconds: 180);
        game.Wait(1);
    }

    private static void MidCast(Driver game, Class heroClass, int skillId, float seconds)
    {
        // The class to be shown goes first, which makes it TeamA[0] below. The skill has to be
        // taught here, or First finds no match and throws.
        var arena = Bout.Begin([heroClass, Class.Warrior, Class.Ranger], autoCast: false, taught: skillId);
        Array.ForEach([.. arena.TeamA, .. arena.TeamB], unit => unit.SkillMan.AutoCast = false);
        var manager = arena.TeamA[0].SkillMan;
        var skill = manager.CharacterSkills!.First(known => known.GetSkillID() == skillId);
        game.Wait(3);
        manager.ManuallySelectedSkill = skill;
        // The cooldown marks the release of the skill, so the delay counts from there and not from
        // the selection: the mage's skill 106 is left 1.1 seconds after it.
        game.WaitUntil(skill.OnCooldown);
        game.Wait(seconds);
    }

    /// <summary>A pack falls on the home team, and some of it is thrown.</summary>
    private static void Mobs(Driver game)
    {
        var arena = Bout.Begin();
        // The full name is needed because Mobs alone means this method. ToArray matters too: a
        // lazy query would instantiate a new pack at every pass.
        var pack = Shared
            .Catalog.Mobs.Of(World.Forest)
            .Concat([Mob.SandSkeleton, Mob.MireSpider])
            .Select(mob => MobHolder.Shared.GetMob((int)mob)!.Instantiate())
            .ToArray();
        Array.ForEach(arena.TeamB, unit => unit.Node.SetActive(false));
        foreach (var (i, mob) in pack.Index())
        {
            mob.Node.Position = new Vector3(4 + i % 2 * 2, 0, 1.6f * i - 4);
            // Health climbs by 500 a mob, from 500 for the first, so that some can fall while
            // others still stand.
            mob.InitMob(
                5,
                9,
                health: 500 + 500 * i,
                0,
                0,
                false,
                arena.TeamA[0].ArenaDataConfig,
                range: 1,
                attackSpeed: 1.5f,
                1,
                mobId: -1,
                false
            );
        }

        // The arena and each hero's skill manager are told of the pack separately; changing TeamB
        // alone would not make the second call.
        arena.TeamB = pack;
        Array.ForEach(arena.TeamA, hero => hero.SkillMan.UpdateEnemyTeam(pack));
        // The two mobs added to the forest's own guarantee that the pack is large enough for this
        // to come true.
        game.WaitUntil(() => pack.Count(mob => mob.Dead) >= 2);
        game.Wait(0.5f);
    }

    private static void Cards(Driver game)
    {
        var classes = Champions.Classes.ToArray();
        KitTour.Show(
            game,
            Kit.Column(
                    Kit.Row(classes.Take(6).Select(heroClass => PortraitLayout.BattleCard(out _))),
                    Kit.Panel(
                        "Portraits",
                        Kit.Row(classes.Select(heroClass => PortraitLayout.Avatar(out _))).Gap(5).Centered(),
                        PortraitLayout.ListItem(out var item)
                    )
                )
                .Gap(3)
        );

        // The layouts' out values were discarded, so the components are looked up here, after Show
        // has put them on the stage.
        var cards = Stage.FindAll<CharacterBattleCardBehaviour>();
        for (var i = 0; i < cards.Count; i++)
        {
            var hero = Champions.Of(classes[i], male: i % 2 == 0);
            // The last card goes without public details and gets rank -1, to picture that case;
            // with six cards the others have ranks 0, 4, 8, 12 and 16.
            hero.PublicDets = i == cards.Count - 1 ? null! : hero.PublicDets;
            cards[i].Init(hero, lookingRight: i < 3, rankId: hero.PublicDets is null ? -1 : 4 * i, "the Bold");
        }

        // Take keeps the index within classes if the stage holds further avatars.
        foreach (var (i, portrait) in Stage.FindAll<CharacterAvatarBehaviour>().Take(classes.Length).Index())
        {
            // Varies the portraits by index: 0, 3 and 6 hide the helmet, and 0, 4 and 8 have the
            // Druid flag added to their own class.
            var hero = Champions.Of(classes[i], male: i % 2 == 1);
            (hero.HideHelmet, hero.CharacterClass) = (i % 3 == 0, classes[i] | (i % 4 == 0 ? Class.Druid : 0));
            portrait.Init(hero, rankId: 2 * i + 2);
        }
        Client.Core.StaticManager.Instance.Configurations = LocalServer.Content.GameContent.Configuration;
        item.Init(Champions.Of(Class.Priest, male: true), "Power 1,240", "3 squads");
        game.Wait(1);
    }
}
