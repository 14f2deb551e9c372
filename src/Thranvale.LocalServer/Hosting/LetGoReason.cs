namespace Thranvale.LocalServer.Hosting;

/// <summary>A bound that a client passed, for which the server let it go. Each is a kind of line of its own.</summary>
internal enum LetGoReason
{
    UnansweredPushes,
    Share,
    LongFrame,
    UnfinishedFrame,
    NoSignIn,
    WaitingCalls,

    /// <summary>It held the oldest place of an address with the most of a full share, which a newcomer took.</summary>
    GaveWay,
}
