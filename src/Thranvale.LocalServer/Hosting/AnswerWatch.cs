using Thranvale.Shared.Net.Connection;

namespace Thranvale.LocalServer.Hosting;

/// <summary>
/// Lets a client go that leaves more of the server's pushes unanswered than a game ever does, or one of them for a
/// minute. A game answers each push as it reads it, while every push that is not answered is held here until it is.
/// </summary>
internal sealed class AnswerWatch : IAnswerWatch, IDisposable
{
    /// <summary>
    /// A sign-in pushes a dozen, and a crowded town a few a second to each player, each answered within the link's delay:
    /// far fewer than this are ever on their way back at once.
    /// </summary>
    public const int MostUnanswered = 1024;

    /// <summary>Many times what an answer takes over the slowest link that a game is played on.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>
    /// An answer may be on its way when the minute is up, and the server's clock may have been stepped past the minute
    /// at once, as a test's is, while the link is real: so a push is given a moment of the machine's own clock more.
    /// </summary>
    private static readonly TimeSpan OnItsWay = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private readonly TimeProvider time;
    private readonly Action<string> letGo;
    private readonly ITimer timer;
    private readonly HashSet<long> unanswered = [];

    /// <summary>The unanswered pushes by when they were sent, oldest first; the answered are dropped from the front.</summary>
    private readonly Queue<(long Id, DateTimeOffset Sent)> bySending = [];
    private bool isArmed;
    private bool isOver;

    /// <param name="letGo">Ends the connection, given what the client did.</param>
    public AnswerWatch(TimeProvider time, Action<string> letGo)
    {
        (this.time, this.letGo) = (time, letGo);
        timer = time.CreateTimer(_ => Check(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public void Sent(long id)
    {
        var (tooMany, arm) = (false, false);
        lock (gate)
        {
            if (isOver)
                return;
            unanswered.Add(id);
            bySending.Enqueue((id, time.GetUtcNow()));
            tooMany = unanswered.Count > MostUnanswered;
            arm = !isArmed && !tooMany;
            isArmed |= arm;
        }
        // A stepped clock runs whatever is due on the thread that sets a timer, so it is set outside the lock.
        if (arm)
            timer.Change(Patience, Timeout.InfiniteTimeSpan);
        if (tooMany)
            End($"left more than {MostUnanswered} pushes unanswered");
    }

    public void Settled(long id)
    {
        lock (gate)
        {
            unanswered.Remove(id);
            while (bySending.TryPeek(out var oldest) && !unanswered.Contains(oldest.Id))
                bySending.Dequeue();
        }
    }

    /// <summary>Nothing more is watched once the connection has ended.</summary>
    public void Dispose()
    {
        lock (gate)
            isOver = true;
        timer.Dispose();
    }

    /// <summary>Looks at the oldest push that is unanswered, if any, when its minute may be up.</summary>
    private void Check()
    {
        (long Id, DateTimeOffset Sent) oldest = default;
        lock (gate)
        {
            isArmed = !isOver && bySending.TryPeek(out oldest);
            if (!isArmed)
                return;
        }
        var waited = time.GetUtcNow() - oldest.Sent;
        if (waited < Patience)
            timer.Change(Patience - waited, Timeout.InfiniteTimeSpan);
        else
            _ = ConfirmAsync(oldest.Id, waited);
    }

    private async Task ConfirmAsync(long id, TimeSpan waited)
    {
        await Task.Delay(OnItsWay, TimeProvider.System).ConfigureAwait(false);
        bool isUnanswered;
        lock (gate)
            isUnanswered = unanswered.Contains(id);
        if (isUnanswered)
            End($"left a push unanswered for {(long)waited.TotalSeconds} s");
        else
            Check();
    }

    private void End(string why)
    {
        lock (gate)
        {
            if (isOver)
                return;
            isOver = true;
        }
        letGo(why);
    }
}
