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
/// <param name="yields">
/// Whether, once every place is taken, a newcomer from an address that holds fewer than the most takes the place of the
/// oldest of an address that holds the most, which is closed; so a few machines that fill the share cost only their
/// own places. For places only, each of a connection that can be closed (<see cref="Place.ClosedBy"/>).
/// </param>
internal sealed class Shares(long total, long perAddress, string what, bool yields = false)
{
    private const int NetworkBytes = 8;

    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, long> byAddress = [];

    /// <summary>Each address's places that may give way, oldest first, in a share that yields.</summary>
    private readonly Dictionary<IPAddress, LinkedList<Place>> placesOf = [];
    private long taken;
    private long placesMade;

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
            passed = Passed(held, amount);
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
            Lower(owner, amount);
        }
    }

    /// <summary>
    /// One place, held until it is left. Once every place is taken, in a share that yields, it is the place of the
    /// oldest of an address that holds more than this one: that one's connection is closed, and its place is this
    /// one's at once. Of the addresses that hold the most, the one whose oldest place is the oldest gives it.
    /// </summary>
    /// <param name="passed">What a refusal would have passed, in words.</param>
    public Place? TryPlace(IPAddress owner, out string? passed)
    {
        if (!yields)
            return TryTake(owner, 1, out passed) ? new Place(this, owner, 0) : null;

        Place place;
        Place? given = null;
        Action<string>? close = null;
        lock (gate)
        {
            var held = byAddress.GetValueOrDefault(owner);
            passed = Passed(held, 1);
            if (passed is not null && held < perAddress)
                given = OldestOfMoreThan(held);
            if (passed is not null && given is null)
                return null;
            passed = null;
            if (given is null)
                taken++;
            else
                close = given.GiveAway();
            byAddress[owner] = held + 1;
            place = new Place(this, owner, ++placesMade);
            if (!placesOf.TryGetValue(owner, out var places))
                placesOf[owner] = places = [];
            place.Node = places.AddLast(place);
        }
        // Closing runs outside the lock, as it may end the connection on this thread.
        close?.Invoke(GivenWay);
        return place;
    }

    /// <summary>Why a connection whose place a newcomer took is let go.</summary>
    private string GivenWay => $"held the oldest place of the address with the most {what}, which a newcomer took";

    /// <summary>What taking that much would pass, in words, or null if nothing.</summary>
    private string? Passed(long held, long amount) =>
        held + amount > perAddress
            ? string.Create(CultureInfo.InvariantCulture, $"its address's share of {perAddress:N0} {what}")
        : taken + amount > total
            ? string.Create(CultureInfo.InvariantCulture, $"the {total:N0} {what} that the server holds in all")
        : null;

    /// <summary>
    /// The oldest place that may give way of the address that holds the most of those that have one, if that is more
    /// than so many; else none.
    /// </summary>
    private Place? OldestOfMoreThan(long held)
    {
        Place? oldest = null;
        var most = held;
        foreach (var (owner, places) in placesOf)
        {
            var (count, first) = (byAddress[owner], places.First!.Value);
            if (count > most || (count == most && oldest is not null && first.Order < oldest.Order))
                (oldest, most) = (first, count);
        }
        return oldest;
    }

    /// <summary>Within the lock: the address holds that much less, and nothing once it holds nothing.</summary>
    private void Lower(IPAddress owner, long amount)
    {
        var left = byAddress[owner] - amount;
        if (left == 0)
            byAddress.Remove(owner);
        else
            byAddress[owner] = left;
    }

    /// <summary>Given back once, however often it is left; or given to a newcomer, and then not given back.</summary>
    public sealed class Place
    {
        private readonly Shares shares;
        private Action<string>? close;
        private bool hasLeft;
        private bool isGivenAway;

        internal Place(Shares shares, IPAddress owner, long order) =>
            (this.shares, Owner, Order) = (shares, owner, order);

        public IPAddress Owner { get; }

        /// <summary>When it was taken, in a share that yields, to tell an address's oldest place.</summary>
        internal long Order { get; }

        /// <summary>Its place among its address's, in a share that yields, while it holds it.</summary>
        internal LinkedListNode<Place>? Node { get; set; }

        /// <summary>
        /// Sets what closes the connection when a newcomer takes this place, given why it is let go; called at once if
        /// one has taken it already.
        /// </summary>
        public void ClosedBy(Action<string> closing)
        {
            lock (shares.gate)
            {
                if (!isGivenAway)
                {
                    close = closing;
                    return;
                }
            }
            closing(shares.GivenWay);
        }

        /// <summary>
        /// Keeps the place for as long as it is held, and gives it to no newcomer: its connection is silent no more. It
        /// still counts for its address.
        /// </summary>
        public void Keep()
        {
            lock (shares.gate)
                StopYielding();
        }

        public void Leave()
        {
            lock (shares.gate)
            {
                if (hasLeft)
                    return;
                Unlist();
                shares.taken--;
            }
        }

        /// <summary>Within the lock: gives the place to a newcomer, and says what closes its connection.</summary>
        internal Action<string>? GiveAway()
        {
            Unlist();
            isGivenAway = true;
            return close;
        }

        private void Unlist()
        {
            hasLeft = true;
            shares.Lower(Owner, 1);
            StopYielding();
        }

        /// <summary>Within the lock: the place may give way no more.</summary>
        private void StopYielding()
        {
            if (Node is not { List: { } places })
                return;
            places.Remove(Node);
            if (places.Count == 0)
                shares.placesOf.Remove(Owner);
        }
    }
}
