/*
 * Checks how a fighter's numbers, attacks, death and choice of skill come out of its record, the
 * rules and its buffs. Each test changes the rules and the record first, then calls LineUp, which
 * builds the units from them, and only then wounds, buffs or moves a unit. Time passes only as the
 * test steps the game, so the limits in seconds are game time. The expected values rest on the
 * round numbers of the base fixture.
 */
using BrinServer;
using Thranvale.Client.Battle;
using Thranvale.Client.Skills;
using Thranvale.Playtest.Grounds;
using Thranvale.Shared.Catalog;
using static BrinServer.ArenaCharacter.CharacterAttributesEnum;

namespace Thranvale.Client.Tests.Battle;

public sealed class UnitTests : Sparring
{
    [Fact]
    public void StatsFollowFromAttributesGearAndTheHiddenBonuses()
    {
        (
            Rules.HealthPointsPerLevel,
            Rules.HealthPointsPerVitality,
            Rules.AttackDamagePerStrength,
            Rules.AttackDamagePerVitality
        ) = (10, 5, 2, 1);
        (Rules.DamageModifierPerPrimaryAttribute, Rules.DamageModifierPerSecondaryAttribute) = (1, 0.5f);
        (Rules.HiddenBuffMechanicPrimaryModifierLimit, Rules.HiddenBuffMechanicSecondaryModifierLimit) = (
            0.75f,
            0.375f
        );
        // The rules are set before LineUp, since the units take their stats from them there.
        var record = Record();
        record.BaseAttributes = new CharacterAttributes
        {
            TotalPoints = 4,
            Strength = 10,
            Vitality = 20,
        };
        record.EquipedGear.MainHand!.ScalingAttributeSecondary = Vitality;
        var offHand = Champions.Weapon(WeaponType.Axe);
        (offHand.MinDamage, offHand.MaxDamage, offHand.AttackSpeed, offHand.ScalingAttributePrimary) = (
            2,
            4,
            2,
            Dexterity
        );
        record.EquipedGear.OffHand = offHand;

        LineUp(record);

        // A weapon of the gear's own tier gives two thirds of each limit: 50% damage and 25% health.
        Assert.Equal((225, 225), (Caster.MaxHealth, Caster.Health));
        // The main hand makes 10 + 10 × 2 × 1 for strength + 20 × 1 × 0.5 for vitality = 40, and
        // the hidden 50% lifts that to 60. The other hand adds 10 to its 2 and 4 before the same
        // bonus: 18 and 21.
        Assert.Equal([60, 60], Caster.MainHandDamages);
        Assert.Equal([18, 21], Caster.OffHandDamages);
        // Two weapons strike at the mean of their paces: (1 + 2) / 2.
        Assert.Equal(1.5f, Caster.AttackSpeed);

        // 90 of 225 is 40%, and a change of maximum keeps that share. The buff adds 36 × 5 × 1.25
        // = 225 health, so the maximum is 450 and the health 180. The bonus of 9 would take the
        // pace below zero, so it stops at MinAttackSpeed, 0.5.
        Caster.Health = 90;
        Caster.Grant(new ArenaBuff { BonusVitality = 36, BonusAttackSpeed = 9 });
        Game.Step();
        Assert.Equal((450, 180, 0.5f), (Caster.MaxHealth, Caster.Health, Caster.AttackSpeed));
    }

    /// <summary>
    /// Armour of 100 takes a third off a physical hit of 300 and nothing off a magical one.
    /// Negative armour counts as none, so it adds no damage.
    /// </summary>
    [Theory]
    [InlineData(100, false, 200)]
    [InlineData(100, true, 300)]
    [InlineData(-50, false, 300)]
    [InlineData(-70, false, 300)]
    public void ArmourReducesOnlyPhysicalHitsAndNeverCountsBelowZero(int armor, bool magic, int taken)
    {
        LineUp(Record());
        Caster.Grant(new ArenaBuff { BonusArmor = armor });

        Assert.Equal(taken, Hit(Caster, 300, magic));
    }

    [Fact]
    public void OvertimeSaturatesInsteadOfWrapping()
    {
        LineUp(Record());
        for (var i = 0; i < 40; i++)
            Caster.Afflict(new OvertimeAffliction());

        // A plain hit of 30 leaves a hero of 10,030 health standing. To kill, the afflictions must
        // raise it more than 334 times, and a product that wrapped round could come out as nothing
        // or less.
        Hit(Caster, 30);

        Assert.True(Caster.Dead);
    }

    [Theory]
    [InlineData(WeaponType.Sword)]
    [InlineData(WeaponType.GreatSword)]
    [InlineData(WeaponType.GreatHammer)]
    [InlineData(WeaponType.Bow)]
    [InlineData(WeaponType.Staff)]
    [InlineData(WeaponType.Wand)]
    public void EveryWeaponClosesInAndAttacksAtItsPace(WeaponType weapon)
    {
        LineUp(Record(weapon));
        // Moved out of reach after LineUp, so that the caster has to walk before its first blow.
        Away[0].Node.Position = Vector3.UnitX * 9;
        Caster.EnemyTarget = Away[0];

        Game.WaitUntil(() => Lost(Away[0]) > 0, seconds: 3);
        Game.Wait(4.5f);

        // Four hits of 10: the one that ends the first wait and three more in the 4.5 s after it.
        Assert.Equal(40, Lost(Away[0]));
        Assert.Equal(Caster.Melee ? 2 : 5, Caster.GetTargetDistance(), 0.2f);
        Assert.Equal(!Caster.Melee, Caster.ProjectilePool.Length > 0);
    }

