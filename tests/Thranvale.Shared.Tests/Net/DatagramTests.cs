/*
 * Checks the JSON and datagram layers of the UDP traffic: how a message is written, how several
 * objects are read from one text, and how a long text is cut into fragments and joined again.
 * UDPFragmenter.Recieve is static and keeps a sender's unfinished parts between calls, so the
 * order of calls in the fragment test matters.
 */
using System.Net;
using BrinServer;

namespace Thranvale.Shared.Tests.Net;

public sealed class DatagramTests
{
    private const string Ping = """{"$type":"PingMessage"}""";
    private const string CutOff = """{"$type":"UpdateCharEmote","ai":""";

    /// <summary>
    /// Only nulls are left out: a zero such as Updated or Coins is still written.
    /// </summary>
    [Fact]
    public void AMessageNamesItsTypeFirstAndLeavesOutNulls()
    {
        Assert.Equal(Ping, new PingMessage(null).ToJson());
        Assert.Equal(
            """{"$type":"UpdateCharEmote","ai":3,"pi":"p"}""",
            new UpdateCharEmote { AnimId = 3, PublicId = "p" }.ToJson()
        );
        Assert.Equal(
            """{"$type":"DataUpdate","Updated":0,"Wallet":{"Coins":0,"Diamonds":0}}""",
            new DataUpdate { Wallet = new() }.ToJson()
        );
    }

    /// <summary>
    /// A cut-off object comes back as the rest, to be completed by later text, while a complete but
    /// refused object discards itself and what follows. A bare {} counts as a message, hence 3 in
    /// the second row.
    /// </summary>
    [Theory]
    [InlineData("", 0, "")]
    [InlineData(Ping + Ping + " {}", 3, "")]
    [InlineData(Ping + CutOff, 1, CutOff)]
    [InlineData(Ping + """{"$type":"System.IO.FileInfo, mscorlib"}""" + Ping, 1, "")]
    [InlineData(Ping + """{"$type":"AuthRequest"}""" + Ping, 1, "")]
    [InlineData("""{"$type":"UpdateCharEmote","ai":"wave"}""" + Ping, 0, "")]
    [InlineData("junk", 0, "junk")]
    public void ObjectsAreReadUpToTheFirstBadOne(string text, int count, string rest)
    {
        var read = NetworkUtils.DeserializeObjects<UDPMessageWrapper>(text, out var remaining, new MemoryLog());

        Assert.Equal((count, rest), (read.Count, remaining));
    }

    [Theory]
    [InlineData("TargetPos", "TarPos")]
    [InlineData("SessionId", "SesId")]
    [InlineData("x", "x")]
    public void TheNamingRuleShortensWords(string name, string expected) =>
        Assert.Equal(expected, new OMXNamingStrategy().GetPropertyName(name, hasSpecifiedName: false));

    [Fact]
    public void FragmentsAreJoinedInAnyOrderAmongJunkAndARepeatStartsAfresh()
    {
        var sender = new IPEndPoint(IPAddress.Loopback, 1);
        // In UTF-8 this is 501 + 2 + 497 = 1000 bytes. A fragment holds 502 after its 6-byte
        // header, so the cut falls inside the é, giving 502 + 6 = 508 and 498 + 6 = 504. Decoding
        // each part by itself would spoil the letter.
        var message = new string('a', 501) + "é" + new string('b', 497);
        var parts = UDPFragmenter.Fragment(message);

        Assert.Equal([508, 504], parts.Select(part => part.Length));
        Assert.Equal([0xB0, 0x0B, parts[0][2], parts[0][3], 1, 2], parts[1][..6]);
        Assert.Equal([message], UDPFragmenter.Recieve(sender, [1, 2, 3, .. parts[1], .. parts[0], 0, 0, 0, 0]));
        Assert.Empty(UDPFragmenter.Recieve(sender, parts[0]));
        Assert.Empty(UDPFragmenter.Recieve(new IPEndPoint(IPAddress.Loopback, 3), parts[1]));
        Assert.Empty(UDPFragmenter.Fragment(""));
        Assert.Throws<ArgumentException>(() => UDPFragmenter.Fragment(new string('a', 502 * 255 + 1)));
    }
}
