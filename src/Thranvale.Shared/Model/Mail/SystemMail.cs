using MessagePack;

namespace BrinServer;

/// <summary>A letter of text alone.</summary>
[MessagePackObject]
public sealed class SystemMail : QUENMail;
