/*
 * Checks code that reads the current time, with a hand-driven provider in the static
 * Utilities.Clock. xUnit builds a new instance for each case, so the constructor installs a fresh
 * fake and Dispose puts the system clock back. Time then stands still until Wait advances it,
 * which makes exact expectations possible for time texts, the server offset, expiring synergies
 * and cache lifetimes.
 */
using BrinServer;
using Microsoft.Extensions.Time.Testing;

namespace Thranvale.Shared.Tests.Model;

// The clock is one for the process, so nothing else may run while it is replaced.
[CollectionDefinition(nameof(ClockTests), DisableParallelization = true)]
[Collection(nameof(ClockTests))]
public sealed class ClockTests : IDisposable
{
    private const int Day = 86_400;

    private readonly FakeTimeProvider clock = new();

    public ClockTests() => Utilities.Clock = clock;

    public void Dispose() => Utilities.Clock = TimeProvider.System;

    /// <summary>
    /// ToTimeLeft drops the sign, so 90 seconds past and 90 ahead both give "1m 30s", while
    /// ToTimeAgo gives "0 days ago" for a time ahead. Months are whole: 45 days make 1 and 365 make
    /// 12, and one second more tips over into the year text.
    /// </summary>
    [Theory]
    [InlineData(0, "0s", "0 days ago")]
    [InlineData(1, "1s", "1 second ago")]
    [InlineData(90, "1m 30s", "1 minute ago")]
    [InlineData(-90, "1m 30s", "0 days ago")]
    [InlineData(7200, "2h 0m", "2 hours ago")]
    [InlineData(Day + 3601, "1d 1h", "1 day ago")]
    [InlineData(45 * Day, "45d 0h", "1 month ago")]
    [InlineData(365 * Day, "365d 0h", "12 months ago")]
    [InlineData(365 * Day + 1, "365d 0h", "Over a year ago")]
    public void A_time_is_told_in_its_largest_units(int secondsAgo, string left, string ago)
    {
        var timestamp = Utilities.GetCurrentTS() - secondsAgo;

        Assert.Equal((left, ago), (timestamp.ToTimeLeft(), timestamp.ToTimeAgo()));
    }

    [Fact]
    public void A_server_time_shifts_the_clock_once()
    {
        var serverTime = Utilities.GetCurrentTS() + 100;
        Utilities.SyncTime(serverTime);
        Wait(5);
        // Repeating a server time must change nothing: if it were applied again, the five seconds
        // waited would be lost and the result would be serverTime, not serverTime + 5.
        Utilities.SyncTime(serverTime);
        var shifted = Utilities.GetCurrentTS();
        // Syncing to the fake's own time takes the 100 second shift out again, after the value
        // under test has been read.
        Utilities.SyncTime(clock.GetUtcNow().ToUnixTimeSeconds());

        Assert.Equal(serverTime + 5, shifted);
    }

    [Fact]
    public void Synergies_lapse_on_the_first_read_after_their_end()
    {
        var synergies = new CharacterSynergySkills
        {
            ExpiresAt = Utilities.GetCurrentTS() + 1,
            _selectedSkills = { [1] = 2 },
        };
        Assert.Single(synergies.SelectedSkills);

        Wait(1);
        // The field is read before the property on purpose: it still holds the lapsed skill, and
        // it is the property's getter that clears it.
        Assert.Single(synergies._selectedSkills);
        Assert.Empty(synergies.SelectedSkills);
        Assert.Empty(synergies._selectedSkills);
    }

    [Fact]
    public void The_cache_forgets_only_what_nobody_touches()
    {
        var cache = new DictionaryCache<int, string>();
        cache.Set(1, "read");
        cache.Set(2, "idle");
        cache.Set(3, "idle");

        Wait(20);
        // This read renews key 1, so at the end it has been idle for 20 seconds and the other two
        // for 40.
        cache.Get(1);
        Wait(20);

        Assert.Equal(["read", null, null], new[] { 1, 2, 3 }.Select(cache.Get));
    }

    [Fact]
    public void The_cache_retrieves_when_it_misses_or_is_told_to()
    {
        var retrievals = 0;
        // The returned value counts the retrievals, so a cached answer repeats the number and a
        // new retrieval raises it.
        var cache = new DictionaryCache<string, int>(retreiveFunc: _ => ++retrievals);
        Assert.Equal((1, 1), (cache.Get("key"), cache.Get("key")));

        cache.Refresh("key");
        Assert.Equal(2, cache.Get("key"));
        cache.Remove("key");
        Assert.Equal(3, cache.Get("key"));
    }

    private void Wait(int seconds)
    {
        // Single steps let a timer due at second 10 of 20 run at the tenth step, not after a jump
        // to the end.
        for (var i = 0; i < seconds; i++)
            clock.Advance(TimeSpan.FromSeconds(1));
    }
}
