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

    private void Check()
    {
        TimeSpan waited;
        lock (gate)
        {
            isArmed = false;
            if (isOver || !bySending.TryPeek(out var oldest))
                return;
            waited = time.GetUtcNow() - oldest.Sent;
            isArmed = waited < Patience;
        }
        if (waited < Patience)
            timer.Change(Patience - waited, Timeout.InfiniteTimeSpan);
        else
            End($"left a push unanswered for {(long)waited.TotalSeconds} s");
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
