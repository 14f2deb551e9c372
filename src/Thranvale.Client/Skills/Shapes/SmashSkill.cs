using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A strike that throws a run of sparks off its target, whether it lands or not.</summary>
public abstract class SmashSkill(SkillManager? manager, int level, int hit, int flashes, float scatter)
    : StrikeSkill(manager, level)
{
    private const float FlashGap = 0.15f;

    private readonly VisualPool hitVFX = new(manager, hit, flashes);

    protected override void Release()
    {
        base.Release();
        PlaySound();
        for (var i = 0; i < hitVFX.Count; i++)
            After(i * FlashGap, Flash);
    }

    private void Flash()
    {
        if (Enemy is { } target)
            hitVFX.Next().ShowAt(target.ProjectileTarget.Position + Rng.Visual.InUnitCube() * scatter).HideAfter(2);
    }
}
