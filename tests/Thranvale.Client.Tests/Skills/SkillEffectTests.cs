/*
 * Checks what skills do to health, armor and attributes in a staged fight. Sparring, the base
 * class, supplies the game, both teams and helpers such as LineUp, Cast, Hit and Lost. A test may
 * first change a skill's row or a hero's record, then calls LineUp to build the units, casts, and
 * compares losses. Time counts only while Game waits or steps, so durations are probed by waiting
 * just short of or just past them.
 */
using BrinServer;
using Thranvale.Client.Battle;
using Thranvale.Client.Skills;
using Thranvale.Client.Tests.Battle;
using Thranvale.Playtest.Grounds;
using Thranvale.Shared.Catalog;

namespace Thranvale.Client.Tests.Skills;

public sealed class SkillEffectTests : Sparring
{
    [Fact]
    public void AFireShieldAnswersOnlyPhysicalMelee()
    {
        Casting(103);

        Hit(Caster, 10, magic: true);
        Hit(Caster, 10);

        // Two hits land but only one answer of 100 is lost, so the magic one drew none.
        Assert.Equal(100, Lost(Away[0]));
    }

    [Fact]
    public void OnHitEffectsFireOnAStrikeButARageDoesNotRaiseIt()
    {
        // The strike 701 comes last so that the first two skills are already active when it lands.
        Casting(104, 706, 701);

        Assert.Equal(200, Lost(Away[0]));
        // The rage raises damage taken by half, and 22.5 is cut to 22. Damage dealt rises by a
        // quarter, from 100 to 125, yet the strike's total above stays at 200.
        Assert.Equal(22, Hit(Caster, 15));
        Assert.Equal(125, Caster.SkillMan.OnBeforeDeliverDamage(100, false, Away[0], true));
    }

    [Fact]
    public void PoisonStacksToItsLimitAndOutrunsItsVisuals()
    {
        LineUp(Record(WeaponType.Sword, 405), enemies: 4);
        Cast(405);
        // The first enemy is struck six times and the others once. It loses 900 against their 300,
        // so the stacks stop at three.
        foreach (var enemy in Away.Concat(Enumerable.Repeat(Away[0], 5)))
            Caster.SkillMan.OnBeforeDeliverDamage(1, false, enemy, true);

        Game.Wait(6);

        Assert.Equal([900, 300, 300, 300], Away.Select(Lost));
    }

    [Fact]
    public void AShieldSwallowsSmallHitsWholeAndBreaksOnALargeOne()
    {
        Casting(303);

        int[] hits = [40, 90, 150, 40];
        // The limit of 100 applies to each hit and is not a pool: 40 and 90 together exceed it and
        // are still swallowed. The 150 lets 50 through and ends the shield, so the last 40 lands
        // in full.
        Assert.Equal([0, 0, 50, 40], hits.Select(damage => Hit(Caster, damage)));
    }

    [Theory]
    [InlineData(10, 7, 3)]
    [InlineData(2, 1, 1)]
    public void AChainOfTrustMovesItsShareToTheGuardian(int hit, int onAlly, int onGuardian)
    {
        // A share of 30 percent moves 3 of 10. Of 2 it would be 0.6, which becomes a whole 1, and
        // the two parts still add up to the hit.
        Row(802).BaseSkillValues[0] = [30];
        LineUp(Record(WeaponType.Sword, 802), allies: 3);
        Cast(802);

        Assert.Equal((onAlly, onGuardian), (Hit(Home[3], hit), Lost(Caster)));
    }

    [Fact]
    public void AChainOfPainMovesItsShareToTheFarthestEnemy()
    {
        // With a share above 100 percent, 150 is passed on from a hit of 100, while the caster's
        // own loss stops at 0 and does not turn into healing.
        Row(803).BaseSkillValues[0] = [150];
        LineUp(Record(WeaponType.Sword, 803), enemies: 2);
        Cast(803);

        Assert.Equal((0, 150), (Hit(Caster, 100), Lost(Away[1])));
    }

    [Fact]
    public void UndyingRageHoldsFromTheFirstLethalHitUntilItExpires()
    {
        LineUp(Record(WeaponType.Sword, 806));
        // Waiting 12 seconds first shows that the time does not run from the start of the battle.
        // It runs from the first lethal hit: at 9 seconds the hero still holds at 1 health, and at
        // 10.2 any hit kills.
        Game.Wait(12);
        Hit(Caster, 20_000);
        Game.Wait(9);
        Hit(Caster, 20_000);
        Assert.Equal((1, false), (Caster.Health, Caster.Dead));

        Game.Wait(1.2f);
        Hit(Caster, 1);
        Assert.True(Caster.Dead);
    }

