using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Shields an ally. It is chosen either as a heal, with its patient, or as a buff, with none.</summary>
public sealed class PriestSkill3(SkillManager? manager, int level)
    : BuffSkill(manager, level, AllyHeal | SkillTags.Buff)
{
    public const int SkillID = 303;

    private readonly Visual castingVFX = new(manager, 21);
    private readonly Visual shieldVFX = new(manager, 24);

    protected override void Grant()
    {
        castingVFX.ShowAt(Chest).HideAfter(2);
        var carrier = Target is { Dead: false } ? Target : FindTarget();
        carrier.Grant(
            new PriestShield(shieldVFX, carrier, GetDamageOrHealValue(), Duration) { GeneratedFromSkillId = SkillID }
        );
    }

    protected override Tooltip Describe(Tooltip tooltip) =>
        tooltip.Values("Shield Amount").Times("Shield Duration", BuffDuration);

    /// <summary>The least hurt of the wounded, else the last ally under attack, else the Priest.</summary>
    private CharacterBehaviour FindTarget() =>
        Allies.Living().Where(ally => ally.MissingHealth > 0).MinBy(ally => ally.MissingHealth)
        ?? Allies.LastOrDefault(ally => Enemies.Any(enemy => enemy.EnemyTarget == ally))
        ?? Caster;
}
