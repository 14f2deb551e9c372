namespace BrinServer.BlockingCollections;

/// <summary>A stream of chunks: reading takes away what was written, and waits while there is nothing.</summary>
public sealed class BlockingMemoryStream : Stream
{
    private readonly object synclock = new();
    private readonly LinkedList<ReadOnlyMemory<byte>> data = [];
    private long length;

    public override bool CanRead => true;
    public override bool CanSeek => true;
    public override bool CanWrite => true;
    public override long Length => Interlocked.Read(ref length);

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        var chunk = buffer.AsSpan(offset, count).ToArray();
        lock (synclock)
        {
            data.AddLast(chunk);
            length += count;
            Monitor.Pulse(synclock);
        }
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        lock (synclock)
        {
            while (data.Count == 0)
                Monitor.Wait(synclock);

            var copied = 0;
            while (copied < count && data.First is { } head)
            {
                var taken = Math.Min(head.Value.Length, count - copied);
                head.Value.Span[..taken].CopyTo(buffer.AsSpan(offset + copied));
                head.Value = head.Value[taken..];
                if (head.Value.IsEmpty)
                    data.RemoveFirst();
                copied += taken;
                length -= taken;
            }
            return copied;
        }
    }

    public void ClearData()
    {
        lock (synclock)
        {
            data.Clear();
            length = 0;
        }
    }

    public override long Seek(long offset, SeekOrigin origin) => 0;

    public override void SetLength(long value) { }

    public override void Flush() { }
}
