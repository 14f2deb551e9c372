/*
 * Drives the server through a signed-in client and checks what becomes of a hero's gear, skills,
 * attributes and loadouts. A test arranges the account in the sign-in callback, sends partial
 * characters with SaveAsync or switches loadouts, then compares the answer, the pushes or a fresh
 * fetch with what the account really owns. The saves within a test build on one another, so their
 * order matters. Skills makes the skill part that several tests send.
 */
using BrinServer;
using static BrinServer.ArenaCharacter;
using static Thranvale.LocalServer.Tests.TestItems;

namespace Thranvale.LocalServer.Tests.Heroes;

public sealed class HeroTests : ServerTest
{
    private static readonly ArenaArmorItem Shield = Armor("shield", ArmorEquipmentType.Shield);
    private static readonly ArenaArmorItem Ring = Armor("ring", ArmorEquipmentType.Ring);
    private static readonly ArenaWeaponItem Bow = Weapon("bow", WeaponType.Bow);

    [Fact]
    public async Task ASaveChangesOnlyThePartsThatWereSent()
    {
        var client = await SignInAsync(call => call.Give(Ring));
        var start = client.First.Character!;
        await client.Server.SaveAsync(new() { HideHelmet = true });
        // Leaves HideHelmet at its default of false, yet the flag must still be true further down:
        // a save that brings another part does not touch it.
        await client.Server.SaveAsync(Skills((101, 0)));
        await client.Server.SaveAsync(
            new()
            {
                BaseAttributes = new() { TotalPoints = 999, Intellect = 1 },
            }
        );
        // Shares only its instance id with the owned ring. The server has to look the item up by
        // that id and wear its own copy, so BonusArmor comes back as 7, not 9999.
        var forged = new ArenaArmorItem { ItemInstanceId = "ring", BonusArmor = 9999 };
        var saved = await client.Server.SaveAsync(
            new()
            {
                EquipedGear = new() { MainHand = start.EquipedGear.MainHand, RingTwo = forged },
                SynergySkills = new() { ExpiresAt = long.MaxValue },
            }
        );

        var hero = saved!.Character;
        Assert.True(
            hero
                is {
                    HideHelmet: true,
                    CharacterClass: CharacterClasses.Mage,
                    Appearance.SelectedSkinId: -1,
                    SynergySkills.ExpiresAt: 0
                }
        );
        // The claimed total of 999 is dropped for the hero's own, while the one point put into
        // Intellect is counted as spent.
        Assert.Equal(
            (start.BaseAttributes.TotalPoints, 1),
            (hero.BaseAttributes.TotalPoints, hero.BaseAttributes.PointsSpent)
        );
        Assert.Equal(start.Skills.TotalPoints, hero.Skills.TotalPoints);
        Assert.True(
            saved
                is {
                    Index: 0,
                    Loadout: { EquippedGear.RingTwo: { Name: "ring", BonusArmor: 7 }, SelectedSkills.Count: 1 }
                }
        );
        Assert.Empty(client.Pushes);

        // An empty selection is still a skill part, so it clears skill 101, whereas leaving Skills
        // out keeps it.
        Assert.Empty((await client.Server.SaveAsync(Skills()))!.Character.Skills.SelectedSkills);
        // With no other part in it, a save is taken as the helmet flag itself, here false.
        Assert.False((await client.Server.SaveAsync(new()))!.Character.HideHelmet);
    }

