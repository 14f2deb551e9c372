/*
 * Shares one rage between WarriorSkill6 and WarriorSkill7, which pass in their own visual and
 * tooltip label.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A rage in which the Warrior deals more and takes more.</summary>
public abstract class EnrageSkill(SkillManager? manager, int level, int enrage, string dealtLabel)
    : BuffSkill(manager, level, SkillTags.Buff)
{
    private readonly Visual enrageVFX = new(manager, enrage);

    public float[] DamageDeliveredAmp => Modifiers(1);
    public float[] DamageReceivedAmp => Modifiers(2);

    /// <summary>
    /// Keeps one sound for both rages, whichever is cast.
    /// </summary>
    protected override int Sound => WarriorSkill6.SkillID;

    /// <summary>
    /// EnrageBuff takes the received factor before the dealt one. Both are floats, so swapping them
    /// would compile and silently reverse the effect.
    /// </summary>
    protected override void Grant() =>
        Caster.Grant(
            new EnrageBuff(Duration, enrageVFX, Caster, Learned(DamageReceivedAmp), Learned(DamageDeliveredAmp))
        );

    protected override Tooltip Describe(Tooltip tooltip) =>
        tooltip
            .Percents(dealtLabel, DamageDeliveredAmp)
            .Percents("Extra Damage Received", DamageReceivedAmp)
            .Times("Enrage Duration", BuffDuration);
}
