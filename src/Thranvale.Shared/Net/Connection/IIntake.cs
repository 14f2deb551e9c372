namespace Thranvale.Shared.Net.Connection;

/// <summary>
/// What a peer may make this end hold for it at once: the frame that is arriving, and the messages that have arrived and
/// are not yet dealt with, each counted as the memory that it takes. A connection that would pass it is ended.
/// </summary>
public interface IIntake
{
    /// <summary>
    /// Whether a frame from the peer may carry a payload of that length, which it claims before it sends any. One that
    /// may not ends the connection.
    /// </summary>
    bool Admits(uint length);

    /// <summary>Holds that much more for the peer, or says no and holds nothing.</summary>
    bool TryHold(long bytes);

    /// <summary>Gives back what was held, once it is dealt with.</summary>
    void Release(long bytes);
}
