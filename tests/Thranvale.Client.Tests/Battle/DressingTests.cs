/*
 * Checks how fighters are dressed and shown: the way weapons point, art for the ids in use,
 * triangle budgets, portraits and name plates. Dressing is spread over several frames, so the
 * tests step or wait after starting it and before they look at the model. Some of them start a
 * second dressing or portrait before the first is done, to see that the later one wins. The
 * results are read from the scene itself: the children of the mount nodes, the enabled renderers
 * and the text on the plates.
 */
using BrinServer;
using Thranvale.Art;
using Thranvale.Art.Creatures;
using Thranvale.Art.Icons;
using Thranvale.Client.Battle;
using Thranvale.Client.Screens;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.LocalServer.Content;
using Thranvale.Playtest.Grounds;
using Thranvale.Shared.Catalog;
using Class = BrinServer.ArenaCharacter.CharacterClasses;

namespace Thranvale.Client.Tests.Battle;

public sealed class DressingTests : Sparring
{
    /// <summary>
    /// The off hand is typed as an object because it takes three forms: a weapon type for a second
    /// weapon, an armour class for a shield of that weight, or null for nothing.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.Sword, null)]
    [InlineData(WeaponType.Sword, WeaponType.Sword)]
    [InlineData(WeaponType.Axe, ArmorClass.Heavy)]
    [InlineData(WeaponType.Mace, ArmorClass.Medium)]
    [InlineData(WeaponType.Wand, null)]
    [InlineData(WeaponType.Staff, null)]
    [InlineData(WeaponType.Bow, null)]
    [InlineData(WeaponType.GreatSword, null)]
    [InlineData(WeaponType.GreatAxe, null)]
    [InlineData(WeaponType.GreatHammer, null)]
    public void WhatAHeroHoldsPointsUpAtEaseAndInTheFight(WeaponType main, object? offHand)
    {
        var hero = Record(main);
        if (offHand is WeaponType second)
            hero.EquipItem(Champions.Weapon(second), offHand: true);
        else if (offHand is ArmorClass weight)
            hero.EquipItem(Champions.Armor(ArmorEquipmentType.Shield, weight), offHand: true);
        var unit = UnitTemplates.Hero(male: true);
        Stage.Active.Add(unit.Node);
        unit.InitForBattleCard(hero, null);
        Game.Wait(0.5f);

        // Both mounts exist whatever the hero holds, so only those that carry something count. A
        // two-handed weapon hangs on one mount, like a single sword.
        Node[] hands =
        [
            .. ((string[])["WeaponAddR", "WeaponAddL"])
                .Select(name => unit.Node.FindDescendant(name)!)
                .Where(hand => hand.Children.Count > 0),
        ];
        Assert.Equal(offHand is null ? 1 : 2, hands.Length);
        foreach (var state in (string[])["IdleNoWeapon", "Idle"])
        {
            // Frozen at the start of the state, so the pose does not depend on how long the
            // animation has run.
            unit.Node.Require<Engine.Animation.Animator>().Freeze(state, 0);
            foreach (var hand in hands)
            {
                // The weapon's own up axis after its rotation. It has length 1, so a height above
                // 0.5 means that it leans less than 60 degrees from upright.
                var point = Vector3.Transform(Vector3.UnitY, hand.Children[0].Rotation);
                Assert.True(point.Y > 0.5f, $"{hand.Name} in {state} points along {point}");
            }
        }
    }

