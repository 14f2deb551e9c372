/*
 * Creates tweens and stops or finishes an owner's tweens together. Each To pairs a value type with
 * its blend function; the base constructor registers the new tween with the application's runner,
 * so it plays without a further call. Value is a To whose getter returns a constant.
 */
namespace Thranvale.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>From whatever <paramref name="get"/> gives when the tween begins, to the target.</summary>
    public static ValueTween<float> To(
        ILifetime owner,
        Func<float> get,
        Action<float> set,
        float target,
        float seconds
    ) => new(owner, get, set, target, seconds, float.Lerp);

    /// <summary>
    /// Rounds to the nearest whole number, halves to even: half way from 0 to 5 is 2.5, which gives
    /// 2.
    /// </summary>
    public static ValueTween<int> To(ILifetime owner, Func<int> get, Action<int> set, int target, float seconds) =>
        new(owner, get, set, target, seconds, static (a, b, t) => (int)Math.Round(double.Lerp(a, b, t)));

    public static ValueTween<Vector2> To(
        ILifetime owner,
        Func<Vector2> get,
        Action<Vector2> set,
        Vector2 target,
        float seconds
    ) => new(owner, get, set, target, seconds, Vector2.Lerp);

    public static ValueTween<Vector3> To(
        ILifetime owner,
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 target,
        float seconds
    ) => new(owner, get, set, target, seconds, Vector3.Lerp);

    /// <summary>
    /// Slerp takes the shorter way round, so a target given as a 270 degree turn is reached by 90
    /// degrees the other way.
    /// </summary>
    public static ValueTween<Quaternion> To(
        ILifetime owner,
        Func<Quaternion> get,
        Action<Quaternion> set,
        Quaternion target,
        float seconds
    ) => new(owner, get, set, target, seconds, Quaternion.Slerp);

    public static ValueTween<Color> To(
        ILifetime owner,
        Func<Color> get,
        Action<Color> set,
        Color target,
        float seconds
    ) => new(owner, get, set, target, seconds, Color.Lerp);

    /// <summary>Hands a number that runs between two fixed values to <paramref name="show"/>.</summary>
    public static ValueTween<float> Value(ILifetime owner, float from, float to, float seconds, Action<float> show) =>
        To(owner, () => from, show, to, seconds);

    /// <summary>
    /// Add its parts before its first advance: an empty sequence lasts 0 seconds and completes
    /// there.
    /// </summary>
    public static Sequence Sequence(ILifetime owner) => new(owner);

    /// <summary>
    /// Parts of a sequence are left out, and stop only when their sequence does.
    /// </summary>
    public static void KillAll(ILifetime owner) =>
        Application.Current.Tweens.OwnedBy(owner).ForEach(tween => tween.Kill());

    /// <summary>
    /// Completion callbacks may create tweens; OwnedBy returned a separate list, so those neither
    /// disturb this walk nor get completed by it.
    /// </summary>
    public static void CompleteAll(ILifetime owner) =>
        Application.Current.Tweens.OwnedBy(owner).ForEach(tween => tween.Complete());
}
