using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A bonus of which the hero gets a sixth for each piece of body armour of the right weight.</summary>
public abstract class ArmorSharePassive(SkillManager? manager, int level, BonusPassive.Bonus bonus, ArmorClass weight)
    : BonusPassive(manager, level, bonus)
{
    protected override int[] Amounts => ShareOf(SkillLevelBaseValues);

    public float GetModifierBasedOnEquipment()
    {
        ArenaArmorItem?[] pieces = [Gear.Gloves, Gear.Chest, Gear.Boots, Gear.Pants, Gear.Helmet, Gear.Shoulders];
        return pieces.Count(piece => piece?.AClass == weight) / (float)pieces.Length;
    }

    protected int[] ShareOf(int[] values) =>
        Array.ConvertAll(values, value => (int)(GetModifierBasedOnEquipment() * value));
}
