/*
 * Checks that the playtest driver reports what it should: time held during tracked work, errors
 * logged or thrown in a frame, and clicks a player could not make. Each test starts its own
 * driver, sets up trouble through the engine's static entry points (Stage, Delay, Log,
 * Application) and then steps, waits or clicks. The driver answers a fault by throwing
 * PlaytestException, whose message is searched where the cause matters.
 */
using Thranvale.Engine;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.Timing;
using Thranvale.Engine.UI;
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
        // The system counts down once a frame and acts on its twentieth run alone; later runs take
        // the counter below zero and return, so SetResult is not called twice.
        driver.Application.AddSystem(FramePhase.Input, () =>
        {
            if (--framesLeft != 0)
                return;
            timeMoved = Time.RealNow != began || Time.Calendar.GetUtcNow() != date;
            work.SetResult();
        });

        driver.WaitFor(Application.Work.Track(work.Task));

        Assert.False(timeMoved);
        // Twenty frames of waiting cost the game clock a single frame.
        Assert.Equal(began + Driver.FrameSeconds, Time.RealNow, precision: 4);
    }

    [Fact]
    public void ALoggedErrorFailsTheRunUnlessItWasExpected()
    {
        // Not a using declaration, because Dispose is itself under test and has to throw at the
        // end.
        var driver = Driver.StartEngine();
        Delay.Call(0, () => throw new InvalidOperationException("broken"));
        Assert.Contains("broken", Assert.Throws<PlaytestException>(() => driver.Step()).Message);

        driver.ExpectError("foreseen", () => Log.Error("As foreseen."));
        // Expecting an error that never comes is a failure too.
        Assert.Throws<PlaytestException>(() => driver.ExpectError("foreseen", () => driver.Step()));
        Assert.Throws<PlaytestException>(() => driver.WaitUntil(() => false, seconds: 1));

        // No step follows this error, so Dispose is the last chance to report it.
        Log.Error("At the very end.");
        Assert.Throws<PlaytestException>(driver.Dispose);
    }

    [Theory]
    [InlineData("hidden", "a shown widget")]
    [InlineData("covered", "Page/Veil")]
    [InlineData("disabled", "is disabled")]
    public void AClickWaitsForItsButtonAndFailsIfAPlayerCouldNotMakeIt(string state, string complaint)
    {
        using var driver = Driver.StartEngine();
        var page = Stage.Active.Add(new Widget("Page"));
        page.Add<Canvas>();
        var button = page.AddChild(new Widget("Buy") { Width = 200, Height = 80 }).Add<Button>();
        // Added after Buy and larger than it, 400 by 400 against 200 by 80, so the veil takes the
        // click while it is active.
        var veil = page.AddChild(new Widget("Veil") { Width = 400, Height = 400 }).Add<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;

        Obstruct(true);
        Assert.Contains(complaint, Assert.Throws<PlaytestException>(() => driver.Click("Page/Buy")).Message);
        // The obstacle goes while the second click is already waiting; a total of one click also
        // shows that the failed attempt never reached the button.
        Delay.Call(1, () => Obstruct(false));
        driver.Click("Page/Buy");
        Assert.Equal(1, clicks);

        // Sets all three conditions on every call, so Obstruct(false) clears whichever one the
        // state had chosen.
        void Obstruct(bool on)
        {
            button.Node.SetActive(!(on && state == "hidden"));
            veil.Node.SetActive(on && state == "covered");
            button.Interactable = !(on && state == "disabled");
        }
    }
}
