using Thranvale.Engine.Scenes;
using Thranvale.Engine.Tweening;

namespace Thranvale.Engine.Timing;

/// <summary>Delayed calls. They count real time, run in the order scheduled, and never run before the next frame.</summary>
public static class Delay
{
    /// <summary>
    /// The call is dropped when its owner is destroyed, but not when that is hidden. With no owner it belongs to the
    /// active scene.
    /// </summary>
    public static Tween Call(float seconds, Action action, ILifetime? owner = null) =>
        Tween.Sequence(owner ?? Stage.Active).Wait(seconds).Unscaled().OnComplete(action);
}
