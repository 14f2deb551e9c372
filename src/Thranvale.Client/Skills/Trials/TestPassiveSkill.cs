/*
 * Grants fixed bonuses to the allied team at the cast and shows an effect at the caster's feet.
 * The amounts are constants, so neither the level nor the server's rows change them.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Gives the whole team one and the same huge buff.</summary>
public sealed class TestPassiveSkill(SkillManager? manager, int level) : PassiveSkill(manager, level)
{
    public const int SkillID = -557;

    private const int WeaponDamage = 1000;
    private const int Points = 10;

    private readonly Visual effect = new(manager, 2);

    public override void Cast()
    {
        // A single instance goes into each ally's ActiveBuffs, so changing it later would change
        // it for all.
        var buff = new ArenaBuff
        {
            BonusWeaponDamage = WeaponDamage,
            BonusArmor = Points,
            BonusMagicResistance = Points,
            BonusStrength = Points,
            BonusIntellect = Points,
            BonusDexterity = Points,
            BonusVitality = Points,
        };
        foreach (var ally in Allies)
            ally.Grant(buff);
        // ShowOn puts the visual at the manager's node, so MoveTo has to come after it.
        effect.ShowOn(SManager.Node).MoveTo(Feet + Vector3.UnitY * 0.01f);
    }

    protected override Tooltip Describe(Tooltip tooltip) => tooltip.Number("Bonus Weapon Damage", WeaponDamage);
}
