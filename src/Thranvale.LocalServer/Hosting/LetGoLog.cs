using System.Globalization;
using System.Net;
using Thranvale.Shared.Net;

namespace Thranvale.LocalServer.Hosting;

/// <summary>
/// Says why a client was let go, in a line each: to the log, as information, and to a shared server's console, where a
/// flood let go for one reason would bury every other line, at most one a second of each reason. What that leaves out
/// is counted on the next line of its reason, which comes within the second, so that nothing goes untold.
/// </summary>
internal sealed class LetGoLog : IDisposable
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private readonly INetLog log;
    private readonly Reason[]? reasons;

    /// <param name="console">Where a shared server's operator reads; null for a game's own, which has none.</param>
    public LetGoLog(INetLog log, Action<string>? console, TimeProvider time)
    {
        this.log = log;
        if (console is not null)
            reasons = Array.ConvertAll(Enum.GetValues<LetGoReason>(), _ => new Reason(console, time));
    }

    /// <param name="why">What the client did, as in "left a push unanswered for 60 s".</param>
    public void Tell(LetGoReason reason, IPAddress client, string why)
    {
        var address = client.IsIPv4MappedToIPv6 ? client.MapToIPv4() : client;
        var line = $"The client at {address} {why}, and is let go.";
        log.Info(line);
        reasons?[(int)reason].Tell(line);
    }

    public void Dispose()
    {
        foreach (var reason in reasons ?? [])
            reason.Dispose();
    }

    /// <summary>
    /// A reason's lines: the first of a second at once, the last of the rest when the second is up. Seconds are counted
    /// on the clock that only runs forward, so that a wall clock set back holds no line back.
    /// </summary>
    private sealed class Reason : IDisposable
    {
        private readonly Lock gate = new();
        private readonly Action<string> console;
        private readonly TimeProvider time;
        private readonly ITimer timer;

        /// <summary><see cref="Interval"/> in the clock's timestamps.</summary>
        private readonly long interval;
        private long nextShown = long.MinValue;
        private string? held;
        private int leftOut;
        private bool isArmed;

        public Reason(Action<string> console, TimeProvider time)
        {
            (this.console, this.time) = (console, time);
            interval = (long)(Interval.TotalSeconds * time.TimestampFrequency);
            timer = time.CreateTimer(_ => ShowHeld(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }

        public void Tell(string line)
        {
            string? shown = null;
            var due = TimeSpan.Zero;
            lock (gate)
            {
                var now = time.GetTimestamp();
                if (now >= nextShown)
                {
                    shown = Counted(line, leftOut);
                    (held, leftOut, nextShown) = (null, 0, now + interval);
                }
                else
                {
                    (held, leftOut) = (line, leftOut + 1);
                    due = isArmed ? TimeSpan.Zero : time.GetElapsedTime(now, nextShown);
                    isArmed = true;
                }
            }
            if (shown is not null)
                console(shown);
            // A stepped clock runs whatever is due on the thread that sets a timer, so it is set outside the lock.
            if (due > TimeSpan.Zero)
                timer.Change(due, Timeout.InfiniteTimeSpan);
        }

        public void Dispose() => timer.Dispose();

        /// <summary>
        /// A timer that fires late may find that a line was shown meanwhile and a new second begun: what is held then
        /// waits for the end of that second.
        /// </summary>
        private void ShowHeld()
        {
            string? shown = null;
            var due = TimeSpan.Zero;
            lock (gate)
            {
                var now = time.GetTimestamp();
                if (held is not null && now < nextShown)
                    due = time.GetElapsedTime(now, nextShown);
                else
                {
                    isArmed = false;
                    if (held is not null)
                    {
                        shown = Counted(held, leftOut - 1);
                        (held, leftOut, nextShown) = (null, 0, now + interval);
                    }
                }
            }
            if (shown is not null)
                console(shown);
            if (due > TimeSpan.Zero)
                timer.Change(due, Timeout.InfiniteTimeSpan);
        }

        private static string Counted(string line, int others) =>
            others == 0
                ? line
                : string.Create(
                    CultureInfo.InvariantCulture,
                    $"{line} {others:N0} more let go for the same reason since the last such line are not shown."
                );
    }
}
