using System.Net;
using Microsoft.Extensions.Time.Testing;
using Thranvale.LocalServer.Hosting;
using Thranvale.Shared.Net;

namespace Thranvale.LocalServer.Tests.Hosting;

/// <summary>A shared server's console says why each client was let go, unless a flood of them would bury it.</summary>
public sealed class LetGoLogTests
{
    private readonly FakeTimeProvider time = new(DateTimeOffset.Parse("2030-01-07T12:00:00Z"));
    private readonly Notes log = new();
    private readonly List<string> console = [];

    [Fact]
    public void EachReasonShowsALineASecondAtMostAndTheLastOfTheRestWithTheirCount()
    {
        using var letGo = new LetGoLog(log, console.Add, time);

        for (var client = 1; client <= 5; client++)
            Push(letGo, client);
        letGo.Tell(LetGoReason.Share, IPAddress.Parse("::ffff:10.0.0.9"), "would pass its address's share");
        time.Advance(LetGoLog.Interval - TimeSpan.FromMilliseconds(1));
        Assert.Equal([Line(1), "The client at 10.0.0.9 would pass its address's share, and is let go."], console);

        // The second is up: the last of those held back, and how many more there were.
        time.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal(
            $"{Line(5)} 3 more let go for the same reason since the last such line are not shown.",
            console[^1]
        );
        // The next within the second after that waits for it too, alone.
        time.Advance(TimeSpan.FromMilliseconds(500));
        Push(letGo, 6);
        Assert.Equal(3, console.Count);
        time.Advance(TimeSpan.FromMilliseconds(500));
        Assert.Equal(Line(6), console[^1]);
        // After a quiet second, one comes at once.
        time.Advance(LetGoLog.Interval);
        Push(letGo, 7);
        Assert.Equal(Line(7), console[^1]);

        time.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(5, console.Count);
        Assert.Equal(8, log.Lines.Count);
    }

    [Fact]
    public void AWallClockSetBackHoldsNoLineBack()
    {
        var clock = new SetBackClock(time.GetUtcNow());
        using var letGo = new LetGoLog(log, console.Add, clock);

        Push(letGo, 1);
        clock.SetBack(TimeSpan.FromHours(1));
        clock.Advance(LetGoLog.Interval);
        Push(letGo, 2);
        // Within a second of the last, so held for the end of that second, and no later.
        clock.Advance(TimeSpan.FromMilliseconds(500));
        Push(letGo, 3);
        clock.Advance(TimeSpan.FromMilliseconds(500));

        Assert.Equal([Line(1), Line(2), Line(3)], console);
    }

    [Fact]
    public void WithNoConsoleOnlyTheLogHears()
    {
        using var letGo = new LetGoLog(log, null, time);
        Push(letGo, 1);
        time.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal([Line(1)], log.Lines);
    }

    private static void Push(LetGoLog letGo, int client) =>
        letGo.Tell(LetGoReason.UnansweredPushes, IPAddress.Parse($"10.0.0.{client}"), "left a push unanswered");

    private static string Line(int client) => $"The client at 10.0.0.{client} left a push unanswered, and is let go.";

    /// <summary>A stepped clock whose wall clock can be set back, as an operator may, while time runs on.</summary>
    private sealed class SetBackClock(DateTimeOffset start) : FakeTimeProvider(start)
    {
        private TimeSpan back;

        public void SetBack(TimeSpan by) => back += by;

        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() - back;

        public override long GetTimestamp() => base.GetUtcNow().UtcTicks;
    }

    private sealed class Notes : INetLog
    {
        public List<string> Lines { get; } = [];

        public void Info(string message) => Lines.Add(message);

        public void Error(string message) => throw new InvalidOperationException(message);
    }
}
