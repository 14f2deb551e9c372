/*
 * Plays the character screen through its node paths, clicking and typing as a player would, then
 * checks the result in the client's state, on the server inside OnServer, or in both. The usual
 * path is to start a Driver, open the character screen, act, wait, and compare. Hero and State
 * read the StaticManager singleton, so they belong between the start of a game and its disposal.
 * The tests of skill rules and of the off hand need no game and call the rule classes directly,
 * and the two tests on worn figures and restarts set up their own engine or data folder.
 */
using BrinServer;
using Thranvale.Art;
using Thranvale.Client.Core;
using Thranvale.Client.Integrations;
using Thranvale.Client.Screens;
using Thranvale.Engine.Input;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.LocalServer.Content;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Grounds;
using Thranvale.Shared.Catalog;

namespace Thranvale.Client.Tests.Screens;

public sealed class HeroTests
{
    private static StaticManager State => StaticManager.Instance;
    /// <summary>
    /// Looked up afresh at every use, so a test that compares before with after has to keep the old
    /// values in locals first.
    /// </summary>
    private static ArenaCharacter Hero => State.Character.Value;

    /// <summary>
    /// Runs the guided opening to its end and then looks at what the server saved, not at what the
    /// client shows.
    /// </summary>
    [Fact]
    public void TheAdvisorLeadsANewPlayerToTheTown()
    {
        using var game = Driver.Start(Account.New);
        game.FirstSteps();
        game.Wait(0.5f);

        Assert.False(TutorialManager.Instance.TutorialPlaying);
        game.OnServer(call =>
        {
            // The saved hero must be female, with one point of vitality and skill 101 alone:
            // Single throws when there are no skills or more than one.
            var saved = call.Account.Hero;
            Assert.Equal(
                ("Brannoch", false, 1, 101),
                (
                    call.Account.Card.DisplayName,
                    saved.Appearance.Male,
                    saved.BaseAttributes.Vitality,
                    saved.Skills.SelectedSkills.Keys.Single()
                )
            );
        });
    }

    /// <summary>
    /// The field takes no more of a name, and none of the characters, than the server allows, and the server takes all
    /// that it holds.
    /// </summary>
    [Fact]
    public void ANameAsLongAsTheFieldTakesIsTaken()
    {
        // The exclamation mark, the emoji and the angle bracket are dropped and do not use up the
        // length. What stays is "Aldwyn of the Long b", which is 20 characters, the last being the
        // letter from inside the tag.
        const string typed = "Aldwyn! of the 🎉Long <b>Marsh</b> Road";
        using var game = Driver.Start();
        game.OpenCharScreen();
        game.Click("Panel/ChangeName");
        game.Type("HiddenNameInput", typed);
        game.PressKeys(Key.Enter);
        game.Click("NameChange/Dialog/Confirm");
        // The dialog closing is the sign that the new name went through, so neither side is read
        // before it.
        game.WaitUntil(() => !game.IsShown("NameChange"));

        const string name = "Aldwyn of the Long b";
        Assert.Equal(name, game.Text("Panel/Name"));
        game.OnServer(call => Assert.Equal(name, call.Account.Card.DisplayName));
    }

    /// <summary>A name half typed when the game quits is left, and the screen asks nothing about it as it goes.</summary>
    [Fact]
    public void QuittingWhileANameIsTyped()
    {
        using var game = Driver.Start();
        game.OpenCharScreen();
        game.Click("Panel/ChangeName");
        game.Type("HiddenNameInput", "Brannoch");
        // Disposes while the name is still being typed, and the using disposes once more at the
        // end of the scope, so Dispose has to bear a second call. With no assertion, the test
        // passes when nothing throws.
        game.Dispose();
    }

