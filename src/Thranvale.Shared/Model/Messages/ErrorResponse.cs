/*
 * Pairs an error kind with optional text, a fatal mark and an optional mute end.
 */
using MessagePack;

namespace BrinServer;

/// <summary>An error or announcement that the server has the client show.</summary>
[MessagePackObject]
public sealed class ErrorResponse : MessageWrapper
{
    [Key(0)]
    public string? ErrorDescription;

    [Key(1)]
    public ErrorIdType ErrorId;

    [Key(2)]
    public bool Fatal;

    [Key(3)]
    public long? MuteUntil;

    /// <summary>
    /// The attribute makes MessagePack start from this empty constructor and then fill in the keyed
    /// fields.
    /// </summary>
    [SerializationConstructor]
    public ErrorResponse() { }

    public ErrorResponse(ErrorIdType errorId) => ErrorId = errorId;

    public ErrorResponse(ErrorIdType errorId, string? errorDescription, bool fatal = false, long? muteUntil = null) =>
        (ErrorId, ErrorDescription, Fatal, MuteUntil) = (errorId, errorDescription, fatal, muteUntil);

    public enum ErrorIdType
    {
        /// <summary>
        /// This is value 0, so an ErrorId left unset reads as MalformedRequest.
        /// </summary>
        MalformedRequest,
        UserLoggedIn,
        WrongCredentials,
        WrongInput,
        Broadcast,
        UserMuted,
    }
}
