/*
 * Cast builds an AuraOfHeavensBuff for each ally from the learned values, lets the subclass fill
 * in attributes, settles it against an older aura and then grants it.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>An aura on the whole team while the Paladin lives. Of two, only the stronger's armour and wards count.</summary>
public abstract class AuraSkill(SkillManager? manager, int level, int aura) : PassiveSkill(manager, level)
{
    private readonly Visual auraVFX = new(manager, aura);

    public int[] BonusArmor => BaseValues(1);
    public int[] BonusMR => BaseValues(2);

    public override void Cast()
    {
        base.Cast();
        foreach (var ally in Allies)
        {
            // The caster's buff alone gets the real visual, so the team shows one aura.
            var added = new AuraOfHeavensBuff(ally == Caster ? auraVFX : Visual.None, Caster, ally.SkillMan)
            {
                BonusArmor = Learned(BonusArmor),
                BonusMagicResistance = Learned(BonusMR),
            };
            AddAttributes(added);
            // The search must come before Grant, or it could find the new buff itself.
            if (ally.FindBuff<AuraOfHeavensBuff>() is { } older)
            {
                // Armour alone decides, and a tie clears the new buff: 30 against 20 leaves the
                // 30. Attributes are untouched on both.
                var weaker = older.BonusArmor < added.BonusArmor ? older : added;
                (weaker.BonusArmor, weaker.BonusMagicResistance) = (0, 0);
            }
            ally.Grant(added);
        }
    }

    protected virtual void AddAttributes(ArenaBuff buff) { }
}