    /// <summary>
    /// Changes the looks, the weapon's look and the attributes without confirming, leaves for the
    /// town, and expects the values from before.
    /// </summary>
    [Fact]
    public void WhatWasNotConfirmedIsTakenBack()
    {
        using var game = Driver.Start();
        game.OpenCharScreen();
        // The points are kept as a number, but the weapon is kept as a reference, so its PrefabId
        // read at the end shows what became of that same item.
        var (spent, weapon) = (Hero.BaseAttributes.PointsSpent, Hero.EquipedGear.MainHand!);

        Click(
            game,
            "Panel/EditAppearance",
            "Female",
            "TabContainer/Character",
            "GearButtons/MainHand",
            "CurrentlyEquiped/Transmog"
        );
        // Picks the look through the panel's own handler, since the choice is not one of the node
        // paths clicked here. Transmute is not pressed afterwards, so the look stays a trial.
        Stage.Find<TransmogUI>()!.OnItemClicked(GearLooks.Weapon(WeaponType.Wand, 0));
        Click(game, "TabContainer/Character", "AttributesHolder/Reset", "Strength/Increase", "Town");
        game.WaitUntil(() => Stage.Active.Name == "RPGHub");

        // A weapon whose look was taken back has a PrefabId equal to its ArchetypeId again.
        Assert.Equal(
            (true, spent, weapon.ArchetypeId),
            (Hero.Appearance.Male, Hero.BaseAttributes.PointsSpent, weapon.PrefabId)
        );
    }

    /// <summary>
    /// Takes one long walk through gear, looks, synergies, the refund and loadouts, and compares
    /// the server's account only at the end, so a step that stayed in the client shows up there.
    /// </summary>
    [Fact]
    public void GearLooksSynergiesAndLoadoutsReachTheServer()
    {
        // The axe starts with the look one below the chosen one, so transmuting it makes a
        // difference that can be seen in PrefabId.
        var (axe, look) = (Champions.Weapon(WeaponType.Axe), GearLooks.Weapon(WeaponType.Axe, 1));
        (axe.ItemInstanceId, axe.Name, axe.ArchetypeId, axe.PrefabId) = ("axe", "Axe", look - 1, look - 1);
        using var game = Driver.Start(
            Account.Veteran.With(call =>
            {
                call.Account.AddGear(axe);
                call.Account.Looks.Add(look);
            })
        );
        game.OpenCharScreen();

        Click(
            game,
            "ShowHelmet",
            "GearButtons/MainHand",
            "DetailedItemCard/NotFavorite",
            "DetailedItemCard/Equip",
            "CurrentlyEquiped/Transmog"
        );
        // The look has to be picked before Transmute is clicked in the next run of clicks, because
        // that click applies the choice.
        Stage.Find<TransmogUI>()!.OnItemClicked(look);
        Click(
            game,
            "Transmute",
            "TabContainer/Skills",
            "ResetSkillsButton",
            "TabContainer/Synergies",
            "Segments/Mage",
            "SkillInfoPanel/Learn",
            "SkillInfoPanel/Learn"
        );
        // Learn was clicked twice: the first level costs 5 tokens and the second 10, which leaves
        // 105 of 120.
        Assert.Equal(120 - 5 - 10, State.Inventory.Value.SynergyTokens);
        // The refund that stones pay for comes after an advert.
        Click(game, "SkillInfoPanel/Reset", "Dialog/Refund");
        // Waits out the length of the advert, so that the click on Leave comes after the reward is
        // earned.
        game.Wait(AdvertPanels.RewardedSeconds);
        Click(game, "RewardedAd/Panel/Leave");
        game.WaitUntil(() => !game.IsShown("ResetConfirmation"));
        Click(game, "TabContainer/Character", "Loadout1");

        game.OnServer(call =>
        {
            var (hero, inventory) = (call.Account.Hero, call.Account.Inventory);
            // ShowHelmet was clicked once, which turns HideHelmet on. The mark of a favourite is
            // read from the owned item and not from the worn one.
            Assert.Equal(
                ("axe", look, true, true),
                (
                    hero.EquipedGear.MainHand!.ItemInstanceId,
                    hero.EquipedGear.MainHand.PrefabId,
                    hero.HideHelmet,
                    call.Account.Owned("axe").Favorite
                )
            );
            // Of the 15 tokens spent, 7 come back, so 105 + 7 = 112 are left.
            Assert.Equal(
                (2480, 105 + 7, 1),
                (call.Account.Wallet.Diamonds, inventory.SynergyTokens, inventory.Arena.SelectedLoadout)
            );
        });
    }

