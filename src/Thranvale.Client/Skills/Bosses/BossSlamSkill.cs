/*
 * Runs a boss's slam: SkillSelected picks the target, BeginCast lights the hands, Unleash deals
 * the damage around the target, and EndCast fades the glow.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Both hands glow and come down on the boss's target, and on every hero near it.</summary>
public abstract class BossSlamSkill(
    SkillManager? manager,
    int level,
    int hand,
    int explosion,
    params string[] handPoints
) : BossSkill(manager, level, explosion)
{
    public const float DistanceToCast = 5;

    protected VisualPool HandPSVFX { get; } = new(manager, hand, handPoints.Length);

    public override bool CanBeCast(bool auto) => Enemy is { } enemy && Caster.DistanceTo(enemy) <= DistanceToCast;

    public override void SkillSelected(CharacterBehaviour? target)
    {
        // Clears any glow left over from a cast that did not reach its end.
        HandPSVFX.Hide();
        // The target passed in is ignored in favour of the boss's own Enemy, the one that
        // CanBeCast measured.
        base.SkillSelected(Enemy);
    }

    public override void BeginCast()
    {
        for (var i = 0; i < handPoints.Length; i++)
            HandPSVFX[i].ShowOn(PointNamed(handPoints[i]));
    }

    public override void EndCast()
    {
        for (var i = 0; i < handPoints.Length; i++)
            HandPSVFX[i].FadeOut(1);
    }

    protected override void Unleash(int damage)
    {
        if (Target is not { } centre)
            return;

        // The target is at distance 0 from itself, so it is hit too; a hero exactly at the radius
        // is not.
        foreach (var hero in Enemies.Where(hero => hero.DistanceTo(centre) < SkillLevelBaseValues[0]))
            Caster.Smite(hero, damage);
        ExplosionVFX.ShowAt(centre.Node.Position).HideAfter(3);
        PlaySound();
    }
}
