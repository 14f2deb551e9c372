using Thranvale.Engine.Timing;

namespace Thranvale.Engine.Tweening;

public enum LoopKind
{
    Restart,

    /// <summary>Every second pass runs backward.</summary>
    Yoyo,
}

/// <summary>
/// A change over time. It begins by itself on the next frame, counts game time unless told otherwise, and ends with
/// its owner. An exception in it is logged and ends it.
/// </summary>
public abstract partial class Tween
{
    public const int Forever = -1;

    private readonly ILifetime owner;
    private readonly long firstFrame = Time.Frame + 1;
    private Action? started;
    private Action? updated;
    private Action? completed;
    private double elapsed;
    private float delay;
    private int passes = 1;
    private int pass;
    private LoopKind loopKind;
    private bool isUnscaled;
    private bool hasBegun;
    private bool hasEnded;

    private protected Tween(ILifetime owner)
    {
        this.owner = owner;
        Application.Current.Tweens.Add(this);
    }

    /// <summary>True until it completes, is killed or loses its owner.</summary>
    public bool IsActive => !hasEnded && !IsKilled;

    /// <summary>With its delay and all its passes.</summary>
    public double TotalSeconds => passes == Forever ? double.PositiveInfinity : delay + (double)PassSeconds * passes;

    /// <summary>A sequence drives its parts; the runner leaves them alone.</summary>
    internal bool IsNested { get; set; }

    private protected bool IsKilled
    {
        get => field || owner.IsDestroyed;
        private set;
    }

    private protected Ease Curve { get; set; } = Ease.OutQuad;
    private protected float PassSeconds { get; set; }

    public Tween Eased(Ease ease)
    {
        Curve = ease;
        return this;
    }

    public Tween After(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween Loop(int count = Forever, LoopKind kind = LoopKind.Restart)
    {
        (passes, loopKind) = (count < 0 ? Forever : Math.Max(count, 1), kind);
        return this;
    }

    /// <summary>Counts real time.</summary>
    public Tween Unscaled()
    {
        isUnscaled = true;
        return this;
    }

    public Tween OnStart(Action action)
    {
        started += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        updated += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops where it is. No further step runs.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>Jumps to the end and runs every step still due before it returns. An endless loop ends its pass.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;

        if (passes == Forever)
            passes = pass + 1;
        SeekGuarded(TotalSeconds);
    }

    internal bool IsOwnedBy(ILifetime candidate) => owner == candidate;

    internal void Advance(Clock clock)
    {
        if (clock.Frame >= firstFrame)
            SeekGuarded(elapsed += isUnscaled ? clock.RealDelta : clock.Delta);
    }

    /// <summary>Shows the state at a time since the tween was made, running the steps that were passed.</summary>
    internal void Seek(double time)
    {
        var isAtEnd = time + Clock.Tolerance >= TotalSeconds;
        if (IsKilled || (hasEnded && isAtEnd) || (!hasBegun && time + Clock.Tolerance < delay))
            return;

        if (!hasBegun)
        {
            hasBegun = true;
            Begin();
            started?.Invoke();
        }

        var played = Math.Max(time - delay, 0);
        var targetPass =
            isAtEnd ? passes - 1
            : PassSeconds > 0 ? (int)(played / PassSeconds)
            : pass;
        for (; pass < targetPass; pass++)
        {
            ShowPass(PassSeconds);
            if (loopKind == LoopKind.Restart)
                Restart();
        }

        ShowPass(isAtEnd ? PassSeconds : (float)(played - (double)pass * PassSeconds));
        updated?.Invoke();

        // One of the steps above may have completed or killed this very tween.
        if (!isAtEnd || !IsActive)
            return;

        hasEnded = true;
        completed?.Invoke();
    }

    /// <summary>Readies a part of a sequence for the sequence's next pass.</summary>
    internal void Rewind()
    {
        if (hasBegun)
            Restart();
        (hasBegun, hasEnded, pass) = (false, false, 0);
    }

    private protected virtual void Begin() { }

    private protected virtual void Restart() { }

    private protected abstract void Show(float seconds);

    private void ShowPass(float seconds) =>
        Show(loopKind == LoopKind.Yoyo && pass % 2 == 1 ? PassSeconds - seconds : seconds);

    private void SeekGuarded(double time)
    {
        try
        {
            Seek(time);
        }
        catch (Exception exception)
        {
            Kill();
            Log.Exception(exception);
        }
    }
}
