namespace BrinServer.BlockingCollections;

/// <summary>
/// A stream of chunks: reading takes away what was written, and waits while there is nothing. Small writes fill the
/// chunk before them, so that bytes which come a few at a time cost about their own size.
/// </summary>
public sealed class BlockingMemoryStream : Stream
{
    private const int FirstChunkBytes = 256;
    private const int MostChunkBytes = 64 * 1024;

    private readonly object synclock = new();
    private readonly LinkedList<Chunk> data = [];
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
        var bytes = buffer.AsSpan(offset, count);
        lock (synclock)
        {
            // An empty write is a chunk of its own, which wakes a waiting reader with nothing.
            if (bytes.IsEmpty)
                data.AddLast(new Chunk(0));
            while (!bytes.IsEmpty)
            {
                if (data.Last?.Value is not { HasRoom: true } last)
                    data.AddLast(last = new Chunk(NextChunkBytes(bytes.Length)));
                bytes = bytes[last.Append(bytes)..];
            }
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
                copied += head.Value.Take(buffer.AsSpan(offset + copied, count - copied));
                if (head.Value.IsEmpty)
                    data.RemoveFirst();
            }
            length -= copied;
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

    /// <summary>Each chunk twice the one before, up to a bound, and never smaller than the write that needs it.</summary>
    private int NextChunkBytes(int needed)
    {
        var last = Math.Max(data.Last?.Value.Capacity ?? 0, FirstChunkBytes / 2);
        return Math.Max(needed, Math.Min(2 * last, MostChunkBytes));
    }

    private sealed class Chunk(int capacity)
    {
        private readonly byte[] bytes = new byte[capacity];
        private int start;
        private int end;

        public int Capacity => bytes.Length;
        public bool HasRoom => end < bytes.Length;
        public bool IsEmpty => start == end;

        public int Append(ReadOnlySpan<byte> source)
        {
            var taken = Math.Min(source.Length, bytes.Length - end);
            source[..taken].CopyTo(bytes.AsSpan(end));
            end += taken;
            return taken;
        }

        public int Take(Span<byte> destination)
        {
            var taken = Math.Min(destination.Length, end - start);
            bytes.AsSpan(start, taken).CopyTo(destination);
            start += taken;
            return taken;
        }
    }
}
