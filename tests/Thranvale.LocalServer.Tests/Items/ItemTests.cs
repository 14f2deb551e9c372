/*
 * Plays item upgrades, deletions and favourites through signed-in clients against a server of the
 * test's own. Each test shapes the account in the callback that runs before the sign-in, calls the
 * server, then checks the answer together with what was pushed or kept. AssertRefusedAsync clears
 * the pushes that came before it, so a push that matters has to be taken first.
 */
using BrinServer;

namespace Thranvale.LocalServer.Tests.Items;

public sealed class ItemTests : ServerTest
{
    [Fact]
    public async Task AnUpgradeIsPaidForAndReachesTheWornItem()
    {
        var client = await SignInAsync(call =>
        {
            var weapon = call.Account.Hero.EquipedGear.MainHand!;
            (weapon.UpgradeCost, weapon.UpgradeMaterials) = (40, new() { [100] = 2 });
            // The stock is exact for one upgrade: 1,000,040 coins less 40 leave 1,000,000, and two
            // of material 100 less two leave none. A second try can then fail only for materials,
            // as coins are still plentiful.
            call.Account.Wallet.Coins = 1_000_040;
            call.Account.Inventory.UpgradeMaterials.Materials = new() { [100] = 2 };
        });
        var request = new ItemUpgradeRequest
        {
            ItemInstanceId = client.First.Character!.EquipedGear.MainHand!.ItemInstanceId,
        };

        var answer = await client.Server.UpgradeItemV2Async(request);

        Assert.Equal(
            (1, 1_000_000, 0),
            (answer!.Item.CurrentUpgradeLevel, answer.Wallet.Coins, answer.UpgradeMaterials.GetMaterialCount(100))
        );
        // The push shows the new level on the worn weapon itself, not only in the answer.
        Assert.True(client.TakePushes() is [DataUpdate { Character.EquipedGear.MainHand.CurrentUpgradeLevel: 1 }]);
        await client.AssertRefusedAsync(server => server.UpgradeItemAsync(request), "enough materials");
        Assert.Equal(1_000_000, (await client.FetchAllAsync()).Wallet!.Coins);

        // The weapon is at level 1 by now, so a maximum of 1 leaves no upgrade to buy. The
        // materials are still spent, so the words also show that this limit is reported ahead of
        // them.
        Server.Prepare(Token, call => call.Account.Owned(request.ItemInstanceId).MaxUpgrades = 1);
        await client.AssertRefusedAsync(server => server.UpgradeItemV2Async(request), "fully upgraded");
    }

    [Fact]
    public async Task ADeletionPaysOnceAndSparesWhatIsWorn()
    {
        var client = await SignInAsync(call => call.Give(TestItems.Weapon("spare")));
        var worn = client.First.Character!.EquipedGear.MainHand!.ItemInstanceId;

        // One worn id refuses the whole batch, so "spare" must still be there in the next answer.
        await client.AssertRefusedAsync(server => server.DeleteManyItemsAsync(new(["spare", worn])), "loadout");
        // An empty list deletes nothing and still answers the inventory, which gives the amounts
        // to compare with.
        var untouched = await client.Server.DeleteManyItemsAsync(new([]));
        var once = await client.Server.DeleteManyItemsAsync(new(["spare", "spare"]));
        // Deleting what is already gone is answered, not refused, and adds no materials.
        var twice = await client.Server.DeleteItemAsync(new("spare"));

        Assert.Equal("spare", untouched!.Arena.Gear[0].Name);
        Assert.Null(once!.Arena.GetItemByInstanceId("spare"));
        Assert.True(once.UpgradeMaterials.Materials.Values.Sum() > untouched.UpgradeMaterials.Materials.Values.Sum());
        Assert.Equal(once.UpgradeMaterials.Materials, twice!.UpgradeMaterials.Materials);
    }

    [Fact]
    public async Task AFavouriteAnswersItsNewStateAndOnlyForItsOwner()
    {
        var owner = await SignInAsync(call => call.Give(TestItems.Weapon("heirloom")));
        var thief = await SignInAsync(token: "thief");

        Assert.True(await owner.Server.SetItemFavoriteAsync("heirloom", true));
        await thief.AssertRefusedAsync(server => server.SetItemFavoriteAsync("heirloom", false), "no longer have");
        Assert.True((await owner.FetchAllAsync()).Inventory!.Arena.Gear[0].Favorite);
        Assert.False(await owner.Server.SetItemFavoriteAsync("heirloom", false));
    }
}
