/*
 * Damages valid messages at random and hands them to the payload formatter, the RPC connections
 * and the datagram readers. Each test supplies samples and a reading action to Mutate, which edits
 * a copy, runs the action and checks what it allocated. An exception that the action lets through
 * fails the test.
 */
using System.Net;
using System.Text;
using BrinServer;
using Thranvale.Shared.Net;
using Thranvale.Shared.Net.Rpc;

namespace Thranvale.Shared.Tests.Net;

/// <summary>A hundred thousand damaged inputs in all: each is read or refused, and none costs much memory.</summary>
public sealed class MutationTests
{
    /// <summary>
    /// Applies to a single read, and counts what the calling thread allocates, including memory
    /// already freed again.
    /// </summary>
    private const int MaxAllocatedBytes = 2 * 1024 * 1024;

    /// <summary>
    /// Damage draws one for each edit, even if the edit then doesn't use it, so changing the list
    /// changes the whole sequence of inputs.
    /// </summary>
    private static readonly byte[] Troublemakers =
    [
        0x00,
        0x7f,
        0xff,
        0xc0,
        0xc6,
        0xdb,
        0xdc,
        0xdd,
        0xdf,
        0x91,
        .. "{[\"`,"u8,
    ];

    /// <summary>
    /// Holds requests, results and an error, so that damage reaches each kind of message. Payloads
    /// takes them in turn, while Streams joins them into one run of frames.
    /// </summary>
    private static readonly RpcMessage[] Messages =
    [
        new RpcRequest(1, nameof(IClientRPC.OnDataUpdateAsync), [SampleUpdate()]),
        new RpcRequest(
            2,
            nameof(IClientRPC.InformWarbandUpdate),
            [new OrderedDictionary<string, GuildDominionData.Warband> { ["a"] = new() }]
        ),
        new RpcRequest(
            3,
            nameof(IServerRPC.SubmitRaidResultsAsync),
            [new List<byte> { 1, 2 }, null, 3, new BattleStatistics()]
        ),
        new RpcResult(4, new GuildData[] { new() }),
        new RpcError(5, new(1, "no")),
    ];

    /// <summary>
    /// The fixed seed makes a failure repeatable. xUnit creates a new instance for each test, so
    /// each starts the sequence afresh, whichever tests ran before it.
    /// </summary>
    private readonly Random random = new(20_240_611);
    private readonly INetLog log = Stub.Of<INetLog>((_, _) => null);

    [Fact]
    public void Payloads()
    {
        var formatter = DuplexRPC.CreateFormatter(useJson: false);
        // A damaged payload may still be readable, so no exception is fine too. Any exception
        // besides these two kinds fails the test.
        Mutate(60_000, [.. Messages.Select(message => Frames.Payload(message))], bytes =>
            Assert.True(
                Record.Exception(() => formatter.Deserialize(bytes))
                    is null
                        or MessagePack.MessagePackSerializationException
                        or InvalidDataException
            )
        );
    }

    [Fact]
    public void Streams()
    {
        List<DuplexRPC> connections = [];
        var target = Stub.Of<IClientRPC>();
        // The single sample is all frames in a row, so damage to one length also shifts where the
        // following frames seem to start. Requests go on channel 1, results and errors on channel
        // 0.
        Mutate(
            10_000,
            [
                [.. Messages.SelectMany(message => Frames.Of((byte)(message is RpcRequest ? 1 : 0), message))],
            ],
            bytes =>
            {
                // Each round gets a new connection, because a damaged length could leave an old
                // one waiting in the middle of a frame.
                connections.Add(DuplexRPC.InitializeClient(target, null, log));
                connections[^1].Feed(bytes);
            }
        );
        connections.ForEach(Frames.Settle);
    }

    [Fact]
    public void Datagrams()
    {
        var text =
            new UpdateCharPositionRequest("id", new(1, 2, 3), new(4, 5, 6), new(0, 90, 0), true).ToJson()
            + new PingMessage("id").ToJson();
        var sender = new IPEndPoint(IPAddress.Loopback, 2);
        // GetString replaces invalid UTF-8 with a substitute character and doesn't throw, so the
        // reader meets such damage as odd text.
        Mutate(20_000, [Encoding.UTF8.GetBytes(text)], bytes =>
            NetworkUtils.DeserializeObjects<UDPMessageWrapper>(Encoding.UTF8.GetString(bytes), out _, log)
        );
        // All rounds share one sender, so a damaged part also meets parts kept from earlier
        // rounds.
        Mutate(10_000, [.. UDPFragmenter.Fragment(text + text + text + text)], bytes =>
            UDPFragmenter.Recieve(sender, bytes)
        );
    }

    /// <summary>
    /// Fills nested objects, a dictionary, lists and items held by a base type, so that edits can
    /// land in each of these.
    /// </summary>
    private static DataUpdate SampleUpdate() =>
        new()
        {
            Wallet = new() { Coins = 100_000 },
            Character = new()
            {
                Skills = { SelectedSkills = { [101] = 2 } },
                EquipedGear = new() { OffHand = new ArenaArmorItem() },
            },
            Inventory = new() { Arena = new() { Gear = [new ArenaWeaponItem { Name = "Axe" }] } },
            MailBox = new() { Mails = [new RewardMail()] },
        };

    private void Mutate(int rounds, byte[][] samples, Action<byte[]> read)
    {
        // The first reading of each builds its formatters.
        Array.ForEach(samples, read);
        for (var round = 0; round < rounds; round++)
        {
            // ToList copies the sample, which later rounds need undamaged.
            var bytes = samples[round % samples.Length].ToList();
            // Makes one to three edits, and stops early when a removal has emptied the list, since
            // there is then no position left to damage.
            for (var edits = random.Next(1, 4); edits > 0 && bytes.Count > 0; edits--)
                Damage(bytes, random.Next(bytes.Count));

            var before = GC.GetAllocatedBytesForCurrentThread();
            read([.. bytes]);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, MaxAllocatedBytes);
        }
    }

    /// <summary>
    /// Out of ten draws, one removes a run, one inserts up to 1999 copies, four write a
    /// troublemaker and four write a random byte. The position must lie inside the list.
    /// </summary>
    private void Damage(List<byte> bytes, int at)
    {
        var troublemaker = Troublemakers[random.Next(Troublemakers.Length)];
        switch (random.Next(10))
        {
            case 0:
                // The upper bound is exclusive, hence the + 1: at position 3 of 10 bytes, 0 to 7
                // are removed, which can be the whole tail.
                bytes.RemoveRange(at, random.Next(bytes.Count - at + 1));
                break;
            case 1:
                bytes.InsertRange(at, Enumerable.Repeat(troublemaker, random.Next(1, 2000)));
                break;
            case < 6:
                bytes[at] = troublemaker;
                break;
            default:
                bytes[at] = (byte)random.Next(256);
                break;
        }
    }
}
