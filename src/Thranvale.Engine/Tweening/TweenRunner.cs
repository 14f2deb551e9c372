/*
 * Advances registered tweens, leaving nested ones to their sequence.
 */
using Thranvale.Engine.Timing;

namespace Thranvale.Engine.Tweening;

internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public List<Tween> OwnedBy(ILifetime owner) => tweens.FindAll(tween => !tween.IsNested && tween.IsOwnedBy(owner));

    public void Advance(Clock clock)
    {
        // Tweens added by a callback wait for the next call.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is { IsActive: true, IsNested: false } tween)
                tween.Advance(clock);
        }
        // Removal comes after the loop, so indices stay valid while callbacks kill or nest tweens.
        tweens.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }
}
