/*
 * Lays a healing zone through ZoneSkill: AimedAt offers the units to aim for, Subjects names the
 * team it works on, and Deliver turns each amount into a heal from the caster.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A healing rain among the three most wounded allies.</summary>
public sealed class DruidSkill6(SkillManager? manager, int level) : ZoneSkill(manager, level, zone: 62, SkillTags.Heal)
{
    public const int SkillID = 606;

    private readonly Visual castingVFX = new(manager, 55);

    public override float Radius => SharedModifier(fallback: 3.3f);

    protected override CharacterBehaviour[] Subjects => Allies;

    /// <summary>
    /// Unhurt allies drop out, so there may be fewer than three or none. Missing health of 40, 0,
    /// 90, 10 and 60 yields the allies with 90, 60 and 40.
    /// </summary>
    protected override IEnumerable<CharacterBehaviour> AimedAt =>
        Allies.Living().Where(ally => ally.MissingHealth > 0).OrderByDescending(ally => ally.MissingHealth).Take(3);

    public override void BeginCast()
    {
        castingVFX.ShowOn(Caster.ProjectileTarget).HideAfter(2);
        PlaySound();
    }

    protected override void Release() => LayZone();

    protected override void Deliver(CharacterBehaviour subject, int amount) => Caster.Heal(subject, amount);

    protected override Tooltip Describe(Tooltip tooltip) => tooltip.Values("Total Heal");
}