    [Fact]
    public void EveryCreatureAttacksAndSinksWhenSlain()
    {
        LineUp(Record());
        Assert.All(Enum.GetValues<Mob>(), kind =>
        {
            var mob = Creature(kind, x: -5);
            // A second InitMob on the same creature must replace the 1000 health it was made with,
            // or the hit of 500 below would not kill it.
            Renew(mob, health: 500);
            (mob.EnemyTarget, Caster.Health) = (Caster, FullHealth);
            // The caster is back at full health for each kind and the creature before it is dead,
            // so a loss of 200 is exactly one blow of this one.
            Game.WaitUntil(() => Lost(Caster) > 0, seconds: 3);
            Assert.Equal((200, !kind.IsRanged()), (Lost(Caster), mob.Melee));

            Hit(mob, 500, source: Caster);
            Game.WaitUntil(() => !mob.Node.IsActiveSelf, seconds: 16.5f);
        });
    }

    [Fact]
    public void AUnitKilledInsideItsOwnFoldDiesOnce()
    {
        LineUp(Record());
        Caster.Grant(new Backlash(Caster));

        // The hit sets off Backlash, which kills the caster before the hit itself has landed. The
        // remaining 10 then meets a dead unit, and the kill must still be credited once.
        Hit(Caster, 10);

        Assert.Equal(1, BattleStatsRecorder.GetStats(Away[0].PublicId!).TeamEnemiesKilled);
    }

    [Fact]
    public void UnknownSkillsAreSkippedLevelsClampedAndReplacedOnesDropped()
    {
        // 102 loses its row and 107 takes the place of 104. A skill's value in the record is its
        // level, counted from zero; with two values in the row, 50 is clamped to 1.
        Rules.ArenaSkillData.Remove(Row(102));
        Row(107).ReplacedSkillIds = [104];
        var record = Record(WeaponType.Staff, 999, 102, 104, 101, 107);
        record.Skills.SelectedSkills[101] = 50;

        LineUp(record);

        Assert.Equal(
            [(101, 1), (107, 0)],
            Caster.SkillMan.CharacterSkills!.Select(skill => (skill.GetSkillID(), skill.SkillLevel))
        );
    }

    [Theory]
    [InlineData(0, 0, 706)]
    [InlineData(91, 0, 905)]
    [InlineData(90, 0, 706)]
    [InlineData(0, 500, 302)]
    public void TheChoiceIsAHealThatFitsElseABuffAndOfEqualsTheLongestCooldown(int ownWound, int allyWound, int chosen)
    {
        // Twice the cooldown of the other skills, which makes 302 the first among equals. A wound
        // of 91 is enough for a heal worth 100, while one of 90 still leaves the buff, 706, in
        // front.
        Row(302).Durations[0][0] = 20;
        LineUp(Record(WeaponType.Sword, 101, 905, 302, 706), allies: 1);
        (Caster.Health, Home[1].Health, Caster.EnemyTarget) = (FullHealth - ownWound, FullHealth - allyWound, Away[0]);

        Game.WaitUntil(() => Caster.SkillMan.SkillToBeCasted is not null, seconds: 2.1f);

        Assert.Equal(chosen, Caster.SkillMan.SkillToBeCasted!.GetSkillID());
    }

    [Fact]
    public void ASecondPickDuringTheWindUpDoesNotCastThroughTheCooldown()
    {
        LineUp(Record(WeaponType.Sword, 301));
        var manager = Caster.SkillMan;
        (manager.AutoCast, manager.ManuallySelectedSkill, Caster.EnemyTarget) = (false, Skill(301), Away[0]);
        Game.WaitUntil(() => manager.IsCasting);
        // Picked again while the first cast is still winding up, so the pick is pending when the
        // cooldown starts.
        manager.ManuallySelectedSkill = Skill(301);
        Game.WaitUntil(Skill(301).OnCooldown);
        var castAt = Skill(301).LastCastTime;

        // Well inside the cooldown of 10 s, so any new cast time in these 4 s would be one that
        // ignored it.
        Game.Wait(4);

        Assert.Equal(castAt, Skill(301).LastCastTime);
    }

    private sealed class Backlash(CharacterBehaviour holder) : ArenaBuff
    {
        public override int OnBeforeReceiveDamage(int damage, bool magicDmg, CharacterBehaviour source, bool melee)
        {
            // Only physical damage sets it off, and the blow is struck by the source of the hit,
            // which therefore gets the kill.
            if (!magicDmg)
                source.Smite(holder, FullHealth);
            return damage;
        }
    }
}
