using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Ticks every second. The tick that is pending when it expires still comes.</summary>
public sealed class PoisonWeaponAffliction : ArenaAffliction
{
    /// <summary>Keeps rounding from adding a tick to a poison that lasts whole seconds.</summary>
    private const float Slack = 0.001f;

    private readonly Visual afflictionVFX;

    public PoisonWeaponAffliction(
        Visual visual,
        float duration,
        CharacterBehaviour source,
        CharacterBehaviour target,
        int baseDamagePerSecond
    )
    {
        (Source, Target, BaseDamage, ExpiresAt) = (source, target, baseDamagePerSecond, Time.Now + duration);
        afflictionVFX = visual.ShowOn(target.ProjectileTarget);
        Delay.Call(1, DoDamage, target);
    }

    public CharacterBehaviour Source { get; }
    public CharacterBehaviour Target { get; }
    public int BaseDamage { get; }
    public int Stacks { get; set; } = 1;

    public override void OnRemove() => afflictionVFX.FadeOut(1);

    private void DoDamage()
    {
        Source.Smite(Target, Stacks * BaseDamage);
        if (Time.Now + Slack < ExpiresAt)
            Delay.Call(1, DoDamage, Target);
    }
}
