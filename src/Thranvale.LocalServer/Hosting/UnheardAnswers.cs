using BrinServer;

namespace Thranvale.LocalServer.Hosting;

/// <summary>
/// The latest answers to calls that changed the world, which a connection may have lost as it ended. A client that
/// gives up on a link breaks it off, connects again, and repeats each call that was left unanswered, one pause after it
/// failed. Such a repeat is handed the first answer again: what it paid for or won is not done a second time.
/// </summary>
/// <remarks>
/// A call made anew is served anew, as an answer is handed out again only while it may not have been heard:
/// <list type="bullet">
/// <item>not once the client has answered a push sent after it, since a client reads what it is sent in order;</item>
/// <item>not once its connection was hung up in order, which a client does only when it is done with it, as a game
/// that quits does;</item>
/// <item>not the start of a battle once a result is handed in for it, on whichever connection: the client had the
/// battle, and it is over;</item>
/// <item>and only to a call that comes within a repeat's time of its own connection's opening.</item>
/// </list>
/// A client that has waited long for an answer makes the call once more on the same connection, at once. That repeat is
/// handed the first answer, waiting for it if need be, when it came before the first answer was sent: the client cannot
/// have had it, even if it has read it by the time the repeat's turn comes. The same call that comes after the answer
/// was sent is made anew, as a player does who has seen the first one through; only one whose repeat crossed the answer
/// on the way, within the link's delay, is served twice. Two of the same calls that a player makes before the first is
/// answered, as with a double click, count once too.
/// The client repeats a failed call for hours while it cannot connect, and another game may play the account in
/// between, so an answer waits for its repeat whatever other calls come: until its age passes the client's horizon of
/// repeats, or the same call is made anew on a later connection past that connection's repeat time, as a game started
/// afresh does that will not repeat it, and the answer is older than the client awaits one.
/// What is left: the same call made anew within a repeat's time of connecting, with nothing pushed since the answer, is
/// taken for its repeat while the answer waits. Nothing on the wire tells the two apart. After a lost link that is the
/// game that lost the answer; after a game that was killed rather than quit, or whose hang-up crossed a send that failed,
/// which the server cannot tell from a lost link, it is a later game's, until a game makes that call past its
/// connection's repeat time or the horizon has passed: such a call is handed the first answer, and not done again.
/// </remarks>
internal sealed class UnheardAnswers
{
    /// <summary>More than a client has under way across one reconnect. The oldest go first.</summary>
    private const int MostPerAccount = 16;

    /// <summary>
    /// Accounts that may yet repeat a call at once, beyond what a shared server has coming back from one outage. The
    /// account answered longest ago goes first, as one that has not connected again may never do so.
    /// </summary>
    private const int MostAccounts = 1024;

    /// <summary>
    /// A client repeats a call within one pause of its new connection, however long that took to open, as it tries
    /// again after every pause. Twice that leaves room for a loaded machine.
    /// </summary>
    private static readonly TimeSpan RepeatedWithin = 2 * DuplexRPC.RepeatPause;

    /// <summary>
    /// A call whose answer does not come is made again once the client stops waiting for it, on whichever connection it
    /// has by then, so its repeat may come on a later one than the next.
    /// </summary>
    private static readonly TimeSpan AwaitedWithin = DuplexRPC.AttemptLimit + RepeatedWithin;

    /// <summary>A client that has made all its attempts at a call, one pause apart, has given it up.</summary>
    private static readonly TimeSpan RepeatedUntil = DuplexRPC.UsualAttempts * DuplexRPC.RepeatPause;

    /// <summary>Each battle's result, and the start that handed the battle out.</summary>
    private static readonly Dictionary<string, string> StartOfResult = new()
    {
        [nameof(IServerRPC.SubmitExpeditionResultsAsync)] = nameof(IServerRPC.InitiateExpeditionAsync),
        [nameof(IServerRPC.SubmitPVPBattleResultsAsync)] = nameof(IServerRPC.InitiatePVPBattleAsync),
        [nameof(IServerRPC.SubmitBastionDefenseResultsAsync)] = nameof(IServerRPC.InitiateBastionDefenseAsync),
        [nameof(IServerRPC.SubmitRaidResultsAsync)] = nameof(IServerRPC.InitiateRaidAsync),
    };

    /// <summary>Calls that only look. They are answered afresh, as the state may have moved on since.</summary>
    private static readonly HashSet<string> Fetches =
    [
        nameof(IServerRPC.RequestDataUpdateAsync),
        nameof(IServerRPC.GetRemoteConfigAsync),
        nameof(IServerRPC.GetWardrobeDataAsync),
        nameof(IServerRPC.SearchGuildAsync),
        nameof(IServerRPC.GetGuildOfUserAsync),
        nameof(IServerRPC.SearchUsersWithCharAsync),
        nameof(IServerRPC.GetPendingGuildInvitesAsync),
        nameof(IServerRPC.GetPlayerLeaderboardPvPAsync),
        nameof(IServerRPC.GetGuildLeaderboardPvPAsync),
        nameof(IServerRPC.GetGuildDominionDataAsync),
        nameof(IServerRPC.RequestSocialHubCharUpdateAsync),
        nameof(IServerRPC.RequestGuildHubCharUpdateAsync),
    ];

