/*
 * Checks which clock routines and delayed calls follow, what ends them, and how work from other
 * threads reaches the main one. Callbacks write into `calls`, and the tests move time on with Step
 * or Run before comparing it.
 */
using Thranvale.Engine.Scenes;
using Thranvale.Engine.Timing;

namespace Thranvale.Engine.Tests.Timing;

public sealed class TimeTests : EngineTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void RoutinesFollowTheClockTheyAskForAndStopWhenHidden()
    {
        // At half speed, one real second brings game time to 0.5, and the next game second takes
        // two real ones, ending at real 3.0 and game 1.5. The last wait would end at real 5.0, but
        // hiding the host at 3.5 stops the routine for good.
        Time.Scale = 0.5f;
        var host = Spawn().Add<Host>();
        host.StartRoutine(Steps());
        Assert.Equal(["begun"], calls);

        Run(3.5f);
        host.Node.SetActive(false);
        host.Node.SetActive(true);
        Run(3);

        Assert.Equal(["begun", "real 1.0 0.5", "game 3.0 1.5"], calls);

        IEnumerable<Wait> Steps()
        {
            calls.Add("begun");
            yield return Wait.RealSeconds(1);
            calls.Add($"real {Time.RealNow:F1} {Time.Now:F1}");
            yield return Wait.Seconds(1);
            calls.Add($"game {Time.RealNow:F1} {Time.Now:F1}");
            yield return Wait.Seconds(1);
            calls.Add("after hiding");
        }
    }

    [Fact]
    public void DelayedCallsCountRealTimeInOrderAndNeverRunInline()
    {
        Time.Scale = 0;
        // Calls due in the same frame run in the order they were asked for, not by delay, so this
        // one precedes the later call with no delay.
        Delay.Call(0.02f, () => calls.Add("first"));
        // A call asked for during a frame waits for the next one, even with no delay.
        Delay.Call(0, () => Delay.Call(0, () => calls.Add("third")));
        Delay.Call(0, () => calls.Add("second"));
        Assert.Empty(calls);

        Step();
        Assert.Equal(["first", "second"], calls);
        Step();
        Assert.Equal(["first", "second", "third"], calls);
    }

    [Fact]
    public void ADelayedCallEndsWithItsSceneOrOwnerButNotWithHiding()
    {
        var owner = Stage.Persistent.Add("Owner");
        Delay.Call(1, () => calls.Add("scene"));
        // The owner lives under Persistent and outlasts the scene change; the call without an
        // owner ends with its scene.
        Delay.Call(1, () => calls.Add("owned"), owner);
        owner.SetActive(false);

        Stage.LoadNow(new SceneDefinition("Next", _ => { }));
        Run(2);

        Assert.Equal(["owned"], calls);
    }

    [Fact]
    public void WorkPostedFromOtherThreadsRunsInOrderOnTheMainThread()
    {
        var (main, order) = (Environment.CurrentManagedThreadId, new List<(int, int)>());
        var poster = new Thread(() =>
        {
            foreach (var i in Enumerable.Range(0, 100))
                App.MainThread.Post(() => order.Add((i, Environment.CurrentManagedThreadId)));
        });
        poster.Start();
        // With the poster finished, all 100 actions are waiting before the step, which runs them
        // on this thread, so the list needs no lock.
        poster.Join();

        App.Step(0);

        Assert.Equal(Enumerable.Range(0, 100).Select(i => (i, main)), order);
    }

    private sealed class Host : Component;
}
