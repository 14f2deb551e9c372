using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A blast of light that hurts the enemies near the Priest and heals the allies.</summary>
public sealed class PriestSkill6(SkillManager? manager, int level)
    : BurstSkill(manager, level, SkillTags.Heal, explosion: 28)
{
    public const int SkillID = 306;

    protected override void ShowBlast()
    {
        ExplosionVFX.ShowAt(Chest).HideAfter(3);
        PlaySound();
    }

    protected override void Blast(int value)
    {
        base.Blast(value);
        foreach (var ally in Allies.LivingWithin(Radius, Feet))
            Caster.Heal(ally, value);
    }
}
