/*
 * Hits the caster's enemy with magic damage and a two-second stun, LandingSeconds after the
 * release; without an enemy it shows and does nothing.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class TestDamageSkill(SkillManager? manager, int level)
    : TrialSkill(manager, level, Blow, effect: 0, cooldown: 8)
{
    public const int SkillID = -555;

    private static readonly int[] LevelDamage = [5, 7, 9];

    public override int GetDamageOrHealValue() => LevelDamage[0] + Intellect;

    protected override void Release()
    {
        if (Enemy is not { } enemy)
            return;

        // Enemy and damage are both fixed here, so a new target or changed Intellect before the
        // landing alters neither.
        var damage = GetDamageOrHealValue();
        Effect.ShowAt(enemy.Node.Position).HideAfter(5.8f);
        After(LandingSeconds, () =>
        {
            Caster.Smite(enemy, damage);
            enemy.Afflict(new TestStunAffliction());
        });
    }
}

public sealed class TestStunAffliction() : StunAffliction(2);
