using Thranvale.Engine.Timing;

namespace Thranvale.Engine.Tweening;

/// <summary>Tweens and calls on one time line. Set a tween's delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    private readonly ILifetime owner;
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float lastStart;
    private int reached;

    internal Sequence(ILifetime owner)
        : base(owner) => this.owner = owner;

    /// <summary>Plays after everything added so far.</summary>
    public Sequence Then(Tween tween) => At(lastStart = PassSeconds, tween);

    /// <summary>Plays beside the tween last added with <see cref="Then"/>.</summary>
    public Sequence With(Tween tween) => At(lastStart, tween);

    public Sequence Wait(float seconds)
    {
        lastStart = PassSeconds;
        PassSeconds += MathF.Max(seconds, 0);
        return this;
    }

    public Sequence Call(Action action) => At(PassSeconds, action);

    public Sequence At(float seconds, Action action) => At(seconds, new Sequence(owner).OnComplete(action));

    public Sequence At(float seconds, Tween tween)
    {
        if (double.IsInfinity(tween.TotalSeconds))
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));

        tween.IsNested = true;
        parts.Insert(parts.FindLastIndex(part => part.Start <= seconds) + 1, (seconds, tween));
        PassSeconds = MathF.Max(PassSeconds, seconds + (float)tween.TotalSeconds);
        return this;
    }

    private protected override void Restart()
    {
        for (; reached > 0; reached--)
            parts[reached - 1].Tween.Rewind();
    }

    private protected override void Show(float seconds)
    {
        // On a backward pass, the parts that were left behind go back to their beginnings.
        for (; reached > 0 && parts[reached - 1].Start > seconds + Clock.Tolerance; reached--)
            parts[reached - 1].Tween.Rewind();

        var isAtEnd = seconds >= PassSeconds;
        for (var i = 0; i < parts.Count && !IsKilled && parts[i].Start <= seconds + Clock.Tolerance; i++)
        {
            reached = Math.Max(reached, i + 1);
            var (start, tween) = parts[i];
            tween.Seek(isAtEnd ? tween.TotalSeconds : seconds - start);
        }
    }
}