    [Fact]
    public void EveryIdThatTheGameAsksForHasItsArt()
    {
        var content = GameContent.Configuration;
        int[] gear =
        [
            .. GearLooks.AllArmor.Select(look => GearLooks.Armor(look.Slot, look.Class, look.Grade)),
            .. GearLooks.AllWeapons.Select(look => GearLooks.Weapon(look.Type, look.Grade)),
            .. Enumerable.Range(180000, 5),
        ];
        int[] body =
        [
            .. BodyLooks.Skins.All,
            .. BodyLooks.Scars.All,
            .. BodyLooks.Beards.All,
            .. BodyLooks.FaceMarks.All,
            .. BodyLooks.HairStyles.All,
        ];
        // The ranges take a start and a count: 3 to 11 and 15 to 23. Skills from 101 to 999 are
        // added from the game's content, so a new one there needs a sound as well.
        int[] sounds =
        [
            .. Enumerable.Range(3, 9),
            .. Enumerable.Range(15, 9),
            100002,
            100003,
            100102,
            100103,
            100112,
            .. content.Arena.ArenaSkillData.Select(row => row.SkillId).Where(id => id is > 100 and < 1000),
        ];

        // Exactly one entry may answer to an id across the registries, so a duplicate fails just
        // as a missing one does.
        Assert.All(gear, id => Assert.NotNull(Assert.Single(EntriesFor(id)).ItemImage));
        Assert.All(body, id => Assert.Single(EntriesFor(id)));
        Assert.All(sounds, id => Assert.NotNull(SkillAssets.Sounds.GetSFX(id)));
        // Ids 0 to 91 without 39, and two negative ones. Invoking the result makes the effect, so
        // a missing entry and one that yields null both fail.
        Assert.All(Enumerable.Range(0, 92).Except([39]).Concat([-100, -101]), id =>
            Assert.NotNull(SkillAssets.Effects.GetVFX(id)?.Invoke())
        );
        Assert.All(content.Arena.ArenaSkillData.Where(row => row.SkillId is > 0 and < 100000), row =>
            Assert.Contains(row.SkillId, IconArt.Skills)
        );
        Assert.All(Enumerable.Range(0, 21), rank => Assert.NotNull(RanksHolder.Shared.GetRankGO(rank)));
        Assert.All([100, 101, 102, 1202, 2002], material => Assert.Contains(material, IconArt.Materials));
        Assert.All(Champions.Classes, heroClass => Assert.Single(ClassBadgesHolder.Shared.GetBadges((int)heroClass)));

        // Registries that are null and lookups that find nothing both drop out here, which leaves
        // the caller to count real entries only.
        static IEnumerable<EquipmentItemPrefab> EntriesFor(int id) =>
            GearRegistries.For(male: true).Select(registry => registry?.GetItem(id)).OfType<EquipmentItemPrefab>();
    }

    [Fact]
    public void HeroesAndCreaturesKeepToTheirBudgets()
    {
        // Three indices make a triangle. The limit of 3000 holds for the whole hero with what it
        // wears, spread over at most 8 meshes, and the lower bound of 1 catches a model that came
        // out empty.
        Assert.All(Champions.Classes, heroClass =>
        {
            var meshes = MeshesOf(Dressed(Champions.Of(heroClass, male: true)).Node);
            Assert.InRange(meshes.Sum(mesh => mesh.Indices.Count / 3), 1, 3000);
            Assert.InRange(meshes.Count, 1, 8);
        });
        // Goes by the numeric order of the enum: a creature valued below Demon has to be a single
        // mesh of at most 900 triangles.
        Assert.All(Enum.GetValues<Mob>().Where(mob => mob < Mob.Demon), mob =>
            Assert.InRange(Assert.Single(MeshesOf(CreatureModels.Build(mob).Root)).Indices.Count / 3, 1, 900)
        );
    }

    [Fact]
    public void ADressingThatWasOvertakenLeavesNothingBehind()
    {
        var unit = Mannequin();
        // No frame passes between this dressing and the next, so it is overtaken before it can
        // finish, and its callback must not run.
        unit.InitForBattleCard(Champions.Of(Class.Mage, male: true), () =>
            Assert.Fail("The first dressing completed.")
        );
        unit.CharDresser.SeathWeapons(["BowSheath", "BowSheath"]);
        unit.DressCharacter(Record(WeaponType.Bow), null);
        Game.Step(4);
        // Changing the colour replaces the hair, and the count of 1 below shows that the old hair
        // went. One step back has to wrap round to the last colour.
        unit.CharDresser.ChangeHairColor(next: false);
        Game.Step(4);

        string[] mounts = ["HeadAddHair", "BowSheath", "HeadAddHelm", "WeaponAddR", "WeaponAddL"];
        // Counts in the order of the mounts: one head of hair and one bow in its sheath, though
        // the sheath was named twice, and nothing left by the mage on the head or in the hands.
        Assert.Equal([1, 1, 0, 0, 0], mounts.Select(mount => unit.Node.FindDescendant(mount)!.Children.Count));
        Assert.Equal(BodyLooks.HairColors.Count - 1, unit.CharDresser.HairColorIndex);
    }

