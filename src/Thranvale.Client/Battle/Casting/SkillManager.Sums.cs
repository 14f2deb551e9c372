/*
 * Adds up what the active buffs give and the active afflictions take away. Results are worked out
 * from the two lists on each call, so they follow any change at once. The exception is
 * CooldownReduction, which is stored for the skills' cooldowns to read and changes only when
 * CheckCooldownReduction runs.
 */
namespace Thranvale.Client.Battle;

public sealed partial class SkillManager
{
    /// <summary>A fraction, worked out anew every frame.</summary>
    public float CooldownReduction;

    /// <summary>The factor on the time between auto attacks.</summary>
    public float GetAttackSpeedModifier()
    {
        // Effects multiply rather than add: a buff of 0.25 gives 1 / 1.25 = 0.8, two give 0.64,
        // and an affliction of 0.2 gives 1 / 0.8 = 1.25. A malus must stay below 1, where the
        // factor turns infinite.
        var factor = 1f;
        foreach (var buff in ActiveBuffs)
            factor /= 1 + buff.BonusAttackSpeed;
        foreach (var affliction in ActiveAfflictions)
            factor /= 1 - affliction.MalusAttackSpeed;
        return factor;
    }

    public int GetWeaponDamage() =>
        Net(0, static buff => buff.BonusWeaponDamage, static affliction => affliction.MalusWeaponDamage);

    /// <summary>
    /// Shares are summed around 1 before multiplying: a bonus of 0.5 and a malus of 0.25 make 1.25,
    /// so 50 becomes 62.5, cut to 62.
    /// </summary>
    public int GetSpellDamage(int inputDamage) =>
        (int)(
            Net(1f, static buff => buff.BonusSpellDamage, static affliction => affliction.MalusSpellDamage)
            * inputDamage
        );

    public int GetHealAmount() => Net(0, static buff => buff.BonusHealAmount, static _ => 0);

    public UpdatedCharacterAttributes GetModifiedAttributes()
    {
        var sums = new UpdatedCharacterAttributes();
        AddModifiers(sums);
        return sums;
    }

    public void CheckCooldownReduction()
    {
        if (CurrentCharacter is not { } unit)
            CooldownReduction = 0;
        else
        {
            // Mobs start from zero; for others the hidden bonus of the main hand is the base that
            // the buffs add to.
            var hidden = unit.IsMob ? 0 : unit.GetBonusCooldownReductionFromHiddenBuff(unit.MainHand);
            CooldownReduction = Net(hidden, static buff => buff.SkillCooldownReduction, static _ => 0);
        }
    }

    /// <summary>
    /// Adds to what the total already holds, so a second call on the same object counts every
    /// effect twice.
    /// </summary>
    internal void AddModifiers(UpdatedCharacterAttributes total)
    {
        foreach (var buff in ActiveBuffs)
        {
            total.Strength += buff.BonusStrength;
            total.Intellect += buff.BonusIntellect;
            total.Dexterity += buff.BonusDexterity;
            total.Vitality += buff.BonusVitality;
            total.Armor += buff.BonusArmor;
            total.MagicResistance += buff.BonusMagicResistance;
        }
        foreach (var affliction in ActiveAfflictions)
        {
            total.Strength -= affliction.MalusStrength;
            total.Intellect -= affliction.MalusIntellect;
            total.Dexterity -= affliction.MalusDexterity;
            total.Vitality -= affliction.MalusVitality;
            total.Armor -= affliction.MalusArmor;
            total.MagicResistance -= affliction.MalusMagicResistance;
        }
    }

    /// <summary>
    /// The type of the start decides whether the sum runs in whole numbers or fractions; with no
    /// effects the start itself is returned.
    /// </summary>
    private T Net<T>(T start, Func<ArenaBuff, T> bonus, Func<ArenaAffliction, T> malus)
        where T : INumber<T>
    {
        foreach (var buff in ActiveBuffs)
            start += bonus(buff);
        foreach (var affliction in ActiveAfflictions)
            start -= malus(affliction);
        return start;
    }
}
