using System.Net;
using Thranvale.LocalServer.Hosting;

namespace Thranvale.LocalServer.Tests.Hosting;

/// <summary>A full share that yields: who gives way to a newcomer, who is refused, and what is given back.</summary>
public sealed class SharesTests
{
    private const string Why = "held the oldest place of the address with the most connections, which a newcomer took";

    private readonly Shares shares = new(6, 3, "connections", yields: true);
    private readonly List<string> closed = [];

    [Fact]
    public void ANewcomerTakesThePlaceOfTheOldestOfAnAddressThatHoldsMoreAndOneThatHoldsTheMostIsRefused()
    {
        // Six places: three of A, two of B, one of C, taken in that order.
        foreach (var (owner, count) in new[] { ("A", 3), ("B", 2), ("C", 1) })
        {
            for (var index = 1; index <= count; index++)
                Place(owner, $"{owner}{index}");
        }

        // Of those that hold the most, the one whose first place is the oldest gives it; one who holds as many as the
        // most is refused, and one at its address's share too, however the others stand.
        (string Newcomer, string? GivesWay, string? Passed)[] comers =
        [
            ("A", null, "its address's share of 3 connections"),
            ("D", "A1", null),
            ("D", "A2", null),
            ("B", null, "the 6 connections that the server holds in all"),
            ("C", "B1", null),
            ("C", null, "the 6 connections that the server holds in all"),
            ("E", "C1", null),
        ];
        foreach (var (index, (newcomer, givesWay, passed)) in comers.Index())
        {
            var before = closed.Count;
            var place = Place(newcomer, $"{newcomer}-{index}", out var refusal);
            Assert.Equal(passed, refusal);
            Assert.Equal(passed is null, place is not null);
            Assert.Equal(givesWay is null ? [] : [$"{givesWay}: {Why}"], closed[before..]);
            Assert.Equal(6, shares.Taken);
        }
    }

    [Fact]
    public void APlaceGivenAwayIsNotGivenBackAgainAndOneThatKnowsNotYetHowToCloseIsClosedWhenItLearns()
    {
        var first = Place("A", "A1", closes: false);
        for (var index = 2; index <= 6; index++)
            Place(index <= 3 ? "A" : "B", $"x{index}");

        var newcomer = Place("C", "C1");
        Assert.Empty(closed);
        first!.ClosedBy(why => closed.Add($"A1: {why}"));
        Assert.Equal([$"A1: {Why}"], closed);

        // What the closed connection leaves later is the newcomer's: the share stays full.
        first.Leave();
        first.Leave();
        Assert.Equal(6, shares.Taken);
        newcomer!.Leave();
        Assert.Equal(5, shares.Taken);
    }

    [Fact]
    public void APlaceKeptGivesNoWayButStillCountsForItsAddress()
    {
        // A's three have spoken; B's first has too. The newcomer takes B's second, though A holds more; the next takes
        // C's, and one who finds none silent of an address that holds more than its own is refused.
        var kept = new[] { Place("A", "A1"), Place("A", "A2"), Place("A", "A3"), Place("B", "B1") };
        Place("B", "B2");
        Place("C", "C1");
        foreach (var place in kept)
            place!.Keep();

        Assert.NotNull(Place("D", "D1"));
        Assert.NotNull(Place("E", "E1"));
        Assert.Equal([$"B2: {Why}", $"C1: {Why}"], closed);
        Assert.Null(Place("D", "D2", out var passed));
        Assert.Equal("the 6 connections that the server holds in all", passed);
        Assert.Equal(2, closed.Count);

        // A kept place given back is given back once, like any other.
        kept[0]!.Leave();
        kept[0]!.Leave();
        Assert.Equal(5, shares.Taken);
    }

    [Fact]
    public void AnIpv6NetworkCountsAsOneAddressAndAMappedIpv4AddressAsItself()
    {
        Assert.Equal(
            Shares.Owner(IPAddress.Parse("2001:db8:1:2::1")),
            Shares.Owner(IPAddress.Parse("2001:db8:1:2:ff::9"))
        );
        Assert.NotEqual(
            Shares.Owner(IPAddress.Parse("2001:db8:1:2::1")),
            Shares.Owner(IPAddress.Parse("2001:db8:1:3::1"))
        );
        Assert.Equal(IPAddress.Parse("10.0.0.1"), Shares.Owner(IPAddress.Parse("::ffff:10.0.0.1")));

        // Three addresses of one network fill its share; a fourth is refused, and one from elsewhere is not.
        for (var host = 1; host <= 3; host++)
            Assert.NotNull(shares.TryPlace(Shares.Owner(IPAddress.Parse($"2001:db8:1:2::{host}")), out _));
        Assert.Null(shares.TryPlace(Shares.Owner(IPAddress.Parse("2001:db8:1:2::4")), out var passed));
        Assert.Equal("its address's share of 3 connections", passed);
        Assert.NotNull(shares.TryPlace(Shares.Owner(IPAddress.Parse("2001:db8:1:3::1")), out _));
    }

    [Fact]
    public void PlacesTakenLeftAndGivenAwayAtOnceOnManyThreadsNeverPassTheTotalAndAllComeBack()
    {
        var many = new Shares(64, 8, "connections", yields: true);
        var addresses = Enumerable.Range(1, 12).Select(host => IPAddress.Parse($"10.0.0.{host}")).ToArray();
        var mostTaken = 0L;
        Parallel.For(0, 8, thread =>
        {
            var random = new Random(thread);
            List<Shares.Place> held = [];
            for (var step = 0; step < 20_000; step++)
            {
                if (held.Count > 0 && random.Next(3) == 0)
                {
                    var leaving = random.Next(held.Count);
                    held[leaving].Leave();
                    held.RemoveAt(leaving);
                }
                else if (many.TryPlace(addresses[random.Next(addresses.Length)], out _) is { } place)
                {
                    place.ClosedBy(_ => place.Leave());
                    held.Add(place);
                }
                InterlockedMax(ref mostTaken, many.Taken);
            }
            held.ForEach(place => place.Leave());
        });

        Assert.InRange(mostTaken, 1, 64);
        Assert.Equal(0, many.Taken);
        // Nothing is left over of any address: each takes its whole share again.
        foreach (var address in addresses.Take(8))
        {
            for (var index = 0; index < 8; index++)
                Assert.NotNull(many.TryPlace(address, out _));
        }
    }

    private Shares.Place? Place(string owner, string name, bool closes = true) => Place(owner, name, out _, closes);

    private Shares.Place? Place(string owner, string name, out string? passed, bool closes = true)
    {
        var place = shares.TryPlace(Address(owner), out passed);
        if (closes)
            place?.ClosedBy(why => closed.Add($"{name}: {why}"));
        return place;
    }

    private static IPAddress Address(string owner) => IPAddress.Parse($"10.0.0.{owner[0] - 'A' + 1}");

    private static void InterlockedMax(ref long most, long value)
    {
        var seen = Interlocked.Read(ref most);
        while (value > seen && Interlocked.CompareExchange(ref most, value, seen) is var was && was != seen)
            seen = was;
    }
}
