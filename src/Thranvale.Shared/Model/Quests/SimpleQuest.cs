using MessagePack;

namespace BrinServer;

/// <summary>A quest that counts something up to its target.</summary>
[MessagePackObject]
public class SimpleQuest : Quest;
