using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>A skill that is chosen and cast. Its target may be gone by the time the cast lands.</summary>
public abstract class ActiveSkill : TableSkill
{
    protected const SkillTags Spell = SkillTags.Ranged | SkillTags.Damage;
    protected const SkillTags Blow = SkillTags.Melee | SkillTags.Damage;
    protected const SkillTags AllyHeal = SkillTags.Ranged | SkillTags.Heal | SkillTags.OtherTarget;

    private const float TurnSeconds = 0.2f;

    protected ActiveSkill(SkillManager? manager, int level, SkillTags tags)
        : base(manager, level) => Tags = tags | SkillTags.Active;

    /// <summary>The unit that the manager chose to be healed, if it chose one.</summary>
    protected CharacterBehaviour? Target { get; set; }

    protected CharacterBehaviour? Enemy => Caster.EnemyTarget;

    /// <summary>Where bolts and arrows leave the caster.</summary>
    protected Vector3 WeaponPoint => PointNamed("WeaponAddL").Position;

    protected virtual CastClip Clip => new(CastSpell2);
    protected virtual int Sound => GetSkillID();
    protected virtual Requirement? Gate => null;

    /// <summary>What the tooltip asks for, which for two skills is not what the gate does.</summary>
    protected virtual Requirement? StatedGate => Gate;

    /// <summary>Whether the automatic choice has a use for it now.</summary>
    protected virtual bool IsWorthCasting => true;

    public override bool CanBeCast(bool auto) => (Gate?.IsMet(Gear) ?? true) && (!auto || IsWorthCasting);

    public override void SkillSelected(CharacterBehaviour? target)
    {
        Target = target;
        Play(Clip);
    }

    public sealed override void Cast()
    {
        base.Cast();
        Release();
    }

    public override string GetSkillValuesDescription(int highlight) =>
        Describe(new Tooltip(this)).Cooldown().Modifier().Requires(StatedGate).ToString();

    /// <summary>What the skill does as its cooldown starts.</summary>
    protected abstract void Release();

    /// <summary>The tooltip's lines above the cooldown.</summary>
    protected virtual Tooltip Describe(Tooltip tooltip) => tooltip.Values("Damage");

    protected void Play(CastClip clip) => SManager.SetSpellAnimation(clip.Animation, clip.Speed);

    protected void PlaySound() => SManager.PlaySFX(Sound);

    protected void TurnTo(CharacterBehaviour unit) => Caster.Node.TurnTo(unit.Node.Position, TurnSeconds);

    protected Node PointNamed(string name) => Caster.Node.FindDescendant(name) ?? Caster.ProjectileTarget;

    protected readonly record struct CastClip(CharacterAnimator.AvailableAnimations Animation, float Speed = 1);
}
