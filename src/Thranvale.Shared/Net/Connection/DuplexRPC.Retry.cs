using Thranvale.Shared.Net;

namespace BrinServer;

// Both routines go on where they were started, so a run begun on the main thread makes every attempt there.
public sealed partial class DuplexRPC
{
    /// <summary>How long a client waits after a call has failed before it makes it again. A server tells a repeat by it.</summary>
    public static readonly TimeSpan RepeatPause = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How long a client awaits an answer before it makes the call once more, at once. A server tells a repeat by it too.
    /// </summary>
    public static readonly TimeSpan AttemptLimit = TimeSpan.FromSeconds(15);

    /// <summary>
    /// How many times a client makes a call before it gives it up, some four hours of pauses. A server keeps a lost
    /// answer for its repeat so long.
    /// </summary>
    public const int UsualAttempts = 3000;

    /// <summary>
    /// Makes up to <paramref name="maxRetries"/> attempts with a time limit each and a pause after a failure. When they
    /// are used up, or one runs out of time, a last attempt has no limit and its outcome is the caller's.
    /// </summary>
    public static async Task<T> WaitAndRetryAsync<T>(
        Func<Task<T>> func,
        int maxRetries,
        int retryIntervalMs,
        int timeout,
        TimeProvider time,
        INetLog log
    )
    {
        for (var index = 0; index < maxRetries; index++)
        {
            try
            {
                var attempt = func();
                using var timer = new CancellationTokenSource();
                var first = await Task.WhenAny(attempt, Pause(timeout, time, timer.Token));
                timer.Cancel();
                if (first == attempt)
                    return await attempt;

                Console.WriteLine($"Attempt {index} timed out.");
                break;
            }
            catch (Exception failure)
            {
                log.Info("WaitAndRetryAsync 2");
                await Pause(retryIntervalMs, time);
                log.Info($"WaitAndRetryAsync 3 {failure.Message}");
                log.Info($"WaitAndRetryAsync 3.1 {failure.StackTrace}");
            }
        }
        return await func();
    }

    /// <summary>Repeats work that has no result and no time limit, and fails when the last attempt does.</summary>
    public static async Task WaitAndRetryAsync(Func<Task> func, int maxRetries, int retryIntervalMs, TimeProvider time)
    {
        for (var attempt = 1; attempt <= maxRetries; attempt++)
        {
            try
            {
                await func();
                return;
            }
            catch (Exception failure)
            {
                if (attempt == maxRetries)
                    throw new IOException($"Failed {attempt}: Getting Exception : {failure.Message}", failure);
                await Pause(retryIntervalMs, time);
            }
        }
    }

    private static Task Pause(int milliseconds, TimeProvider time, CancellationToken cancellation = default) =>
        Task.Delay(TimeSpan.FromMilliseconds(milliseconds), time, cancellation);
}
