/*
 * The timed buff that GuardianSkill7 grants, drawn one unit above the base position and fading
 * over one second.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class ArmorUpBuff(Visual buffVFX, float duration, CharacterBehaviour attachedChar)
    : ShownBuff(buffVFX, attachedChar, duration)
{
    protected override Vector3 Place => base.Place + Vector3.UnitY;
    protected override float FadeSeconds => 1;
}
