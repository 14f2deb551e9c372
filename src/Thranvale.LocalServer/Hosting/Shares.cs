using System.Net;
using System.Net.Sockets;

namespace Thranvale.LocalServer.Hosting;

/// <summary>
/// A bound on what clients may hold of something at once, in all and from any one address, so that one machine cannot
/// take it from the others: places, when it counts connections, or bytes. An IPv6 address counts as its /64 network,
/// which one machine is handed whole.
/// </summary>
internal sealed class Shares(long total, long perAddress)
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
    public bool TryTake(IPAddress owner, long amount)
    {
        lock (gate)
        {
            var held = byAddress.GetValueOrDefault(owner);
            if (taken + amount > total || held + amount > perAddress)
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
    public Place? TryPlace(IPAddress owner) => TryTake(owner, 1) ? new Place(this, owner) : null;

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
