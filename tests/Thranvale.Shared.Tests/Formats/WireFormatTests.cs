/*
 * Pins the exact MessagePack bytes that WireFormat.Options writes and accepts, with the expected
 * bytes spelled out in hexadecimal. AssertWritten compares the whole output, AssertBegins only as
 * many bytes as are given, and Failure expects the read to throw and returns the innermost
 * message. The first tests cover plain values, maps, arrays of unexpected length and unions; the
 * last ones feed in malformed, oversized and deeply nested input, which must end in a
 * serialization exception.
 */
using BrinServer;
using MessagePack;
using static Thranvale.Shared.Tests.Formats.WireBytes;

namespace Thranvale.Shared.Tests.Formats;

public class WireFormatTests
{
    [Fact]
    public void Values_take_the_forms_that_a_peer_expects()
    {
        AssertWritten("92 cd 01 2c ff", new WalletData { Coins = 300, Diamonds = -1 });
        AssertWritten("ff", DataToUpdate.All);
        AssertWritten("09", ArenaCharacter.CharacterClasses.Warrior | ArenaCharacter.CharacterClasses.Mage);
        // The text goes first on the wire, though the constructor takes it second.
        AssertWritten("94 a1 78 05 c2 c0", new ErrorResponse(ErrorResponse.ErrorIdType.UserMuted, "x"));
        AssertWritten("92 c4 00 c0", new BattleCompleteRequest { Solution = [], MessageGuid = "stays here" });
        // A list of bytes is an array of numbers, not a binary block; 200 is above 127 and so
        // needs the prefix cc.
        AssertWritten("92 01 cc c8", new List<byte> { 1, 200 });
        // The timestamp holds the local clock, 20:00, as though it were UTC, not the true 19:00.
        // The offset follows in minutes: 3c is 60.
        AssertWritten("92 d6 ff 65 88 8d c0 3c", new DateTimeOffset(2023, 12, 24, 20, 0, 0, TimeSpan.FromHours(1)));
        AssertWritten(
            "9d cd 10 00 c0 c0 c0 c0 c0 92 00 00 c0 c0 c0 c0 c0 c0",
            new DataUpdate { Updated = DataToUpdate.Wallet, Wallet = new() }
        );
        AssertWritten(
            "96 00 93 07 00 00 c0 c0 c0 c0",
            new MapData { Keep = new ProductionBuilding { BuildingId = 7 } }
        );
    }

    [Fact]
    public void Maps_keep_the_order_of_the_wire()
    {
        // The keys come as 9, 2, 5, so a map that sorted them would fail both checks.
        const string bytes = "91 83 09 01 02 02 05 03";
        var inventory = Read<UpgradeMaterialsInventory>(bytes);

        Assert.Equal([9, 2, 5], inventory.Materials.Keys);
        AssertWritten(bytes, inventory);
    }

    [Fact]
    public void A_short_array_leaves_the_defaults_and_a_long_one_is_skipped()
    {
        Assert.Equal(20, Read<GuildData>("91 a1 78").MemberLimit);
        Assert.Equal(-1, Read<CharacterAppearance>("90").SelectedSkinId);
        Assert.Equal(0, Read<AuthRequest>("91 a1 78").Version);
        // The two surplus elements, a text and an array, are read past and are not written back.
        AssertWritten("92 05 06", Read<WalletData>("94 05 06 a1 78 91 01"));
        Assert.Equal([7], Read<UserInventory>("94 c0 c0 81 01 02 91 07").Titles);
        Assert.NotNull(Read<PingRequest>("81 01 02"));
        // Only x is given, and as an integer. It is read as 2.0, y and z stay 0, and each is
        // written as a full five-byte float.
        AssertWritten("93 ca 40 00 00 00 ca 00 00 00 00 ca 00 00 00 00", Read<NetVector3>("91 02"));
    }

