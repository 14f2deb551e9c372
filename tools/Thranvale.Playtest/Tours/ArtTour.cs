/*
 * Sets up a scene for each contact sheet and pairs it with a name in Stops. Hero figures come from
 * Posed, which freezes a unit in one state; they and the creatures go through Showroom.Arrange and
 * then Showroom.Settle. Effects lets the game's clock run instead, because particles need time to
 * build up, while Gear lays item pictures out as a panel and Place makes a landscape with a camera
 * of its own.
 */
using BrinServer;
using Thranvale.Art;
using Thranvale.Art.Creatures;
using Thranvale.Art.Effects;
using Thranvale.Art.Places;
using Thranvale.Client.Battle;
using Thranvale.Client.Hub;
using Thranvale.Engine.Animation;
using Thranvale.Engine.Particles;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Grounds;
using Thranvale.Shared.Catalog;
using Class = BrinServer.ArenaCharacter.CharacterClasses;

namespace Thranvale.Playtest.Tours;

/// <summary>Contact sheets of the models, the clips, the effects and the places.</summary>
internal static class ArtTour
{
    /// <summary>
    /// True is the male body. It drives the outer loop of the sheets that use it, so the male
    /// figures all come before the female ones.
    /// </summary>
    private static readonly bool[] Bodies = [true, false];
    /// <summary>
    /// Three moments for each strip in Clips. The nine columns there are a multiple of three, so a
    /// strip is not split between rows; a fourth time would break that.
    /// </summary>
    private static readonly float[] StripTimes = [0.2f, 0.32f, 0.45f];

    /// <summary>
    /// Built anew at each read. The two creature sheets divide the mobs at Mob.Knight by enum
    /// value, so a mob added before it lands on the first sheet. Effects are cut into pages of 32,
    /// four rows of eight: 70 ids would give art.effects_1 and art.effects_2 in full and six on
    /// art.effects_3.
    /// </summary>
    public static Stop[] Stops =>
        [
            Stop.OnEngine("art.heroes", game => Heroes(game, yaw: -22)),
            Stop.OnEngine("art.heroes_behind", game => Heroes(game, yaw: 150)),
            Stop.OnEngine("art.heroes_at_ease", game => AtEase(game, sheathed: false)),
            Stop.OnEngine("art.heroes_in_town", game => AtEase(game, sheathed: true)),
            Stop.OnEngine("art.faces", Faces),
            Stop.OnEngine("art.gear", Gear),
            Stop.OnEngine("art.creatures", game => Creatures(game, mob => mob < Mob.Knight, 8, new Vector2(3, 4))),
            Stop.OnEngine("art.mercenaries_and_bosses", game =>
                Creatures(game, mob => mob >= Mob.Knight, 3, new Vector2(7, 6.5f))
            ),
            Stop.OnEngine("art.clips", Clips),
            Stop.OnEngine("art.emotes", Emotes),
            .. EffectModels
                .Ids.Chunk(32)
                .Select((ids, page) => Stop.OnEngine($"art.effects_{page + 1}", game => Effects(game, ids))),
            .. Enum.GetValues<World>()
                .Select(world => Stop.OnEngine($"art.place_{world}".ToLowerInvariant(), game => Place(game, world))),
        ];

    private static void Heroes(Driver game, float yaw)
    {
        var heroes =
            from male in Bodies
            from heroClass in Champions.Classes
            select Posed(Champions.Of(heroClass, male));
        // With nine classes, each body fills a row of its own.
        Showroom.Arrange([.. heroes], columns: 9, new Vector2(1.5f, 3.3f), yaw: yaw);
        Showroom.Settle(game);
    }

