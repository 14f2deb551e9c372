/*
 * Turns a row of values into one buff on the caster. Cast asks Applies, then grants what MakeBuff
 * makes from the learned entry of Amounts. Describe lists the same Amounts, so an override that
 * scales them changes the tooltip and the buff together. Gear is read when these members are
 * called, not when the passive is built.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A passive that gives its hero one lasting bonus: the row's value, perhaps only with the right gear.</summary>
public abstract class BonusPassive(SkillManager? manager, int level, BonusPassive.Bonus bonus)
    : PassiveSkill(manager, level)
{
    protected static readonly Bonus Strength = new("Bonus Strength", value => new() { BonusStrength = value });
    protected static readonly Bonus Intellect = new("Bonus Intellect", value => new() { BonusIntellect = value });
    protected static readonly Bonus Dexterity = new("Bonus Dexterity", value => new() { BonusDexterity = value });
    protected static readonly Bonus Vitality = new("Bonus Vitality", value => new() { BonusVitality = value });
    protected static readonly Bonus Armor = new("Bonus Armor", value => new() { BonusArmor = value });
    protected static readonly Bonus WeaponDamage = new("Bonus Weapon Damage", value =>
        new() { BonusWeaponDamage = value }
    );

    protected virtual bool Applies => true;
    protected virtual int[] Amounts => SkillLevelBaseValues;

    protected bool HoldsStaff => Gear.MainHand?.WType is WeaponType.Staff;
    protected bool HoldsMeleeWeapon => Requirement.MeleeWeapon.IsMet(Gear);
    /// <summary>
    /// False with an empty main hand, whatever the off hand holds. An off-hand item counts only if
    /// it is an ArenaWeaponItem; a bow needs none.
    /// </summary>
    protected bool HoldsTwoWeaponsOrBow =>
        Gear.MainHand is { } weapon && (Gear.OffHand is ArenaWeaponItem || weapon.WType is WeaponType.Bow);

    public override void Cast()
    {
        if (Applies)
            Caster.Grant(MakeBuff());
    }

    protected virtual ArenaBuff MakeBuff() => bonus.Make(Learned(Amounts));

    protected override Tooltip Describe(Tooltip tooltip) => tooltip.List(bonus.Label, Amounts);

    /// <summary>
    /// Keeps the tooltip's label beside the function that fills the matching buff property, so that
    /// a subclass picks both with one argument.
    /// </summary>
    public sealed record Bonus(string Label, Func<int, ArenaBuff> Make);
}
