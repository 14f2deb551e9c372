/*
 * Checks DuplexRPC.WaitAndRetryAsync against a clock that moves only when a test advances it, so
 * pauses and time limits take no real time. Retry counts the attempts in calls and passes the
 * clock and the log on; Advance then triggers whatever has become due.
 */
using BrinServer;
using Microsoft.Extensions.Time.Testing;

namespace Thranvale.Shared.Tests.Net;

public sealed class RetryTests
{
    private const int PauseMs = 5000;
    private const int LimitMs = 15000;

    private readonly FakeTimeProvider time = new();
    private readonly MemoryLog log = new();
    /// <summary>
    /// Raised before an attempt runs, so the first attempt sees 1.
    /// </summary>
    private int calls;

    // On the pool there is no context to post to, so the routine moves exactly when the clock does.
    [Theory]
    [InlineData(3000, 0, 1)]
    [InlineData(3000, 3, 4)]
    [InlineData(5, 99, 6)]
    [InlineData(0, 99, 1)]
    public Task FailuresAreRetriedAfterAPauseAndTheLastOutcomeIsTheCallers(
        int maxRetries,
        int failures,
        int expectedCalls
    ) =>
        Task.Run(() =>
        {
            // With 3 failures, calls 1 to 3 throw and call 4 returns 4. With 5 retries and endless
            // failures there are 6 calls, the first not being a retry, and the error is "down 6".
            var run = Retry(
                () => calls > failures ? Task.FromResult(calls) : throw new IOException($"down {calls}"),
                maxRetries
            );
            for (var made = 1; made < expectedCalls; made++)
            {
                // One millisecond before the pause ends nothing may have happened; the next one
                // starts the following attempt.
                Advance(PauseMs - 1);
                Assert.Equal(made, calls);
                Advance(1);
            }

            Assert.True(run.IsCompleted);
            Assert.Equal(expectedCalls, calls);
            Assert.Equal(
                failures < expectedCalls ? null : $"down {expectedCalls}",
                run.Exception?.InnerException!.Message
            );
            // Each retry logs three lines, so 4 calls leave 9 and a single call leaves none.
            Assert.Equal(3 * (expectedCalls - 1), log.Lines.Count);
        });

    [Fact]
    public Task AnAttemptOutOfTimeIsFollowedAtOnceByOneWithoutLimit() =>
        Task.Run(async () =>
        {
            TaskCompletionSource<int>[] attempts = [new(), new()];
            var run = Retry(() => attempts[calls - 1].Task, 3000);
            Advance(LimitMs);
            // The second attempt outlives a hundred limits, which shows that it has none. The
            // first one's late result of 1 must then be ignored.
            Advance(100 * LimitMs);
            attempts[0].SetResult(1);
            attempts[1].SetResult(2);

            Assert.Equal((2, 2), (await run, calls));
        });

    [Fact]
    public Task WorkWithoutAResultFailsWithTheNumberOfItsLastAttempt() =>
        Task.Run(async () =>
        {
            // In this overload the 2 counts all attempts, so one pause is enough to reach the
            // last. In the overload with a result, the number counts the retries after the first
            // attempt.
            var run = DuplexRPC.WaitAndRetryAsync(() => throw new IOException($"down {++calls}"), 2, PauseMs, time);
            Advance(PauseMs);

            Assert.Equal(
                "Failed 2: Getting Exception : down 2",
                (await Assert.ThrowsAsync<IOException>(() => run)).Message
            );
        });

    private Task<int> Retry(Func<Task<int>> attempt, int maxRetries) =>
        DuplexRPC.WaitAndRetryAsync(
            () =>
            {
                calls++;
                return attempt();
            },
            maxRetries,
            PauseMs,
            LimitMs,
            time,
            log
        );

    private void Advance(int milliseconds) => time.Advance(TimeSpan.FromMilliseconds(milliseconds));
}