    /// <summary>A shield taken up beside a two-handed weapon leaves the main hand empty, and the hero fights unarmed.</summary>
    [Fact]
    public void AHeroWithAnEmptyMainHandStillShowsAndFights()
    {
        using var game = Driver.Start(
            Account.Veteran.With(call =>
            {
                call.Account.Hero.EquipedGear.MainHand = null;
                call.Account.KeepLoadout();
            })
        );
        game.OpenCharScreen();
        game.Wait(1);

        // After a second of play the hand must still be empty, which rules out a default weapon
        // being put into the gear.
        Assert.Null(Hero.EquipedGear.MainHand);
        var hero = Stage.Find<ArenaManager>()!.SpawnedChar;
        // Both checks are called before the figures are read, and with no weapon held each must
        // still give more than zero.
        hero.CheckWeaponDamage();
        hero.CheckAttackSpeed();
        Assert.True(hero.MainHandDamages[1] > 0 && hero.AttackSpeed > 0);
    }

    /// <summary>
    /// Plays twice over one data folder and compares snapshots. The second run is given no account,
    /// so the changes can reach it only through what the first run left on disk.
    /// </summary>
    [Fact]
    public void WhatWasChangedIsStillThereAfterARestart()
    {
        var folder = Directory.CreateTempSubdirectory("hero-");
        try
        {
            string before;
            // The block form of using closes the first game before the second one opens the same
            // folder.
            using (var game = Driver.Start(Lasting(folder, Account.Veteran)))
            {
                game.OpenCharScreen();
                var initial = Snapshot();
                // The order matters: a panel has to be open before its buttons are clicked, and
                // the attributes and looks are confirmed before their tabs are left. The pause
                // after each click gives the screen time to follow.
                foreach (
                    var path in (string[])
                        [
                            "GearButtons/MainHand",
                            "DetailedItemCard/Equip",
                            "CurrentlyEquiped/Close",
                            "Strength/Increase",
                            "Strength/Increase",
                            "AttributesHolder/Confirm",
                            "Panel/EditAppearance",
                            "Female",
                            "Hair/Next",
                            "SaveAndExit",
                            "TabContainer/Skills",
                            "Skill704",
                            "LearnUpgradeButton",
                            "TabContainer/Synergies",
                            "Segments/Mage",
                            "SkillInfoPanel/Learn",
                            "TabContainer/Character",
                            "Loadout1",
                        ]
                )
                {
                    game.Click(path);
                    game.Wait(0.4f);
                }
                // Taken while the first game still runs, because Snapshot reads live state. The
                // check below it guards against a click that did nothing, which would let the
                // restart comparison pass for no reason.
                before = Snapshot();
                // Each of the changes tells in its own part.
                Assert.All(initial.Split(' ').Zip(before.Split(' ')), part => Assert.NotEqual(part.First, part.Second));
            }
            using (var game = Driver.Start(Lasting(folder, account: null)))
            {
                game.WaitForScene();
                game.OpenCharScreen();
                Assert.Equal(before, Snapshot());
            }
        }
        finally
        {
            // Runs after a failed assertion too, and by then both games have been disposed by
            // their own using blocks.
            folder.Delete(recursive: true);
        }

        static DriverOptions Lasting(DirectoryInfo folder, Account? account) =>
            new()
            {
                Account = account,
                Launch = new() { DataDirectory = folder.FullName },
            };

        // Parts are joined by single spaces because the caller splits on them, and they keep a
        // fixed order so that parts can be paired by position. An empty main hand gives an empty
        // part.
        static string Snapshot()
        {
            var (hero, inventory) = (Hero, State.Inventory.Value);
            return string.Join(
                " ",
                hero.EquipedGear.MainHand?.ItemInstanceId,
                hero.BaseAttributes.Strength,
                hero.Appearance.Male,
                hero.Appearance.SelectedHairId,
                string.Join(",", hero.Skills.SelectedSkills),
                string.Join(",", hero.SynergySkills.SelectedSkills),
                inventory.SynergyTokens,
                inventory.Arena.SelectedLoadout
            );
        }
    }

