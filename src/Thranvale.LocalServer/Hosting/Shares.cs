using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Thranvale.LocalServer.Hosting;

/// <summary>
/// A bound on what clients may hold of something at once, in all and from any one address, so that one machine cannot
/// take it from the others: places, when it counts connections, or bytes. An IPv6 address counts as its /64 network,
/// which one machine is handed whole.
/// </summary>
/// <param name="what">What is shared, as the words that say why a client is let go put it: "connections".</param>
internal sealed class Shares(long total, long perAddress, string what)
{
    private const int NetworkBytes = 8;

    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, long> byAddress = [];
    private long taken;

    public long Taken
    {
        get
        {
            lock (gate)
                return taken;
        }
    }

    /// <summary>The address that a peer's share is counted under.</summary>
    public static IPAddress Owner(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, NetworkBytes, bytes.Length - NetworkBytes);
        return new IPAddress(bytes);
    }

    /// <summary>Takes that much for the address, or nothing if it would pass the address's share or the total.</summary>
    /// <param name="passed">What a refusal would have passed, in words: the address's share, or the total.</param>
    public bool TryTake(IPAddress owner, long amount, [NotNullWhen(false)] out string? passed)
    {
        lock (gate)
        {
            var held = byAddress.GetValueOrDefault(owner);
            passed =
                held + amount > perAddress
                    ? string.Create(CultureInfo.InvariantCulture, $"its address's share of {perAddress:N0} {what}")
                : taken + amount > total
                    ? string.Create(CultureInfo.InvariantCulture, $"the {total:N0} {what} that the server holds in all")
                : null;
            if (passed is not null)
                return false;
            taken += amount;
            byAddress[owner] = held + amount;
            return true;
        }
    }

    public void Give(IPAddress owner, long amount)
    {
        if (amount == 0)
            return;
        lock (gate)
        {
            taken -= amount;
            var left = byAddress[owner] - amount;
            if (left == 0)
                byAddress.Remove(owner);
            else
                byAddress[owner] = left;
        }
    }

    /// <summary>One place, held until it is left.</summary>
    /// <param name="passed">What a refusal would have passed, in words.</param>
    public Place? TryPlace(IPAddress owner, out string? passed) =>
        TryTake(owner, 1, out passed) ? new Place(this, owner) : null;

    /// <summary>Given back once, however often it is left.</summary>
    public sealed class Place(Shares shares, IPAddress owner)
    {
        private int hasLeft;

        public IPAddress Owner => owner;

        public void Leave()
        {
            if (Interlocked.Exchange(ref hasLeft, 1) == 0)
                shares.Give(owner, 1);
        }
    }
}