    [Fact]
    public void Every_union_writes_a_five_byte_key()
    {
        // A union is a pair of key and body. The key takes d2 and four bytes even for 0, which
        // MessagePack could write in one.
        AssertBegins("9a 91 92 d2 00 00 00 00 dc 00 16", new RewardBundle { Items = [new ArenaArmorItem()] });
        AssertBegins(
            "9c c0 c0 c0 c0 c0 c0 c0 c0 c0 c0 c0 92 d2 00 00 00 01 dc 00 1a",
            new CharacterEquipedGear { OffHand = new ArenaWeaponItem() }
        );
        // A helmet has no pair around it: its 22 members follow directly, with no key.
        AssertBegins("9c dc 00 16", new CharacterEquipedGear { Helmet = new() });
        AssertBegins(
            "91 93 92 d2 00 00 00 02 98",
            new UserMailbox { Mails = [new RewardMail(), new NewsMail(), new SystemMail()] }
        );
        // The type argument matters: the value is written as its base type, and that is what puts
        // the key in front.
        AssertBegins<ArenaForgingEquipmentSchematic>("92 d2 00 00 00 01 95", new ArmorSchematic());
        AssertBegins<GuildEvent>("92 d2 00 00 00 01 9c", new BastionDefenceEvent());
        AssertWritten("92 d2 00 00 00 00 96 c0 00 00 c0 00 c0", new GuildEvent());
        AssertWritten<UDPMessageWrapper>("92 d2 00 00 00 02 92 a1 73 c0", new PingMessage("s"));
    }

    [Fact]
    public void What_a_union_does_not_list_is_nil_both_ways()
    {
        AssertWritten("c0", new ArenaEquipmentItem());
        AssertWritten("c0", new Quest());
        AssertWritten<GuildEvent>("c0", new RaidBossEvent());

        // Five mails: key 3 and key -1 are not listed and become null, their bodies skipped; the
        // third is nil itself; 1 and 0 are known. Short keys are thus accepted on reading, though
        // never written.
        var mails = Read<UserMailbox>("91 95 92 03 81 01 02 92 ff 00 c0 92 01 90 92 00 90").Mails;
        Assert.Equal([null, null, null, typeof(SystemMail), typeof(NewsMail)], mails.Select(mail => mail?.GetType()));
        Assert.IsType<GuildEvent>(Read<GuildEvent>("92 00 90"));
        Assert.IsType<UpdateCharEmote>(Read<UDPMessageWrapper>("92 04 90"));
    }

    [Theory]
    [InlineData("91 00")]
    [InlineData("93 00 90 90")]
    [InlineData("05")]
    public void A_malformed_union_is_named(string bytes) =>
        Assert.Equal("Invalid Union data was detected. Type:global::BrinServer.QUENMail", Failure<QUENMail>(bytes));

    [Fact]
    public void A_value_of_the_wrong_kind_fails_the_read()
    {
        Assert.Equal("typecode is null, struct not supported", Failure<HexCellData>("91 c0"));
        Assert.Equal("Invalid DateTimeOffset format.", Failure<HubDecorationData>("91 91 91 00"));
        Failure<WalletData>("91 c0");
        Failure<ArenaBattleData>("93 c0 c0 cd 01 00");
    }

    /// <summary>
    /// The headers promise up to 2,147,483,647 elements with next to nothing behind them. In the
    /// last row the map's count, 80 00 00 01, is too large for a signed 32-bit integer.
    /// </summary>
    [Theory]
    [InlineData("91 dd 7f ff ff ff")]
    [InlineData("91 db 7f ff ff ff")]
    [InlineData("94 c0 00 00 dd 10 00 00 00")]
    [InlineData("94 c0 00 00 91 92 c0 df 10 00 00 00")]
    [InlineData("94 c0 00 00 91 92 c0 df 80 00 00 01 01 01")]
    public void A_header_cannot_claim_more_than_follows_it(string bytes)
    {
        // Run once unmeasured, so that what is set up on first use does not count in the second
        // run.
        Failure<ArenaInventory>(bytes);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Failure<ArenaInventory>(bytes);
        // Room for the exception, but far too little for a buffer of the claimed size: the read
        // must fail before it allocates one.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 100_000);
    }

    [Fact]
    public void Endless_nesting_cannot_overflow_the_stack()
    {
        // Each 0x91 opens an array of one element, so every byte is a level deeper. A stack
        // overflow would end the whole test process and cannot be caught, so the reader must give
        // up with an exception first.
        byte[] nested = [.. Enumerable.Repeat<byte>(0x91, 2_000_000)];

        Assert.Throws<MessagePackSerializationException>(() => Read<object>(nested));
        Assert.Throws<MessagePackSerializationException>(() => Read<PingRequest>(nested));
        // Key 127 is not one that Quest lists, so here the nesting sits in a body that is to be
        // skipped.
        Assert.Throws<MessagePackSerializationException>(() => Read<Quest>([0x92, 0x7f, .. nested]));
    }
}
