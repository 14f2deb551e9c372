using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>Two stabs: the first starts the clip that brings the second.</summary>
public sealed class AssassinSkill2(SkillManager? manager, int level) : SlashSkill(manager, level, slash: 31)
{
    public const int SkillID = 402;

    public bool PhaseTwo { get; private set; }

    protected override Requirement Gate => Requirement.DualWield;
    protected override CastClip Clip => new(WeaponSkill2, 1.3f);

    public override void SkillSelected(CharacterBehaviour? target)
    {
        // A stun may have skipped the last cast's end.
        PhaseTwo = false;
        base.SkillSelected(target);
        SwingAfter(0.2f);
    }

    public override void EndCast() => PhaseTwo = false;

    protected override void Release()
    {
        if (!PhaseTwo)
        {
            if (Caster.Dead)
                return;

            Play(new CastClip(WeaponSkill3, 1.3f));
            PhaseTwo = true;
        }
        base.Release();
    }
}
