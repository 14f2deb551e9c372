/*
 * Strikes with a slash, its clip chosen by the weapons held.
 */
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>A plain, hard blow.</summary>
public sealed class WarriorSkill1(SkillManager? manager, int level) : SlashSkill(manager, level, slash: 64)
{
    public const int SkillID = 701;

    /// <summary>
    /// A great weapon or a second weapon takes WeaponSkill2; a lone light weapon takes
    /// WeaponSkill3.
    /// </summary>
    protected override CastClip Clip =>
        new(Requirement.IsGreat(Gear.MainHand) || Gear.OffHand is ArenaWeaponItem ? WeaponSkill2 : WeaponSkill3, 1.5f);

    public override void BeginCast() => SwingAfter(0.3f);
}
