/*
 * Configures ArrowSkill with its three visuals and plays the sound when the arrow hits, ahead of
 * the inherited hit handling.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>An arrow of living wood.</summary>
public sealed class DruidSkill1(SkillManager? manager, int level)
    : ArrowSkill(manager, level, arrow: 54, explosion: 56, casting: 55)
{
    public const int SkillID = 601;

    protected override void OnProjectileHit(int dmg, CharacterBehaviour enemy, Visual missile)
    {
        PlaySound();
        base.OnProjectileHit(dmg, enemy, missile);
    }
}
