/*
 * Checks how tweens and sequences end, whether completed, killed, orphaned or looped, and that
 * each easing curve starts and finishes where it should. The tests run time part of the way, act
 * on the tween, then run past its end to catch late callbacks.
 */
using Thranvale.Engine.Tweening;

namespace Thranvale.Engine.Tests.Tweening;

public sealed class TweenTests : EngineTest
{
    [Fact]
    public void CompletingASequenceRunsWhatIsLeftAtOnceAndOnlyOnce()
    {
        var (node, calls) = (Spawn(), new List<string>());
        var sequence = Tween
            .Sequence(node)
            .Then(node.MoveTo(Vector3.UnitX, 1).OnComplete(() => calls.Add("moved")))
            .Call(() => calls.Add($"at {node.Position.X}"))
            .Then(node.MoveTo(Vector3.UnitY, 1))
            .At(0.2f, () => calls.Add("early"))
            .OnComplete(() => calls.Add("done"));
        Run(0.5f);

        // "early" already ran at 0.2. Completing takes the first move to its end before the call
        // that follows, hence "at 1", and then finishes the second move.
        sequence.Complete();
        Assert.Equal(["early", "moved", "at 1", "done"], calls);
        Assert.Equal(Vector3.UnitY, node.Position);

        sequence.Complete();
        Run(2);
        Assert.Equal(4, calls.Count);
    }

    [Fact]
    public void AKilledOrOrphanedTweenStopsWhereItIs()
    {
        var (owner, killed, orphaned) = (Spawn(), 0f, 0f);
        var tween = Tween
            .Value(Spawn(), 0, 1, 1, value => killed = value)
            .Eased(Ease.Linear)
            .OnComplete(() => Assert.Fail());
        Tween.Value(owner, 0, 1, 1, value => orphaned = value).Eased(Ease.Linear).OnComplete(() => Assert.Fail());
        Run(0.5f);

        tween.Kill();
        owner.DestroyNow();
        // Completing a killed tween must neither move the value on from 0.5 nor run its callback.
        tween.Complete();
        Run(1);

        Assert.Equal((0.5, 0.5), (Math.Round(killed, 3), Math.Round(orphaned, 3)));
    }

    [Theory]
    [InlineData(LoopKind.Restart, 0.2f, 10)]
    [InlineData(LoopKind.Yoyo, 0.8f, 0)]
    public void ALoopingSequencePlaysItsPartsAgain(LoopKind kind, float inSecondPass, float atEnd)
    {
        var value = 0f;
        var node = Spawn();
        Tween
            .Sequence(node)
            .Then(Tween.To(node, () => value, v => value = v, 10f, 1).Eased(Ease.Linear))
            .After(1)
            .Loop(2, kind);

        Run(2.2f);
        Assert.Equal(inSecondPass * 10, value, 0.01f);
        Run(1);
        Assert.Equal(atEnd, value);
    }

    [Fact]
    public void EveryEaseRunsFromZeroToOne() =>
        Assert.All(Enum.GetValues<Ease>(), ease => AssertNear(Vector3.UnitY, new Vector3(ease.At(0), ease.At(1), 0)));
}