    /// <summary>Each case gives the learned skills as ids and points, with ten points left over.</summary>
    [Theory]
    [InlineData(103, false, 101, 2)]
    [InlineData(103, true, 101, 3)]
    [InlineData(101, false, 101, 5)]
    [InlineData(701, true, 101, 1)]
    [InlineData(501, false, 101, 1, 701, 1)]
    [InlineData(105, false, 101, 5, 10001, 3)]
    [InlineData(10003, true, 101, 5, 10001, 3)]
    [InlineData(107, false, 101, 5, 102, 5, 103, 1, 104, 4)]
    [InlineData(107, true, 101, 5, 102, 5, 104, 5)]
    public void ASkillNeedsItsClassItsTierAndItsForerunner(int id, bool isOpen, params int[] learned)
    {
        // The stored value is one less than the points: the pair 101, 5 becomes an entry of 4 for
        // skill 101, and a single point is stored as 0. The learned values must come in pairs, or
        // the last chunk has no second element.
        var skills = new CharacterSkills
        {
            SelectedSkills = new(learned.Chunk(2).Select(pair => KeyValuePair.Create(pair[0], pair[1] - 1))),
        };
        // Set after the skills, since it builds on PointsSpent. Ten spare points mean that a
        // refusal cannot come from a lack of points.
        skills.TotalPoints = skills.PointsSpent + 10;

        // Skill 103 is closed with 2 points in 101 and open with 3, and 101 itself is closed once
        // it has 5. Both cases of 107 have 15 points spent, yet it opens only where 104 has 5 and
        // not 4, so the total alone does not decide.
        Assert.Equal(isOpen, new SkillTree(GameContent.Configuration.Arena.ArenaSkillData, skills).CanLearnSkill(id));
    }

    /// <summary>
    /// Follows the near plane into the close-up and back out, together with the distance of a
    /// canvas that hangs on the same camera.
    /// </summary>
    [Fact]
    public void TheCloseUpDrawsNearerThanTheMainPoseOnlyWhileTheCameraIsThere()
    {
        using var game = Driver.Start();
        game.OpenCharScreen();
        var eye = Stage.Find<ArenaUI>()!.ArenaCamera;
        // Kept before the close-up begins, as these are the values that must return at the end.
        var (near, main) = (eye.NearClip, eye.Node.Position);
        // The second canvas is the control: it hangs on another camera, so its distance must stay
        // at 100.
        var (bound, other) = (
            Kit.Canvas("Bound", 0).Spawn().Get<Canvas>()!,
            Kit.Canvas("Other", 0).Spawn().Get<Canvas>()!
        );
        (bound.Camera, other.Camera) = (eye, State.UICamera);

        game.Click("Panel/EditAppearance");
        // The canvas sits 0.01 behind the near plane, here at 0.81. If it did not follow the
        // plane, it would be cut off or left at its old distance.
        Assert.Equal((0.8f, 0.8f + 0.01f, 100f), (eye.NearClip, bound.PlaneDistance, other.PlaneDistance));
        game.Wait(0.5f);
        game.Click("SaveAndExit");
        game.Wait(0.2f);
        // At 0.2 seconds the camera is still on its way back and the near plane has to stay at
        // 0.8. After 0.4 seconds the position, plane and canvas are all as before.
        Assert.Equal(0.8f, eye.NearClip);
        game.Wait(0.2f);
        Assert.Equal((main, near, near + 0.01f), (eye.Node.Position, eye.NearClip, bound.PlaneDistance));
    }

