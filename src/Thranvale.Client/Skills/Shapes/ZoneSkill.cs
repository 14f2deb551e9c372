using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A storm over a fixed circle of ground, in three waves a second apart. The value's remainder is lost.</summary>
public abstract class ZoneSkill(
    SkillManager? manager,
    int level,
    int zone,
    ArenaSkill.SkillTags kind = ArenaSkill.SkillTags.Damage
) : ActiveSkill(manager, level, kind | SkillTags.Ranged | SkillTags.AoE)
{
    private const int Waves = 3;

    private readonly Visual zoneVFX = new(manager, zone);

    public virtual float Radius => SharedValue(fallback: 2);

    /// <summary>Those whom the waves reach.</summary>
    protected virtual CharacterBehaviour[] Subjects => Enemies;

    /// <summary>Those whose middle it is aimed at. With nobody near that, it falls on the caster's target.</summary>
    protected virtual IEnumerable<CharacterBehaviour> AimedAt => Enemies.Living();

    protected virtual float ShownSeconds => 6;

    protected override void Release()
    {
        LayZone();
        PlaySound();
    }

    protected void LayZone()
    {
        var middle = AimedAt.Middle();
        if (
            (middle is { } near && Subjects.AnyLivingWithin(Radius, near) ? near : Enemy?.Node.Position)
            is not { } centre
        )
            return;

        zoneVFX.ShowAt(centre, Rotations.Look((centre - Feet) with { Y = 0 })).HideAfter(ShownSeconds);
        var share = GetDamageOrHealValue() / Waves;
        for (var wave = 1; wave <= Waves; wave++)
            After(wave, () => DeliverWave(share, centre));
    }

    protected virtual void Deliver(CharacterBehaviour subject, int amount) => Caster.Smite(subject, amount);

    protected override Tooltip Describe(Tooltip tooltip) => base.Describe(tooltip).Number("Radius", Radius);

    private void DeliverWave(int amount, Vector3 spellPosition)
    {
        foreach (var subject in Subjects.LivingWithin(Radius, spellPosition))
            Deliver(subject, amount);
    }
}
