/*
 * Checks the two trial skills in a staged fight: a blast that lands late and stuns, and a passive
 * aura shared by the whole team. Records are prepared before LineUp builds the units, and Sparring
 * supplies the helpers.
 */
using BrinServer;
using Thranvale.Client.Battle;
using Thranvale.Client.Skills;
using Thranvale.Client.Tests.Battle;

namespace Thranvale.Client.Tests.Skills;

public sealed class TrialSkillTests : Sparring
{
    [Fact]
    public void TheTrialBlastLandsHalfASecondLaterAtEveryLevelAndStunsForTwo()
    {
        var hero = Record(WeaponType.Sword, TestDamageSkill.SkillID);
        // Level 2 is selected, yet the expected damage remains 5 plus intellect.
        hero.Skills.SelectedSkills[TestDamageSkill.SkillID] = 2;
        hero.BaseAttributes.Intellect = 20;
        LineUp(hero);
        var foe = Away[0];
        var intellect = Caster.GetEffectiveAttribute(ArenaCharacter.CharacterAttributesEnum.Intellect);

        Cast(TestDamageSkill.SkillID);
        Game.Wait(0.4f);
        Assert.Equal((0, false), (Lost(foe), foe.CheckIfStunned()));
        Game.Wait(0.2f);
        Assert.Equal(5 + intellect, Lost(foe));
        Assert.True(foe.CheckIfStunned());
        // The stun starts with the blast, at about 0.5 seconds, so at 2.6 its two seconds are
        // over.
        Game.Wait(2);
        Assert.False(foe.CheckIfStunned());
    }

    [Fact]
    public void TheTrialAuraIsOneBuffThatEveryAllyShares()
    {
        // A passive is cast once, as the battle begins.
        LineUp(Record(WeaponType.Sword, TestPassiveSkill.SkillID), allies: 2);

        var buffs = Home.Select(unit => Assert.Single(unit.SkillMan.ActiveBuffs)).ToArray();
        // Compares references: a copy for each ally would fail even with equal values.
        Assert.All(buffs, buff => Assert.Same(buffs[0], buff));
        Assert.Equal(1000, buffs[0].BonusWeaponDamage);
        Assert.Empty(Away[0].SkillMan.ActiveBuffs);
    }
}
