namespace Thranvale.Engine.Tweening;

/// <summary>Moves one value of any type that can be blended.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> blend;
    private T start = default!;
    private T end;
    private bool knowsStart;

    public ValueTween(ILifetime owner, Func<T> get, Action<T> set, T target, float seconds, Func<T, T, float, T> blend)
        : base(owner)
    {
        (this.get, this.set, this.blend, end) = (get, set, blend, target);
        PassSeconds = MathF.Max(seconds, 0);
    }

    /// <summary>Jumps to <paramref name="value"/> now, and runs from there to the target.</summary>
    public ValueTween<T> From(T value)
    {
        (start, knowsStart) = (value, true);
        set(value);
        return this;
    }

    /// <summary>Jumps to the target now, and runs back to the present value.</summary>
    public ValueTween<T> From()
    {
        var target = end;
        end = get();
        return From(target);
    }

    private protected override void Begin()
    {
        if (!knowsStart)
            (start, knowsStart) = (get(), true);
    }

    private protected override void Restart() => set(start);

    private protected override void Show(float seconds) =>
        set(seconds >= PassSeconds ? end : blend(start, end, Curve.At(seconds / PassSeconds)));
}
