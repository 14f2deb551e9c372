/*
 * A buff on the caster that requires a shield: Grant builds an ArmorUpBuff with the learned armour
 * and magic resistance for the skill's duration. It counts as worth casting while some enemy has
 * the caster as its target.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Braces behind the shield while under attack.</summary>
public sealed class GuardianSkill7(SkillManager? manager, int level) : BuffSkill(manager, level, SkillTags.Buff)
{
    public const int SkillID = 807;

    private readonly Visual buffVFX = new(manager, 74);

    /// <summary>
    /// Index 1 holds armour and index 2 magic resistance, the same layout as in AuraSkill.
    /// </summary>
    public int[] ArmorBonus => BaseValues(1);
    public int[] MRBonus => BaseValues(2);

    protected override Requirement Gate => Requirement.Shield;
    protected override bool IsWorthCasting =>
        Enemies.Any(Caster, static (enemy, guardian) => enemy.EnemyTarget == guardian);

    /// <summary>
    /// Builds the text from a new Tooltip without going through Describe, so the cooldown has to be
    /// added here.
    /// </summary>
    public override string GetSkillValuesDescription(int highlight) =>
        new Tooltip(this)
            .List("Bonus Armor", ArmorBonus)
            .List("Bonus Magic Resistance", MRBonus)
            .Times("Buff Duration", BuffDuration)
            .Cooldown()
            .ToString();

    protected override void Grant() =>
        Caster.Grant(
            new ArmorUpBuff(buffVFX, Duration, Caster)
            {
                BonusArmor = Learned(ArmorBonus),
                BonusMagicResistance = Learned(MRBonus),
            }
        );
}
