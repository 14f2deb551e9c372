/*
 * Tests the rule that odd hours are night, and the lights that follow it in the town and on battle
 * maps. The driver's calendar sets the hour, so a test can start at a chosen time and then jump
 * ahead. The town fades from one state to the other over many seconds and raises an event on the
 * way, while a map changes its light within a single frame.
 */
using Thranvale.Client.Hub;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Hub;

public sealed class DayNightTests
{
    private static readonly DateTimeOffset Noon = new(2026, 6, 3, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Reversing swaps the two: 13 is odd and so night, but day when reversed, while 14 becomes
    /// night.
    /// </summary>
    [Theory]
    [InlineData(12, false, false)]
    [InlineData(13, false, true)]
    [InlineData(23, false, true)]
    [InlineData(0, false, false)]
    [InlineData(13, true, false)]
    [InlineData(14, true, true)]
    public void OddHoursAreNightUnlessReversed(int hour, bool reverse, bool night)
    {
        // Date drops Noon's twelve hours, so the hour is counted from midnight.
        using var engine = Driver.Start(DriverOptions.BareEngine with { StartTime = Noon.Date.AddHours(hour) });
        Assert.Equal(night, DayNight.IsNight(reverse));
    }

    [Fact]
    public void TheTownStartsAtNightInAnOddHourAndTurnsToDayWithTheClock()
    {
        // One hour past noon is 13:00, an odd hour, so the town must load already dark instead of
        // fading from day.
        using var game = Driver.Start(new DriverOptions { StartTime = Noon.AddHours(1) });
        game.ReachTown();
        var manager = DayNightManager.Instance;
        Assert.Equal(
            (false, manager.NightLight, manager.NightLight),
            (manager.Day, manager.MainLight!.Color, manager.BackLight!.Color)
        );
        var pavement = manager.PavementLight!.Color;

        var switched = 0;
        manager.OnDayNightSwitch += () => switched++;
        // Jumps to exactly 14:00 however long the town took to load.
        game.Calendar.Advance(Noon.AddHours(2) - game.Calendar.GetUtcNow());
        game.Step(2);
        // Day turns over at once, but the event has to wait for the fade, so the count is still 0.
        Assert.Equal((true, 0), (manager.Day, switched));
        game.Wait(31);
        Assert.Equal(1, switched);
        game.Wait(30);
        // The main light has reached its day colour, while the pavement light is back at the
        // colour it had at night.
        Assert.Equal((manager.DayLight, pavement), (manager.MainLight.Color, manager.PavementLight.Color));
    }

    [Fact]
    public void TheTownsLightsShowOnlyInTheTown()
    {
        using var game = Driver.Start(new DriverOptions { StartTime = Noon });
        game.ReachTown();
        var manager = DayNightManager.Instance;
        Assert.True(manager.MainLight!.Node.IsActiveInHierarchy);

        game.Click("RPGHUBButtons/Hero");
        // Leaving for the hero screen must hide the manager's light, although the reference to it
        // is still held here.
        game.WaitForScene();
        Assert.False(manager.MainLight.Node.IsActiveInHierarchy);
    }

    [Fact]
    public void AMapsLightTurnsToNightOnTheFrameTheHourTurnsAndBackAtTheNext()
    {
        // One second before 01:00, so hour 0 is still day and the next second brings night.
        using var engine = Driver.Start(
            DriverOptions.BareEngine with
            {
                StartTime = new(2026, 6, 3, 0, 59, 59, TimeSpan.Zero),
            }
        );
        var map = Stage.Active.Add("Map");
        var sun = map.AddChild("MainLight").Add(new Light { Color = Engine.Color.Hex(0x123456) });
        var manager = map.Add(new MapDayNightManager());
        engine.Step();
        // Until the first change the light keeps the colour it was given; the first dawn replaces
        // that with DayLight.
        Assert.Equal((true, Engine.Color.Hex(0x123456)), (manager.Day, sun.Color));

        engine.Calendar.Advance(TimeSpan.FromSeconds(1));
        engine.Step();
        Assert.Equal((false, manager.NightLight), (manager.Day, sun.Color));

        engine.Calendar.Advance(TimeSpan.FromHours(1));
        engine.Step();
        Assert.Equal((true, manager.DayLight), (manager.Day, sun.Color));
    }
}
