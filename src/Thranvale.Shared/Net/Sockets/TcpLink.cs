using System.Buffers;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Thranvale.Shared.Net.Sockets;

/// <summary>Pumps a connected socket both ways. Sending never blocks, so a stalled peer stalls nobody else.</summary>
public sealed class TcpLink(Socket socket)
{
    private const int ReadBytes = 64 * 1024;

    /// <summary>A peer that lets this many sends pile up has stopped reading, and is dropped.</summary>
    private const int MaxUnsent = 4096;

    private readonly Channel<byte[]> unsent = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(MaxUnsent) { SingleReader = true }
    );

    private readonly CancellationTokenSource closing = new();
    private volatile bool hasReadToTheEnd;
    private volatile bool peerHungUp;

    /// <summary>
    /// Whether the peer ended the link in order, which it does only once it awaits nothing more on it; not when it broke
    /// the link off, fell silent, or this end closed it first. It is known once <see cref="RunAsync"/> has ended.
    /// </summary>
    public bool PeerHungUp => peerHungUp;

    /// <summary>Queues the bytes behind those sent before. Throws an <see cref="IOException"/> once the link is over.</summary>
    public void Send(byte[] bytes)
    {
        if (!closing.IsCancellationRequested && unsent.Writer.TryWrite(bytes))
            return;

        Close();
        throw new IOException("The connection is closed.");
    }

    public void Close() => _ = closing.CancelAsync();

    /// <summary>
    /// Runs until either end closes the link. A broken one throws its <see cref="SocketException"/>. The bytes handed to
    /// <paramref name="received"/> are lent for that call only.
    /// </summary>
    public async Task RunAsync(Action<byte[], long, long> received, CancellationToken ending)
    {
        using var registration = ending.Register(Close);
        socket.NoDelay = true;
        var sending = UntilClosed(SendAllAsync());
        try
        {
            await Task.WhenAll(sending, UntilClosed(ReceiveAllAsync(received))).ConfigureAwait(false);
        }
        finally
        {
            // A reset is reported once, to whichever call meets it first: when that was a send, the reading after it
            // finds only the end of the stream.
            peerHungUp = hasReadToTheEnd && !sending.IsFaulted;
        }
    }

    private async Task UntilClosed(Task pump)
    {
        try
        {
            await pump.ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            // The other pump has ended, or the owner has closed the link.
        }
        finally
        {
            Close();
        }
    }

    private async Task SendAllAsync()
    {
        await foreach (var bytes in unsent.Reader.ReadAllAsync(closing.Token).ConfigureAwait(false))
        {
            for (var sent = 0; sent < bytes.Length; )
                sent += await socket.SendAsync(bytes.AsMemory(sent), closing.Token).ConfigureAwait(false);
        }
    }

    /// <summary>
    /// Waits for bytes with no buffer, and borrows one only to take what has come, so that a quiet link holds none.
    /// </summary>
    private async Task ReceiveAllAsync(Action<byte[], long, long> received)
    {
        while (true)
        {
            await socket.ReceiveAsync(Memory<byte>.Empty, closing.Token).ConfigureAwait(false);
            var buffer = ArrayPool<byte>.Shared.Rent(ReadBytes);
            try
            {
                var size = await socket.ReceiveAsync(buffer, closing.Token).ConfigureAwait(false);
                if (size == 0)
                    break;
                received(buffer, 0, size);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }
        }
        hasReadToTheEnd = true;
    }
}
