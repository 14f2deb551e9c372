/*
 * Hides the caster below the ground for half a second, then heals them at a spot behind where they
 * stood. SkillSelected times the smoke, Release picks the spot and hides the body, and Reappear
 * undoes what Release did.
 */
using Thranvale.Client.Battle;
using Thranvale.Engine.Navigation;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>Vanishes in smoke, and comes back healed a few steps behind.</summary>
public sealed class AssassinSkill3(SkillManager? manager, int level)
    : ActiveSkill(manager, level, SkillTags.Ranged | SkillTags.Heal | SkillTags.SelfTarget)
{
    public const int SkillID = 403;

    private const float Retreat = 5;
    private const float HidingDepth = 20;
    private const float HiddenSeconds = 0.5f;
    private const float SmokeSeconds = 2.5f;

    private readonly Visual vanishVFX = new(manager, 32);
    private readonly Visual reappearVFX = new(manager, 33);

    public Vector3 TargetPos { get; private set; }

    protected override CastClip Clip => new(CastSpell3, 2);

    /// <summary>
    /// Half health is included: with a maximum of 1000 it can be cast at 500 but not at 501.
    /// </summary>
    public override bool CanBeCast(bool auto) => Caster.Health <= Caster.MaxHealth * 0.5f;

    public override void SkillSelected(CharacterBehaviour? target)
    {
        base.SkillSelected(target);
        After(0.2f, Puff);
    }

    protected override void Release()
    {
        var heal = GetDamageOrHealValue();
        // Chosen before the body drops, since it is measured from where the caster stands. If no
        // walkable point is found behind, the caster returns to the same place.
        TargetPos = Nav.TryFindNearest(Feet - Caster.Node.Forward * Retreat, Retreat, out var behind) ? behind : Feet;
        SManager.SetAnimatorSpeed(0);
        // The agent goes off before the move, as it would otherwise hold the body to the walkable
        // surface.
        Caster.NavAgent.Enabled = false;
        Caster.Node.Position -= Vector3.UnitY * HidingDepth;
        reappearVFX.ShowAt(TargetPos).HideAfter(SmokeSeconds);
        After(HiddenSeconds, () => Reappear(heal));
    }

    protected override Tooltip Describe(Tooltip tooltip) => tooltip.Values("Heal");

    private void Puff()
    {
        PlaySound();
        vanishVFX.ShowAt(Feet).HideAfter(SmokeSeconds);
    }

    private void Reappear(int heal)
    {
        Caster.NavAgent.Enabled = !Caster.Dead;
        SManager.SetAnimatorSpeed(1);
        Caster.NavAgent.Warp(TargetPos);
        Caster.Heal(Caster, heal);
    }
}
