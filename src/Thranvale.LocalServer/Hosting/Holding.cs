using System.Net;
using Thranvale.Shared.Net.Connection;

namespace Thranvale.LocalServer.Hosting;

/// <summary>
/// What one connection has the server hold for it before its calls are answered: the frame that is arriving, and
/// calls waiting their turn, counted as what decoding them took. It is bounded by its own share and by its address's
/// share of what all connections may hold, and gives all of it back when the connection ends.
/// </summary>
internal sealed class Holding(Shares memory, IPAddress owner) : IIntake, IDisposable
{
    /// <summary>
    /// Far more than a game has waiting: its calls carry a few hundred bytes, and take a few kilobytes once decoded.
    /// </summary>
    public const long MostBytes = 4 * 1024 * 1024;

    /// <summary>The largest call that the server takes, and room for the envelope of its names and numbers.</summary>
    public const int FrameBytes = CallArguments.MostBytes + 4 * 1024;

    private readonly Lock gate = new();
    private long held;
    private bool isOver;

    public int MostFrameBytes => FrameBytes;

    public long Held
    {
        get
        {
            lock (gate)
                return held;
        }
    }

    public bool TryHold(long bytes)
    {
        lock (gate)
        {
            if (isOver || held + bytes > MostBytes || !memory.TryTake(owner, bytes))
                return false;
            held += bytes;
            return true;
        }
    }

    public void Release(long bytes)
    {
        lock (gate)
        {
            bytes = Math.Min(bytes, held);
            held -= bytes;
            memory.Give(owner, bytes);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            isOver = true;
            memory.Give(owner, held);
            held = 0;
        }
    }
}
