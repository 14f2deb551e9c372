/*
 * Checks the range at release, not at selection: if the caster is out of reach by then, there is
 * no blow. AfterHit runs only after a strike was made, so subclasses can hang their extra effects
 * on it.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A blow on the target, which lands only within melee range.</summary>
public abstract class StrikeSkill(SkillManager? manager, int level) : ActiveSkill(manager, level, Blow)
{
    protected override Requirement? Gate => Requirement.MeleeWeapon;

    protected CharacterBehaviour? EnemyInReach => Caster.IsInMeleeRange() ? Enemy : null;

    protected override void Release()
    {
        if (EnemyInReach is not { } target)
            return;

        Caster.Strike(target, GetDamageOrHealValue());
        AfterHit(target);
    }

    protected virtual void AfterHit(CharacterBehaviour target) { }
}