    [Fact]
    public async Task WhatTheHeroDoesNotHaveIsRefused()
    {
        var client = await SignInAsync(call =>
        {
            call.Give(Ring, Bow);
            // A budget of 3 that level 3 of skill 101 must exceed.
            call.Account.Hero.Skills.TotalPoints = 3;
        });
        // Skills are picked from the table the client received, by the rule they would break, so
        // no ids need to be kept here. Each case pairs a save with words from its refusal, which
        // shows that the intended rule refused it. Two attribute cases defeat a plain sum: 500 and
        // -500 add up to 0, and int.MaxValue twice wraps round to -2 in 32 bits.
        var rows = client.First.Configurations!.Arena.ArenaSkillData;
        (ArenaCharacter Parts, string Words)[] cases =
        [
            (new() { EquipedGear = new() { MainHand = Weapon("stolen") } }, "no longer have"),
            (new() { EquipedGear = new() { Helmet = Ring } }, "worn there"),
            (new() { EquipedGear = new() { OffHand = Bow } }, "worn there"),
            (
                new()
                {
                    EquipedGear = new() { RingOne = Ring, RingTwo = Ring },
                },
                "one place"
            ),
            (
                new()
                {
                    BaseAttributes = new() { Strength = 500, Vitality = -500 },
                },
                "attribute points"
            ),
            (
                new()
                {
                    BaseAttributes = new() { Strength = int.MaxValue, Vitality = int.MaxValue },
                },
                "attribute points"
            ),
            (Skills((101, 3)), "skill points"),
            (Skills((101, -1)), "no such level"),
            (Skills((100001, 0)), "cannot be learned"),
            (Skills((rows.First(row => row.RequiredSkillId > 0).SkillId, 0)), "Master"),
            (
                Skills((rows.First(row => row is { RequiredSkillId: -1, RequiredPointsInClass: > 0 }).SkillId, 0)),
                "more points"
            ),
            (
                Skills([
                    .. rows.Where(row => row is { SkillClass: > 0, RequiredSkillId: -1, RequiredPointsInClass: 0 })
                        .DistinctBy(row => row.SkillClass)
                        .Take(3)
                        .Select(row => (row.SkillId, 0)),
                ]),
                "two classes"
            ),
        ];

        foreach (var (parts, words) in cases)
            await client.AssertRefusedAsync(server => server.SaveAsync(parts), words);
        await client.AssertRefusedAsync(server => server.SwitchLoadoutV2Async(99), "no such loadout");
        // Holds only because no save in this test succeeds: the whole account must read as it did
        // at sign-in.
        Assert.Equal(client.First.ToJson(), (await client.FetchAllAsync()).ToJson());
    }

    [Theory]
    [InlineData(true, "sword", "shield")]
    [InlineData(false, "bow", null)]
    public async Task AShieldThatDisplacesABowLeavesNoHeroUnarmed(bool hasSword, string mainHand, string? offHand)
    {
        var client = await SignInAsync(call =>
        {
            var account = call.Account;
            account.Inventory.Arena.Gear = hasSword ? [Bow, Shield, Weapon("sword")] : [Bow, Shield];
            // The hero and its first loadout have to start with the same bow in hand.
            account.Hero.EquipedGear = account.Inventory.Arena.Loadouts[0]!.EquippedGear = new() { MainHand = Bow };
        });

        var gear = (await client.Server.SaveAsync(new() { EquipedGear = new() { OffHand = Shield } }))!
            .Character
            .EquipedGear;

        Assert.Equal((mainHand, offHand), (gear.MainHand!.Name, gear.OffHand?.Name));
        // With a sword to take up, the shield goes on quietly. Without one, the bow stays, the off
        // hand stays empty and an error is pushed.
        Assert.Equal(!hasSword, client.Pushes.OfType<ErrorResponse>().Any());
    }

    [Fact]
    public async Task EachLoadoutKeepsItsOwnGearSkillsAndPoints()
    {
        var client = await SignInAsync(call => call.Give(Bow));
        var mage = Skills((101, 0));
        mage.BaseAttributes = new() { Intellect = 1 };
        await client.Server.SaveAsync(mage);

        var fresh = await client.Server.SwitchLoadoutV2Async(1);
        Assert.True(
            fresh
                is {
                    Index: 1,
                    Character: { Skills.PointsSpent: 0, BaseAttributes.PointsSpent: 0, EquipedGear.MainHand: not null }
                }
        );
        await client.Server.SaveAsync(new() { EquipedGear = new() { MainHand = Bow } }, loadout: 1);
        // Drops what the first switch and the save pushed, so that the list checked below holds
        // only the switch back.
        client.Pushes.Clear();

        var back = await client.Server.SwitchLoadoutAsync(0);
        Assert.True(
            back
                is {
                    CharacterClass: CharacterClasses.Mage,
                    BaseAttributes.Intellect: 1,
                    EquipedGear.MainHand.Name: not "bow"
                }
        );
        // Exactly one push is allowed, and it must show the bow still kept in the second loadout
        // while the first is selected.
        Assert.True(
            client.TakePushes()
                is [
                    DataUpdate
                    {
                        Character: not null,
                        Inventory.Arena:
                        { SelectedLoadout: 0, Loadouts: [_, { EquippedGear.MainHand.Name: "bow" }, ..] }
                    },
                ]
        );
    }

    /// <summary>
    /// Claims 999 points, which the server must ignore. A repeated id throws in ToDictionary, and
    /// no arguments give an empty selection rather than null.
    /// </summary>
    private static ArenaCharacter Skills(params (int Id, int Level)[] skills) =>
        new()
        {
            Skills = new() { TotalPoints = 999, SelectedSkills = new(skills.ToDictionary()) },
        };
}
