namespace Thranvale.Shared.Net.Connection;

/// <summary>
/// Follows the calls that this end makes until the peer has answered them. Each one that is unanswered is held here, so
/// the owner may let a peer go that reads what it is sent and never answers.
/// </summary>
public interface IAnswerWatch
{
    /// <summary>A call is about to be sent. Its id is higher than any before it.</summary>
    void Sent(long id);

    /// <summary>The call has been answered, or has failed.</summary>
    void Settled(long id);
}
