/*
 * An AuraSkill that fills in four attributes through AddAttributes, on top of the inherited armour
 * and magic resistance.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>An aura that raises the four attributes as well.</summary>
public sealed class PaladinSkill7(SkillManager? manager, int level) : AuraSkill(manager, level, aura: 81)
{
    public const int SkillID = 907;

    /// <summary>
    /// Indexes 3 to 6 continue after AuraSkill's 1 and 2, in the order strength, dexterity,
    /// intellect, vitality.
    /// </summary>
    public int[] BonusSTR => BaseValues(3);
    public int[] BonusDEX => BaseValues(4);
    public int[] BonusINT => BaseValues(5);
    public int[] BonusVIT => BaseValues(6);

    /// <summary>
    /// Cast calls this before it compares auras. That comparison clears armour and magic resistance
    /// alone, so these bonuses remain even on the weaker aura.
    /// </summary>
    protected override void AddAttributes(ArenaBuff buff) =>
        (buff.BonusStrength, buff.BonusDexterity, buff.BonusIntellect, buff.BonusVitality) = (
            Learned(BonusSTR),
            Learned(BonusDEX),
            Learned(BonusINT),
            Learned(BonusVIT)
        );

    protected override Tooltip Describe(Tooltip tooltip) =>
        tooltip
            .List("Bonus Strength", BonusSTR)
            .List("Bonus Dexterity", BonusDEX)
            .List("Bonus Intellect", BonusINT)
            .List("Bonus Vitality", BonusVIT);
}