    [Fact]
    public void RandomLooksAreSavedOnlyForTheCharacterScreensOwnHero()
    {
        var (own, stranger) = (Record(), Record());
        (own.Appearance, stranger.Appearance) = (new CharacterAppearance(), new CharacterAppearance());
        // Has to stand on the stage before anyone is dressed, since it tells which hero is the
        // user's own.
        Stage.Active.Add("Screen").Add(new ArenaManager { UserCharacter = own });

        Dressed(stranger);
        // Still -1, the value of a look without a chosen skin: dressing the stranger must not
        // write to the user's hero.
        Assert.Equal(-1, own.Appearance.SelectedSkinId);
        Dressed(own);
        Assert.Contains(own.Appearance.SelectedSkinId, BodyLooks.Skins.All);
    }

    [Fact]
    public void APortraitShowsTheHeroThatItWasGivenLast()
    {
        Kit.Canvas("List", 0, PortraitLayout.Avatar(out var reused), PortraitLayout.Avatar(out var other)).Spawn();
        var (first, second) = (Record(), Record());
        reused.Init(first, rankId: -1);
        Game.Step();
        // Only one frame after the first request, so a portrait of the first hero that arrives
        // late must not replace this one.
        reused.Init(second, rankId: -1);
        Game.Wait(0.5f);

        other.Init(second, rankId: -1);
        Assert.NotNull(reused.RTTarget.Sprite);
        // Both avatars were last given the second hero, so sharing one sprite proves that the
        // reused one does not show the first.
        Assert.Same(reused.RTTarget.Sprite, other.RTTarget.Sprite);
        other.Init(first, rankId: -1);
        // Checked without a step in between: the placeholder has to cover the second hero's
        // picture at once.
        Assert.True(other.Placeholder.IsActiveSelf);
    }

    [Fact]
    public void APlateShowsMarkupAsItStandsAndSurvivesAFlood()
    {
        var plate = Dressed(Record()).NamePlate;
        plate.Init("<size=400>Big", null, null, disableChat: false);
        // Far more messages than could be shown one by one in the 30 seconds below, yet the last
        // one has to be the text that remains.
        for (var i = 0; i < 1000; i++)
            plate.EnqueueChatMessage($"<b>{i}");

        Game.Wait(30);

        Assert.Equal(("<size=400>Big", "<b>999"), (plate.NameText.PlainText, plate.ChatText.PlainText));
        // The name stays in view while the chat has faded out, though it keeps its last text.
        Assert.Equal((1, 0), (plate.NameCanvasGroup.Alpha, plate.ChatCanvasGroup.Alpha));
    }

    /// <summary>
    /// Takes the mesh from either kind of renderer. Other kinds give null and drop out, as do
    /// disabled renderers and empty meshes, so the budgets count only what is drawn.
    /// </summary>
    private static List<Mesh> MeshesOf(Node model) =>
        [
            .. model
                .GetAllInChildren<Renderer>()
                .Where(renderer => renderer.Enabled)
                .Select(renderer => (renderer as MeshRenderer)?.Mesh ?? (renderer as SkinnedMeshRenderer)?.Mesh)
                .OfType<Mesh>()
                .Where(mesh => mesh.Indices.Count > 0),
        ];

    /// <summary>
    /// The four steps let the dressing finish, so callers may inspect the model at once.
    /// </summary>
    private CharacterBehaviour Dressed(ArenaCharacter hero)
    {
        var unit = Mannequin(hero.Appearance.Male);
        unit.InitForBattleCard(hero, null);
        Game.Step(4);
        return unit;
    }
}