    /// <summary>Every kind of weapon, off hand and shield, as the character screen holds them, or as the town wears them.</summary>
    private static void AtEase(Driver game, bool sheathed)
    {
        (WeaponType Main, object? Off)[] holds =
        [
            (WeaponType.Sword, null),
            (WeaponType.Sword, WeaponType.Sword),
            (WeaponType.Axe, WeaponType.Axe),
            (WeaponType.Axe, ArmorClass.Medium),
            (WeaponType.Mace, ArmorClass.Heavy),
            (WeaponType.Sword, ArmorClass.Light),
            (WeaponType.Wand, null),
            (WeaponType.Staff, null),
            (WeaponType.Bow, null),
            (WeaponType.GreatSword, null),
            (WeaponType.GreatAxe, null),
            (WeaponType.GreatHammer, null),
        ];
        // The index varies the figures: even entries are male, and i % 4 picks the variant of the
        // gear. Entry 3, an axe with a medium shield, is thus a female warrior with variant 3 of
        // both.
        var heroes = holds.Select(
            (hold, i) =>
            {
                var hero = Champions.Of(Class.Warrior, male: i % 2 == 0);
                // Starts from an empty set, so that nothing Champions.Of may have equipped shows
                // beside the hold.
                hero.EquipedGear = new CharacterEquipedGear();
                hero.EquipItem(Champions.Weapon(hold.Main, i % 4), offHand: false);
                // Off is an object because it holds either a weapon type or the weight of a
                // shield. Null matches neither branch and leaves the off hand empty.
                if (hold.Off is WeaponType second)
                    hero.EquipItem(Champions.Weapon(second, i % 4), offHand: true);
                else if (hold.Off is ArmorClass weight)
                    hero.EquipItem(Champions.Armor(ArmorEquipmentType.Shield, weight, i % 4), offHand: true);
                if (!sheathed)
                    return Posed(hero, "IdleNoWeapon");
                // The sheaths are worked out from the equipped gear and put on the finished
                // figure, so this has to follow both the equipping and Posed.
                var figure = Posed(hero, "Idle", set: AnimationSet.Social);
                figure
                    .Require<CharacterBehaviour>()
                    .CharDresser.SeathWeapons(SocialCharacterBehaviour.SheathsFor(hero.EquipedGear));
                return figure;
            }
        );
        Showroom.Arrange([.. heroes], columns: 6, new Vector2(1.5f, 3.3f), yaw: -35);
        Showroom.Settle(game);
    }

    private static void Faces(Driver game)
    {
        // Two bodies with eight numbered looks each make 16 figures, one row of eight for each
        // body.
        var heroes =
            from male in Bodies
            from number in Enumerable.Range(0, 8)
            select Posed(Champions.Undressed(number, male), "IdleNoWeapon");
        Showroom.Arrange([.. heroes], columns: 8, new Vector2(1, 2.3f), footing: 0.05f, yaw: -12, pitch: 2);
        Showroom.Settle(game);
    }

    private static void Gear(Driver game)
    {
        // A registry is read as armor first and as weapons second; one that is neither adds
        // nothing. OfType drops the entries that have no picture, which would otherwise reach
        // Kit.Icon as null.
        var pictures = GearRegistries
            .For(male: true)
            .SelectMany(registry =>
                (registry as ArmorPrefabHolder)?.Items.Cast<EquipmentItemPrefab>()
                ?? (registry as WeaponPrefabHolder)?.Weapons
                ?? []
            )
            .Select(entry => entry.ItemImage)
            .OfType<Sprite>();
        KitTour.Show(game, Kit.Panel("Gear", Kit.Grid(17, pictures.Select(picture => Kit.Icon(picture, 98))).Gap(1)));
    }

    private static void Creatures(Driver game, Func<Mob, bool> which, int columns, Vector2 cell)
    {
        Showroom.Arrange(
            [.. Enum.GetValues<Mob>().Where(which).Select(mob => CreatureModels.Build(mob).Root)],
            columns,
            cell,
            footing: 0.4f,
            yaw: -32
        );
        Showroom.Settle(game);
    }

    private static void Clips(Driver game)
    {
        (Class Class, AnimationSet Set, string State)[] strips =
        [
            (Class.Paladin, AnimationSet.OneHanded, "Attack1"),
            (Class.Paladin, AnimationSet.OneHanded, "Attack2"),
            (Class.Guardian, AnimationSet.OneHanded, "WeaponSkill6"),
            (Class.Warrior, AnimationSet.GreatAxe, "Attack1"),
            (Class.Warrior, AnimationSet.GreatSword, "Attack2"),
            (Class.Assassin, AnimationSet.DualWield, "Attack3"),
            (Class.Ranger, AnimationSet.Bow, "Attack1"),
            (Class.Mage, AnimationSet.Staff, "CastSpell1"),
            (Class.Priest, AnimationSet.Staff, "CastSpell2"),
            (Class.Guardian, AnimationSet.OneHanded, "CastSpell3"),
            (Class.Druid, AnimationSet.Bow, "Run"),
            (Class.Warlock, AnimationSet.OneHanded, "Death"),
        ];
        // Time is the inner loop, so the three frames of a strip stand side by side: 12 strips
        // give 36 figures in four rows.
        var frames =
            from strip in strips
            from time in StripTimes
            select Posed(Champions.Of(strip.Class, male: true), strip.State, time, strip.Set);
        Showroom.Arrange([.. frames], columns: 9, new Vector2(2.3f, 2.9f), yaw: -65);
        Showroom.Settle(game);
    }

