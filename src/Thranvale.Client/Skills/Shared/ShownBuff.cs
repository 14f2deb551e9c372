/*
 * Ties a visual to a buff's life: the constructor shows it, Update moves it to Place, and OnRemove
 * fades it out.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A timed buff with a visual that follows its holder.</summary>
public abstract class ShownBuff : ArenaBuff
{
    private readonly Visual visual;

    protected ShownBuff(Visual visual, CharacterBehaviour holder, float duration)
    {
        (this.visual, ParentTarget, ExpiresAt) = (visual, holder, Time.Now + duration);
        // Place is virtual and reads ParentTarget, so the holder must be assigned before this.
        visual.ShowAt(Place);
    }

    public CharacterBehaviour ParentTarget { get; }

    protected virtual Vector3 Place => ParentTarget.ProjectileTarget.Position;
    protected virtual float FadeSeconds => 2;

    public override void Update() => visual.MoveTo(Place);

    public override void OnRemove() => visual.FadeOut(FadeSeconds);
}
