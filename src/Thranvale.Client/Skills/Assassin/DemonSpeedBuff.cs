/*
 * Adds to a ShownBuff a second visual that appears at the target's position on construction.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class DemonSpeedBuff(Visual buffVFX, Visual groundVFX, CharacterBehaviour parentTarget, float duration)
    : ShownBuff(buffVFX, parentTarget, duration)
{
    private readonly Visual ground = groundVFX.ShowAt(parentTarget.Node.Position);

    public override void Update()
    {
        base.Update();
        // The visual is placed at a position and not attached, so it is moved on each update.
        ground.MoveTo(ParentTarget.Node.Position);
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ground.FadeOut(FadeSeconds);
    }
}
