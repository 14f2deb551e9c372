/*
 * Runs skills as whole casts and checks their timing, reach, hop limits and tooltips. One theory
 * takes every skill in the server's configuration and puts it through a fight just to see that it
 * survives; the others use chosen ids with exact losses. Units and most helpers come from the base
 * class Sparring. Release steps through a cast by hand, without animation or cooldown, while
 * setting ManuallySelectedSkill lets the fight itself carry the cast out.
 */
using System.Text.RegularExpressions;
using BrinServer;
using Thranvale.Client.Battle;
using Thranvale.Client.Skills;
using Thranvale.Client.Tests.Battle;
using Thranvale.Engine.Scenes;
using Thranvale.LocalServer.Content;
using Thranvale.Shared.Catalog;

namespace Thranvale.Client.Tests.Skills;

public sealed partial class SkillShapeTests : Sparring
{
    /// <summary>
    /// Read from the server's configuration, so a skill added there is covered without a change
    /// here.
    /// </summary>
    public static TheoryData<int> AllSkills =>
        [.. GameContent.Configuration.Arena.ArenaSkillData.Select(row => row.SkillId)];

    /// <summary>With the server's own rows, through its animation, then again and again, and last with nobody to aim at.</summary>
    [Theory]
    [MemberData(nameof(AllSkills))]
    public void EverySkillIsCastInAFightWithItsPoolsUsedUpAndWithNoTarget(int id)
    {
        // Must come before LineUp, so that the units are built with the server's rows.
        Rules.ArenaSkillData = GameContent.Configuration.Arena.ArenaSkillData;
        var isBoss = id > 100000;
        LineUp(
            Record(id / 100 is 5 or 6 ? WeaponType.Bow : WeaponType.Sword, isBoss ? [] : [id]),
            allies: 3,
            enemies: 11,
            () => Record(WeaponType.Sword)
        );
        var caster = isBoss ? Creature(id < 100100 ? Mob.Demon : Mob.CaveCrasher, x: -1) : Caster;
        // The caster stands in for the first home unit, which Skip leaves out.
        CharacterBehaviour[] team = [caster, .. Home.Skip(1), Creature(Mob.Knight, x: -8)];
        if (isBoss)
            caster.InitSkillManagerForMob(team, Away, teamA: true, [id]);
        var (manager, skill) = (caster.SkillMan, Skill(id, caster));
        (manager.AlliedTeam, manager.AutoCast, caster.EnemyTarget) = (team, false, Away[0]);
        Assert.DoesNotContain("not implemented", skill.GetSkillValuesDescription(0));
        // Passives have no cast to go through, so only their description is checked.
        if (skill.Is(ArenaSkill.SkillTags.Passive))
            return;

        (manager.ManuallySelectedSkill, skill.LastCastTime) = (skill, -1000);
        // A last cast far in the past makes the skill ready, so going on cooldown proves that the
        // fight cast it.
        Game.WaitUntil(skill.OnCooldown, seconds: 4);
        // Eight casts with no frame between them use up whatever the skill keeps ready for reuse.
        for (var again = 0; again < 8; again++)
            Release(skill, Home[1]);
        Game.Wait(2);

        (caster.EnemyTarget, manager.EnemyTeam, skill.LastCastTime) = (null, [], -1000);
        Release(skill, null);
        // The last cast time was set back just before, so only the cast without a target can have
        // started this cooldown.
        Assert.True(skill.OnCooldown());
        Game.Wait(4);
    }

    /// <summary>The enemies stand 1.5, 2.5 and 3.5 units off. Each case gives their losses just before and after a moment.</summary>
    [Theory]
    [InlineData(701, 0, "100 0 0", 3, "100 0 0")]
    [InlineData(804, 0, "100 0 0", 3, "100 0 0")]
    [InlineData(404, 0, "0 0 0", 3, "0 0 0")]
    [InlineData(407, 0, "100 100 0", 3, "100 100 0")]
    [InlineData(703, 0, "100 0 0", 3, "100 0 0")]
    [InlineData(805, 0, "100 100 0", 3, "100 100 0")]
    [InlineData(105, 0.16f, "0 0 0", 0.2f, "100 100 0")]
    [InlineData(101, 0, "0 0 0", 0.2f, "100 0 0")]
    [InlineData(301, 0.26f, "0 0 0", 0.3f, "100 0 0")]
    [InlineData(607, 0.46f, "0 0 0", 0.5f, "100 0 0")]
    [InlineData(205, 0, "100 0 0", 3, "100 0 0")]
    [InlineData(106, 1.9f, "33 33 33", 3, "99 99 99")]
    [InlineData(507, 0.9f, "0 0 0", 3, "99 99 99")]
    [InlineData(206, 1.1f, "50 0 0", 5, "100 0 0")]
    [InlineData(305, 0.1f, "25 0 0", 5, "100 0 0")]
    [InlineData(204, 0.1f, "31 31 31", 5, "124 124 124")]
    public void EachShapeDealsItsDamageOnTime(int id, float early, string lostEarly, float late, string lostLate)
    {
        // Some totals fall short of 100 because parts are whole numbers: 106 deals 33 three times,
        // which makes 99. Others arrive in steps, such as 206 with 50 and then 100, or 204 with
        // four times 31.
        LineUp(Record(WeaponType.Sword, id), enemies: 3);

        Cast(id);
        Game.Wait(early);
        Assert.Equal(lostEarly, string.Join(' ', Away.Select(Lost)));
        // Waits only for the remainder, as late counts from the cast: for 105 that is 0.2 - 0.16 =
        // 0.04 seconds.
        Game.Wait(late - early);
        Assert.Equal(lostLate, string.Join(' ', Away.Select(Lost)));
    }