    /// <summary>
    /// The worn item's figures read damage, speed, strength, dexterity, armour and magic resistance, with nothing after
    /// them, while a card keeps a blank for its mark.
    /// </summary>
    [Theory]
    [InlineData(false, "7 - 12|1.5|12|0|24|2")]
    [InlineData(true, "5 - 10 +2|1.5|10 +2|0|20 +4|0 +2")]
    public void TheWornItemsFiguresHaveNothingAfterThem(bool showsBase, string figures)
    {
        using var game = Driver.StartEngine();
        ItemLayout.Stats(out var stats).Spawn();
        // A static switch, so each case sets it itself instead of relying on what an earlier case
        // left.
        DetailedItemCardBehaviour.ShowBaseValues = showsBase;
        var weapon = new ArenaWeaponItem
        {
            MinDamage = 5,
            MaxDamage = 10,
            AttackSpeed = 1.5f,
            StrBonus = 10,
        };
        var armor = new ArenaArmorItem { BonusArmor = 20 };
        // Two levels at 0.1 add a fifth: strength 10 becomes 12 and armour 20 becomes 24. Damage
        // gains 2 at both ends, from 5 - 10 to 7 - 12, and magic resistance shows 2 even from a
        // base of 0.
        foreach (var item in (ArenaEquipmentItem[])[weapon, armor])
            (item.UpgradeBonus, item.CurrentUpgradeLevel) = (0.1f, 2);

        stats.Show(weapon);
        // The weapon's figures are read before the armour is shown, because both items use the
        // same text fields.
        var shown = $"{stats.DamageValue.Text}|{stats.AttackSpeedValue.Text}|{stats.StrengthValue.Text}|";
        stats.Show(armor);
        Assert.Equal(
            figures,
            shown + $"{stats.DexterityValue.Text}|{stats.ArmorValue.Text}|{stats.MagicResistanceValue.Text}"
        );
        stats.Compare(armor, null);
        // Comparing leaves a trailing blank, which the plain figures above must not have.
        Assert.EndsWith(" ", stats.ArmorValue.Text);
    }

    [Theory]
    [InlineData(WeaponType.Staff, WeaponType.Sword, WeaponType.Sword, null)]
    [InlineData(WeaponType.Sword, WeaponType.Axe, WeaponType.Sword, WeaponType.Axe)]
    [InlineData(WeaponType.Sword, WeaponType.Sword, null, WeaponType.Sword)]
    public void AWeaponForTheOffHandFindsItsPlace(WeaponType held, WeaponType taken, WeaponType? main, WeaponType? off)
    {
        var gear = new CharacterEquipedGear { MainHand = Weapon(held) };

        // A held staff gives way, and the sword taken for the off hand lands in the main hand. A
        // held sword stays, and the axe goes beside it.
        GearSlot.OffHand.Equip(gear, Weapon(taken));

        Assert.Equal((main, off), (gear.MainHand?.WType, (gear.OffHand as ArenaWeaponItem)?.WType));

        // The id comes from the type, so two weapons of one type count as the same item. That is
        // why taking the held sword for the off hand moves it there and empties the main hand.
        static ArenaWeaponItem Weapon(WeaponType type) => new() { ItemInstanceId = $"{type}", WType = type };
    }

    /// <summary>
    /// Three steps follow each click so that the screen can react before the next path is looked
    /// up.
    /// </summary>
    private static void Click(Driver game, params string[] paths)
    {
        foreach (var path in paths)
        {
            game.Click(path);
            game.Step(3);
        }
    }
}
