/*
 * Follows one guild invitation from the invite through repeated reads to a restart on the same
 * folder. The sender is fetched before inviting and renamed afterwards, so a read that looked the
 * sender up afresh would show the new name. Values are compared by their encoded bytes, and
 * decoding by object identity.
 */
using BrinServer;
using MessagePack;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Storage;
using Thranvale.Shared.Formats;

namespace Thranvale.LocalServer.Tests.Storage;

/// <summary>
/// An invitation holds its sender as they were when it was sent, and is stored as it always was: the invited player's
/// reads write nothing and decode the sender once for them all, and a restart shows the same bytes.
/// </summary>
public sealed class InvitationFormatterTests : ServerTest
{
    [Fact]
    public async Task AnInvitationIsReadAsItWasSentWithoutItsSenderDecodedAgain()
    {
        StartOnFolder();
        var alice = await SignInAsync(Veteran("Alice"), "alice");
        var hal = await SignInAsync(Veteran("Hal"), "hal");
        await alice.Server.CreateGuildAsync("Ember Vale", 1, 1);
        var sender = (await alice.FetchAllAsync()).Character!;
        await alice.Server.InviteUserToGuildAsync(hal.Welcome.User.PublicDets.PublicId);
        Assert.True(await alice.Server.UpdateCharacterNameAsync(new("Alice the Bold")));

        // The watch is set only after the invitation and the rename, so whatever it records comes
        // from the reads below.
        List<string> written = [];
        Server.Prepare("hal", call => call.Follow(new Watch<Account>((id, _) => written.Add(id))));
        var invites = await InvitesAsync(hal);
        Assert.Equal(Encoded(sender), Encoded(invites[0].FromCharacter));
        Assert.Equal(Encoded(sender.PublicDets), Encoded(invites[0].FromDetails));
        ArenaCharacter? first = null;
        Server.Prepare("hal", call => first = call.Account.Inventory.GuildInvites[0].FromCharacter);
        // Two separate turns must see the very same object; decoding again would give an equal but
        // different one.
        Server.Prepare("hal", call => Assert.Same(first, call.Account.Inventory.GuildInvites[0].FromCharacter));
        // Checked after all three reads, so that it covers each of them.
        Assert.Empty(written);

        StartOnFolder();
        // The restart closed the earlier connections, so the invited player signs in anew before
        // reading.
        Assert.Equal(Encoded(invites), Encoded(await InvitesAsync(await SignInAsync(token: "hal"))));
    }

    private static async Task<List<GuildData.GuildInvite>> InvitesAsync(TestClient client) =>
        (await client.Server.RequestDataUpdateAsync(DataToUpdate.Inventory))!.Inventory!.GuildInvites;

    /// <summary>
    /// Comparing bytes makes every serialized field count, without needing the types to define
    /// equality.
    /// </summary>
    private static byte[] Encoded<T>(T value) => MessagePackSerializer.Serialize(value, WireFormat.Options);

    /// <summary>
    /// The hero is made first, since the gear list is filled from what it wears. The fixed seed
    /// keeps the random choices the same for every call.
    /// </summary>
    private static Action<Call> Veteran(string name) =>
        call =>
        {
            var account = call.Account;
            account.Hero = new HeroMaker(ArenaCharacter.CharacterClasses.Mage, 24, new Random(24)).Make(
                account.Card,
                male: false
            );
            account.Inventory.Arena.Gear = [.. account.Hero.EquipedGear.WornItems()];
            account.KeepLoadout();
            Levels.Set(account, 24);
            account.Card.DisplayName = name;
            account.Wallet.Diamonds = 500;
        };
}