    private static void Emotes(Driver game)
    {
        // The enum's names double as the state names handed to Posed, so each member needs a state
        // of the same name in the social set.
        var emotes = Enum.GetNames<CharacterAnimator.AvailableSocialAnimations>();
        Showroom.Arrange(
            [
                .. emotes.Select(
                    (emote, i) => Posed(Champions.Undressed(i, i % 2 == 0), emote, 0.7f, AnimationSet.Social)
                ),
            ],
            columns: 7,
            new Vector2(1.6f, 2.8f)
        );
        Showroom.Settle(game);
    }

    private static void Effects(Driver game, int[] ids)
    {
        var effects = Array.ConvertAll(ids, EffectModels.Build);
        Showroom.Arrange(effects, columns: 8, new Vector2(5.4f, 6), footing: 2, yaw: 70, pitch: 30);
        // Gives lasting effects time to fill out before the test below asks which systems still
        // emit. An effect without any particle system also passes that test, but has nothing to
        // replay.
        game.Wait(1.2f);

        // What lasts has now built up; what is over in a moment is played again.
        foreach (
            var effect in effects.Where(effect =>
                !effect.GetAllInChildren<ParticleSystem>().Exists(system => system.IsEmitting)
            )
        )
            effect.GetAllInChildren<ParticleSystem>().ForEach(system => system.Play());
        // Effects without a Beam are skipped by the null-conditional assignment. The short wait
        // that follows catches the replayed bursts while they are young; a longer one could let
        // them fade again.
        Array.ForEach(effects, effect => effect.Get<Beam>()?.Length = 3);
        game.Wait(0.2f);
    }

    private static void Place(Driver game, World world)
    {
        var palette = Palette.Of(world);
        // The world's number is the seed, so each world keeps its own from run to run. The
        // rectangle kept clear runs from -12 to 12 across and from -24 to 0 in depth, which takes
        // in the camera's place at depth -14.
        new Landscape(palette, new Engine.Rect(-56, -24, 112, 88), seed: (int)world)
            .Path(3.5f, new(-40, -6), new(-8, 0), new(4, 3), new(16, 14), new(20, 40))
            .Clearing(new Vector2(-2, 1), 4)
            .KeepClear(new Engine.Rect(-12, -24, 24, 24))
            .Pond(new Vector2(9, -2), 4)
            .Place(
                new Vector2(-9, 8),
                160,
                b => Masonry.House(b, palette, new Vector3(4, 2.8f, 5), Theme.Bad.Darker(0.25f)),
                blocks: new Vector2(6, 7)
            )
            .Place(new Vector2(2, 11), 190, b => Masonry.Ruin(b, palette), blocks: new Vector2(10, 4))
            .Overgrow()
            .Build(Stage.Active);
        // Mobs stand 2.4 apart in two staggered lines: the first at x -5 and z 1, the second at x
        // -2.6 and z 2, the third at x -0.2 and z 1.
        foreach (var (i, mob) in Mobs.Of(world).Index())
            Stage.Active.Add(CreatureModels.Build(mob).Root).Set(new Vector3(2.4f * i - 5, 0, 1 + i % 2), yaw: 200);

        // This scene does not go through Showroom.Arrange, so it brings its own camera.
        var eye = Stage.Active.Add("Camera", new Vector3(0, 8, -14));
        eye.LookAt(new Vector3(0, 1.5f, 3));
        eye.Add<Camera>();
        Showroom.Settle(game);
    }

    /// <summary>
    /// Overwrites the whole rotation, so any turn the node already had is lost.
    /// </summary>
    private static void Set(this Node node, Vector3 position, float yaw) =>
        (node.Position, node.Rotation) = (position, Engine.Rotations.Yaw(yaw));

    /// <summary>
    /// Returns a hero's node held still at one moment of one state. Without a set, the unit keeps
    /// the animation controller it has after its initialisation.
    /// </summary>
    private static Node Posed(ArenaCharacter hero, string state = "Idle", float time = 0, AnimationSet? set = null)
    {
        var unit = UnitTemplates.Hero(hero.Appearance.Male);
        unit.InitForBattleCard(hero, null);
        if (set is { } chosen)
            unit.SetAnimationController((int)chosen);
        // Comes last because the state is looked up in the controller in place: a state such as an
        // emote needs its set chosen first.
        unit.Node.Require<Animator>().Freeze(state, time);
        return unit.Node;
    }
}
