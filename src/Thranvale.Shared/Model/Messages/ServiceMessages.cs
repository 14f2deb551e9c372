/*
 * Declares messages without keyed fields of their own; the inherited MessageGuid is marked
 * IgnoreMember, so nothing is left to write in the MessagePack body.
 */
using MessagePack;

namespace BrinServer;

// Messages that say everything by their type.

[MessagePackObject]
public sealed class PingRequest : MessageWrapper;

[MessagePackObject]
public sealed class PingResponse : MessageWrapper;

[MessagePackObject]
public sealed class DebugMessage : MessageWrapper;

[MessagePackObject]
public sealed class AppVersionUpdateResponse : MessageWrapper;

[MessagePackObject]
public sealed class SocialHubCharacterUpdateRequest : MessageWrapper;

[MessagePackObject]
public sealed class ClearSelectedSkillsRequest : MessageWrapper;
