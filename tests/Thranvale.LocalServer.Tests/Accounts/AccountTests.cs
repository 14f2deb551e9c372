/*
 * Checks how a player changes the shown name and title and asks for part of the account's data.
 * Each test signs in, with a callback setting up the account where a known start matters, then
 * calls the server and reads the answer, the pushes it caused, or a refusal by words in its
 * message.
 */
using BrinServer;

namespace Thranvale.LocalServer.Tests.Accounts;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task ARenameIsPaidOnceAndPushesTheUserButNotTheHero()
    {
        // Exactly the price of one rename, so the first leaves 0 diamonds and any later charge
        // must be refused.
        var client = await SignInAsync(call => call.Account.Wallet.Diamonds = call.Account.Inventory.RenameCost);
        var rival = await SignInAsync(token: "rival");

        Assert.True(await client.Server.UpdateCharacterNameAsync(new(" Brynja ")));
        // The list pattern admits a single push, and the name in it has lost the spaces that were
        // sent.
        Assert.True(
            client.TakePushes()
                is [DataUpdate { LoggedUser.PublicDets.DisplayName: "Brynja", Wallet.Diamonds: 0, Character: null }]
        );
        // Asking for the name already held succeeds with an empty wallet, so it costs nothing.
        Assert.True(await client.Server.UpdateCharacterNameAsync(new("Brynja")));

        await client.AssertRefusedAsync(
            server => server.UpdateCharacterNameAsync(new("Sigrun the Poor")),
            "enough diamonds"
        );
        // This differs from the held name only in case and still counts as taken.
        await rival.AssertRefusedAsync(server => server.UpdateCharacterNameAsync(new("BRYNJA")), "taken");
        await rival.AssertRefusedAsync(server => server.UpdateCharacterNameAsync(new("<b>Bold</b>")), "letters");
        await rival.AssertRefusedAsync(
            server => server.UpdateCharacterNameAsync(new(new string('a', PublicDetails.LongestDisplayName + 1))),
            "letters"
        );
    }

    [Fact]
    public async Task OnlyAnEarnedTitleCanBeShown()
    {
        var client = await SignInAsync(call => call.Account.Inventory.Titles = [3]);

        await client.AssertRefusedAsync(
            server => server.UpdateCharacterTitleAsync(new() { TitleId = 4 }),
            "not earned"
        );
        Assert.True(await client.Server.UpdateCharacterTitleAsync(new() { TitleId = 3 }));
        Assert.True(client.TakePushes() is [DataUpdate { LoggedUser.PublicDets.SelectedTitle: 3 }]);
        // Accepted although Titles holds only 3, so -1 needs no earning.
        Assert.True(await client.Server.UpdateCharacterTitleAsync(new() { TitleId = -1 }));
    }

    [Fact]
    public async Task AnInventoryAskedForWithoutItsGearDoesNotLoseIt()
    {
        var client = await SignInAsync();

        var update = await client.Server.RequestDataUpdateAsync(DataToUpdate.InventoryNoArena);

        Assert.True(update is { Inventory: { Arena: null, UpgradeMaterials: not null }, Wallet: null });
        // The full fetch shows that the null Arena above was left out of the answer only, not
        // cleared in the account.
        Assert.NotEmpty((await client.FetchAllAsync()).Inventory!.Arena.Gear);
    }
}
