using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>A rain of arrows. They are loosed as the cast begins, so they fall even if it is cut short.</summary>
public sealed class RangerSkill7(SkillManager? manager, int level) : ZoneSkill(manager, level, zone: 53)
{
    public const int SkillID = 507;

    private readonly Visual castingVFX = new(manager, 43);

    protected override CastClip Clip => new(CastSpell3);
    protected override Requirement StatedGate => Requirement.Bow;
    protected override float ShownSeconds => 9;

    public override void BeginCast()
    {
        castingVFX.ShowOn(Caster.ProjectileTarget).HideAfter(1.5f);
        base.Release();
    }

    protected override void Release() { }
}
