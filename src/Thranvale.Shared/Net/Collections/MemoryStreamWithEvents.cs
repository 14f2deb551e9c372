namespace BrinServer.BlockingCollections;

/// <summary>A plain stream in memory, empty or over the given bytes.</summary>
public sealed class MemoryStreamWithEvents : MemoryStream
{
    public MemoryStreamWithEvents() { }

    public MemoryStreamWithEvents(byte[] buffer)
        : base(buffer) { }
}