    /// <summary>
    /// With two enemies, 604 returns to one already hit, for 200 and 100. Skill 505 divides 100 by
    /// 2, 3 and 4, giving 50, 33 and 25, and leaves the fourth enemy untouched.
    /// </summary>
    [Theory]
    [InlineData(604, 1, new[] { 100 })]
    [InlineData(605, 1, new[] { 300 })]
    [InlineData(604, 2, new[] { 200, 100 })]
    [InlineData(505, 4, new[] { 50, 33, 25, 0 })]
    public void HopsKeepToTheirLimits(int id, int enemies, int[] losses)
    {
        LineUp(Record(WeaponType.Bow, id), enemies: enemies);

        Cast(id);
        Game.Wait(2);

        // Sorted, because the theory fixes how much is lost and not which enemy loses it.
        Assert.Equal(losses, Away.Select(Lost).OrderDescending());
        Assert.Equal(0, Lost(Caster));
    }

    [Theory]
    [InlineData(402, 200)]
    [InlineData(502, 300)]
    [InlineData(506, 600)]
    public void ACastOfSeveralBlowsLandsThemAllEvenAfterOneWasCutShort(int id, int total)
    {
        // The weapon's damage is set to zero so that ordinary strikes add nothing to the total.
        var record = Record(id == 402 ? WeaponType.Sword : WeaponType.Bow, id);
        (record.EquipedGear.MainHand!.MinDamage, record.EquipedGear.MainHand.MaxDamage) = (0, 0);
        LineUp(record);
        Cast(id);
        Game.Wait(3);
        (Away[0].Health, Skill(id).LastCastTime, Caster.EnemyTarget) = (FullHealth, -100, Away[0]);

        (Caster.SkillMan.AutoCast, Caster.SkillMan.ManuallySelectedSkill) = (false, Skill(id));
        // Health was restored before this wait, so the total counts only the second cast, made by
        // the fight itself.
        Game.Wait(5);

        Assert.Equal(total, Lost(Away[0]));
    }

    [Theory]
    [InlineData(
        704,
        "Damage: 100 / 200|Armor Reduction: 3 / 3|Armor Reduction Duration: 4|: 10||Skill Modifier: Strength||Requires: Melee Weapon"
    )]
    [InlineData(105, "Damage: 100 / 200|Radius: 3|: 10||Skill Modifier: Strength")]
    [InlineData(502, "Damage: 100 / 200|Shots: 3|: 10||Skill Modifier: Strength||Requires: Bow")]
    [InlineData(205, "Damage: 100 / 200|Heal: 25 / 50|: 10||Skill Modifier: Strength")]
    [InlineData(606, "Total Heal: 100 / 200|: 10||Skill Modifier: Strength")]
    [InlineData(
        203,
        "Total Damage: 100 / 200|Damage Amplification: 25% / 25%|Affliction Duration: 4|: 10||Skill Modifier: Strength"
    )]
    [InlineData(807, "Bonus Armor: 3 / 3|Bonus Magic Resistance: 5 / 5|Buff Duration: 4|: 10")]
    [InlineData(605, "Damage: 100 / 200|Max Targets: 5|: 10||Skill Modifier: Strength")]
    [InlineData(50001, "Bonus Armor: 50% / 50%|Bonus Magic Resistance: 50% / 50%")]
    [InlineData(10001, "Bonus Intellect: 0 / 0")]
    public void ATooltipListsItsLinesAndLeavesNoObjects(int id, string lines)
    {
        var model = Mannequin();
        model.InitForCharScreen(Rules, Record());
        // Counted after the model is built, so any difference at the end comes from creating the
        // skill or its text.
        var objects = Stage.Active.Roots.Count;

        // Level -1 is passed both times, and the text must still give two values, such as 100 /
        // 200.
        var text = SkillTable.Create(Row(id), model.SkillMan, level: -1)!.GetSkillValuesDescription(-1);

        Assert.Equal(lines, Tags().Replace(text, "").Replace('\n', '|'));
        Assert.Equal(objects, Stage.Active.Roots.Count);
    }

    /// <summary>
    /// The order matters: the target is chosen before the cast begins, and EndCast closes it so
    /// that the next can start. The patient may be null.
    /// </summary>
    private static void Release(ArenaSkill skill, CharacterBehaviour? patient)
    {
        skill.SkillSelected(patient);
        skill.BeginCast();
        skill.Cast();
        skill.EndCast();
    }

    /// <summary>
    /// Matches from an opening bracket to the nearest closing one, so text between two tags is
    /// kept.
    /// </summary>
    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();
}
