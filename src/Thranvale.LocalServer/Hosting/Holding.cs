using System.Globalization;
using System.Net;
using Thranvale.Shared.Net.Connection;

namespace Thranvale.LocalServer.Hosting;

/// <summary>
/// What one connection has the server hold for it before its calls are answered: the frame that is arriving, and
/// calls waiting their turn, counted as what decoding them took. It is bounded by its own share and by its address's
/// share of what all connections may hold, and gives all of it back when the connection ends. It says why the first
/// time that it refuses, as the connection ends then.
/// </summary>
internal sealed class Holding(Shares memory, IPAddress client, LetGoLog letGo) : IIntake, IDisposable
{
    /// <summary>
    /// Far more than a game has waiting: its calls carry a few hundred bytes, and take a few kilobytes once decoded.
    /// </summary>
    public const long MostBytes = 4 * 1024 * 1024;

    /// <summary>The largest call that the server takes, and room for the envelope of its names and numbers.</summary>
    public const int FrameBytes = CallArguments.MostBytes + 4 * 1024;

    private readonly Lock gate = new();
    private readonly IPAddress owner = Shares.Owner(client);
    private long held;
    private bool isOver;

    public long Held
    {
        get
        {
            lock (gate)
                return held;
        }
    }

    public bool Admits(uint length)
    {
        if (length <= FrameBytes)
            return true;
        Refuse(
            LetGoReason.LongFrame,
            string.Create(
                CultureInfo.InvariantCulture,
                $"began a frame of {length:N0} bytes, beyond the {FrameBytes:N0} that one may carry"
            )
        );
        return false;
    }

    public bool TryHold(long bytes)
    {
        string? passed = null;
        lock (gate)
        {
            if (isOver)
                return false;
            if (held + bytes <= MostBytes && memory.TryTake(owner, bytes, out passed))
            {
                held += bytes;
                return true;
            }
        }
        passed ??= string.Create(
            CultureInfo.InvariantCulture,
            $"the {MostBytes:N0} bytes that one connection may hold"
        );
        Refuse(LetGoReason.Share, $"would pass {passed}");
        return false;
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

    /// <summary>Says why once, and holds nothing more: the connection is over.</summary>
    private void Refuse(LetGoReason reason, string why)
    {
        lock (gate)
        {
            if (isOver)
                return;
            isOver = true;
        }
        letGo.Tell(reason, client, why);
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