    private readonly Lock gate = new();
    private readonly Dictionary<string, List<Answer>> byAccount = [];

    /// <summary>
    /// A call that the server has served, and when. It was the giver's answer numbered <paramref name="Turn"/>. Of what
    /// the client sent it keeps only a digest, so that it costs the same whatever the call carried.
    /// </summary>
    public sealed record Answer(
        string Operation,
        CallDigest Arguments,
        object? Result,
        Line Giver,
        long Turn,
        DateTimeOffset Given
    )
    {
        /// <summary>How many calls had come on the giver's connection when the answer went out on it, once it has.</summary>
        public long? SentAfter { get; set; }

        /// <summary>
        /// The client has read it. It is kept only for a last attempt that came on its connection before it went out,
        /// and may yet be waiting for the world.
        /// </summary>
        public bool IsHeard { get; set; }

        /// <summary>Whether a call that came on the giver's connection came before the answer went out.</summary>
        public bool WentOutAfter(Arrival arrival) => SentAfter is not { } sentAfter || arrival.Number <= sentAfter;

        public bool Answers(string operation, CallDigest arguments) => Operation == operation && Arguments == arguments;
    }

    /// <summary>When a call came, and which it was of its connection's calls, counted from one.</summary>
    public readonly record struct Arrival(DateTimeOffset At, long Number);

    public void Keep(string account, Answer answer)
    {
        if (Fetches.Contains(answer.Operation))
            return;
        lock (gate)
        {
            if (!byAccount.TryGetValue(account, out var answers))
            {
                if (byAccount.Count == MostAccounts)
                    byAccount.Remove(LongestAnswered());
                byAccount[account] = answers = [];
            }
            if (answers.Count == MostPerAccount)
                answers.RemoveAt(0);
            answers.Add(answer);
        }
    }

    /// <summary>The answer has gone out after the call numbered <paramref name="calls"/> of its connection came.</summary>
    public void Sent(Answer answer, long calls)
    {
        lock (gate)
            answer.SentAfter = calls;
    }

    /// <summary>The client has read the giver's answers numbered below <paramref name="turn"/>.</summary>
    public void Heard(string account, Line giver, long turn)
    {
        lock (gate)
        {
            foreach (var answer in byAccount.GetValueOrDefault(account) ?? [])
                answer.IsHeard |= answer.Giver == giver && answer.Turn < turn;
        }
    }

    /// <summary>
    /// Finds the same call answered on a connection that has since been lost, or on this one after this call came, and
    /// takes it, so that it replays once.
    /// </summary>
    public bool TryTake(
        string account,
        string operation,
        CallDigest arguments,
        Line asker,
        Arrival arrival,
        out object? result
    )
    {
        result = null;
        var arrived = arrival.At;
        lock (gate)
        {
            var start = StartOfResult.GetValueOrDefault(operation);
            var late = arrived - asker.Opened > RepeatedWithin;
            Forget(account, answer =>
                answer.Giver.HungUp
                || (answer.IsHeard && (answer.Giver != asker || !answer.WentOutAfter(arrival)))
                || answer.Operation == start
                || arrived - answer.Given > RepeatedUntil
                || (
                    late
                    && answer.Giver != asker
                    && answer.Answers(operation, arguments)
                    && arrived - answer.Given > AwaitedWithin
                )
            );
            if (byAccount.GetValueOrDefault(account) is not { } answers)
                return false;
            var index = answers.FindIndex(answer =>
                answer.Giver == asker && answer.Answers(operation, arguments) && answer.WentOutAfter(arrival)
            );
            if (index < 0 && !late)
                index = answers.FindIndex(answer =>
                    answer.Giver != asker && answer.Giver.IsOver && answer.Answers(operation, arguments)
                );
            if (index < 0)
                return false;
            result = answers[index].Result;
            answers.RemoveAt(index);
            if (answers.Count == 0)
                byAccount.Remove(account);
            return true;
        }
    }

    /// <summary>Forgets the account's answers that match, and the account with the last of them.</summary>
    private void Forget(string account, Predicate<Answer> which)
    {
        if (!byAccount.TryGetValue(account, out var answers))
            return;
        answers.RemoveAll(which);
        if (answers.Count == 0)
            byAccount.Remove(account);
    }

    private string LongestAnswered()
    {
        var (oldest, given) = ("", DateTimeOffset.MaxValue);
        foreach (var (account, answers) in byAccount)
        {
            if (answers[^1].Given < given)
                (oldest, given) = (account, answers[^1].Given);
        }
        return oldest;
    }
}
