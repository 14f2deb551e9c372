using Thranvale.Engine;
using Thranvale.Engine.Timing;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Driving;

/// <summary>Every other test trusts the driver to notice a fault, so these see that it does.</summary>
public sealed class DriverTests
{
    [Fact]
    public void TimeStandsStillUntilOutstandingWorkIsOver()
    {
        using var driver = Driver.StartEngine();
        var (began, date) = (Time.RealNow, driver.Calendar.GetUtcNow());
        var work = new TaskCompletionSource();
        var (framesLeft, timeMoved) = (20, false);
        driver.Application.AddSystem(FramePhase.Input, () =>
        {
            if (--framesLeft != 0)
                return;
            timeMoved = Time.RealNow != began || Time.Calendar.GetUtcNow() != date;
            work.SetResult();
        });

        driver.WaitFor(Application.Work.Track(work.Task));

        Assert.False(timeMoved);
        Assert.Equal(began + Driver.FrameSeconds, Time.RealNow, precision: 4);
    }

    [Fact]
    public void ALoggedErrorFailsTheRunUnlessItWasExpected()
    {
        var driver = Driver.StartEngine();
        Delay.Call(0, () => throw new InvalidOperationException("broken"));
        Assert.Contains("broken", Assert.Throws<PlaytestException>(() => driver.Step()).Message);

        driver.ExpectError("foreseen", () => Log.Error("As foreseen."));
        Assert.Throws<PlaytestException>(() => driver.ExpectError("foreseen", () => driver.Step()));
        Assert.Throws<PlaytestException>(() => driver.WaitUntil(() => false, seconds: 1));

        Log.Error("At the very end.");
        Assert.Throws<PlaytestException>(driver.Dispose);
    }
}