    [Fact]
    public void AnAuraHasItsFirstValuesAfterOverlappingSwordsAndEndsWithItsPaladin()
    {
        Row(906).BaseSkillValues[1] = [100];
        LineUp(Record(WeaponType.Sword, 906, 902), allies: 1);
        Cast(902);
        Game.Wait(1);
        Assert.Equal(125, Armor());
        Cast(902);
        Game.Wait(1);
        // The two sword casts overlap and multiply: 100 x 1.25 x 1.25 = 156.25, cut to 156. Once
        // both run out, armor must return to exactly 100, with nothing left of the raised values.
        Assert.Equal(156, Armor());
        Game.Wait(5);
        Assert.Equal(100, Armor());

        Hit(Caster, 100_000);
        Game.Step();
        Assert.Equal(0, Armor());

        int Armor() => Home[1].GetUpdatedCharacterAttributes().Armor;
    }

    [Fact]
    public void MarksStackAndExpire()
    {
        Casting(504, 504);

        // Two marks of a quarter each multiply to 156, and both are gone after 4.1 seconds.
        Assert.Equal(156, Hit(Away[0], 100, source: Caster));
        Game.Wait(4.1f);
        Assert.Equal(100, Hit(Away[0], 100, source: Caster));
    }

    [Fact]
    public void AnAssassinWithNowhereToGoComesBackWhereItStood()
    {
        LineUp(Record(WeaponType.Sword, 403));
        // Placed far out and tilted, the hero must end up back at ground height. The cast first
        // drops it below -10, and it returns with 100 more health.
        Caster.Node.Position = new Vector3(0, 0, -29.9f);
        (Caster.Node.Rotation, Caster.Health) = (Engine.Rotations.Euler(80, 0, 0), 100);

        Cast(403);
        Assert.True(Caster.Node.Position.Y < -10);
        Game.Wait(0.6f);

        Assert.Equal((200, 0), (Caster.Health, Caster.Node.Position.Y));
    }

    [Fact]
    public void SynergiesNeedAnotherHeroOfTheirClass()
    {
        var record = Record(WeaponType.Sword, 50000, 50004, 50005, 50007, 50003);
        record.CharacterClass = ArenaCharacter.CharacterClasses.Mage;
        LineUp(record, allies: 1, ally: () =>
        {
            var partner = Record();
            // The complement sets every class bit except Mage, so the caster is the only Mage, and
            // its spell damage stays at 100.
            partner.CharacterClass = ~ArenaCharacter.CharacterClasses.Mage;
            return partner;
        });
        Caster.Health = 100;

        Assert.Equal((15, 100), (Caster.MainHandDamages[0], Caster.SkillMan.GetSpellDamage(100)));
        Caster.Strike(Away[0], 40);
        Assert.Equal(130, Caster.Health);
        Game.Wait(10);
        Assert.Equal(130 + 7522, Caster.Health);
    }

    [Fact]
    public void PassivesCountTheGearThatIsWorn()
    {
        var record = Record(WeaponType.Wand, 30001, 10004, 10003);
        foreach (
            var slot in (ArmorEquipmentType[])
                [ArmorEquipmentType.Chest, ArmorEquipmentType.Gloves, ArmorEquipmentType.Pants, ArmorEquipmentType.Back]
        )
            record.EquipItem(Champions.Armor(slot, ArmorClass.Medium), offHand: false);

        // The pieces are equipped before this call, because the units are built from the record
        // here.
        LineUp(record);

        var attributes = Caster.GetUpdatedCharacterAttributes();
        Assert.Equal((50, 100), (attributes.Dexterity, attributes.Intellect));
    }

    [Fact]
    public void ABossStrikesByItsWeaponWithinItsRadiusAndDiesWhereThereIsNoRaid()
    {
        Row(100002).BaseSkillValues[0] = [2];
        LineUp(Record(), enemies: 3);
        var boss = Creature(Mob.Demon, x: -3);
        // The boss is not part of LineUp, so it gets its skills and teams here, before Skill can
        // look them up.
        boss.InitSkillManagerForMob([boss], Away, teamA: true, [100002, 100003]);
        Game.Step();
        boss.EnemyTarget = Away[0];

        Skill(100002, boss).SkillSelected(null);
        Skill(100002, boss).Cast();
        Hit(boss, 1000);

        // The radius of 2 set above reaches the first two enemies and leaves out the third.
        Assert.Equal([100, 100, 0], Away.Select(Lost));
        Assert.True(boss.Dead);
    }

    /// <summary>
    /// Casts in the order given. An id listed twice is cast twice, which is how marks are stacked.
    /// </summary>
    private void Casting(params int[] ids)
    {
        LineUp(Record(WeaponType.Sword, ids));
        foreach (var id in ids)
            Cast(id);
    }
}
