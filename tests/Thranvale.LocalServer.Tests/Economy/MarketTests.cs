/*
 * Checks purchases, the daily bundle and advert rewards as a client sees them: each test signs a
 * player in, calls the server, then fetches the player's state again and compares purse, stock and
 * mailbox. Material packs and diamond chests come as reward letters, so their contents count only
 * once the letter is claimed, while boosters and expansions work at once. The wait between daily
 * bundles is crossed by moving the test clock.
 */
using BrinServer;
using Thranvale.LocalServer.Economy;

namespace Thranvale.LocalServer.Tests.Economy;

public sealed class MarketTests : ServerTest
{
    [Fact]
    public async Task GoodsArriveByLetterAndWhatCannotBeAffordedCostsNothing()
    {
        // A purse of 100 is short of the 250 for the rare pack but covers the materials. The exact
        // 20 left afterwards therefore also shows that neither refusal took anything.
        var client = await SignInAsync(call => call.Account.Wallet.Diamonds = 100);

        await client.AssertRefusedAsync(server => server.PurchaseProductAsync("quen.pack.rare"), "250 diamonds");
        await client.AssertRefusedAsync(server => server.PurchaseProductAsync("no.such.thing"), "not for sale");
        var bundle = await client.Server.PurchaseProductAsync("quen.pack.materials");
        var after = await client.FetchAllAsync();

        Assert.Equal(40, bundle!.Materials![100]);
        Assert.Equal(20, after.Wallet!.Diamonds);
        var letter = Assert.IsType<RewardMail>(after.MailBox!.Mails[0]);
        Assert.Equal(40, letter.Reward.Materials![100]);
        // Counted after the purchase but before the claim, so the 40 more found below come from
        // claiming the letter.
        var held = after.Inventory!.UpgradeMaterials.GetMaterialCount(100);

        await client.Server.ClaimMailRewardAsync(letter.Id);
        var claimed = await client.FetchAllAsync();
        Assert.Equal(held + 40, claimed.Inventory!.UpgradeMaterials.GetMaterialCount(100));
        // The claimed letter keeps its place in the mailbox but loses its reward, and a second
        // claim is refused.
        Assert.True(claimed.MailBox!.Mails[0] is RewardMail { Reward: null, Read: true });
        await client.AssertRefusedAsync(server => server.ClaimMailRewardAsync(letter.Id), "nothing more");
    }

    [Fact]
    public async Task BoostersAndExpansionsTakeEffectAtOnce()
    {
        var client = await SignInAsync(call => call.Account.Wallet.Diamonds = 1_000);
        var limit = client.First.Inventory!.Arena.InventoryLimit;

        await client.Server.PurchaseProductAsync(Store.XPBooster);
        await client.Server.PurchaseProductAsync(Store.XPBooster);
        await client.Server.PurchaseProductAsync(Store.InventoryExpansion);
        var after = await client.FetchAllAsync();

        var now = Time.GetUtcNow().ToUnixTimeSeconds();
        // The second booster extends the first instead of restarting it, so the end lies two full
        // terms ahead.
        Assert.Equal(now + 2 * Store.BoosterTerm, after.Inventory!.Boosters.XPBoosterExpireTS);
        Assert.Equal(limit + Store.InventoryPlaces, after.Inventory.Arena.InventoryLimit);
        // Buying can itself complete quests that pay diamonds. The purse is 1,000 less 500 spent,
        // plus whatever the completed quests paid.
        var earned = after.Progress!.PersistentProgress.QuestProgress.ActiveQuests.Where(quest => quest.Complete);
        Assert.Equal(1_000 - 150 - 150 - 200 + earned.Sum(quest => quest.Reward.Diamonds), after.Wallet!.Diamonds);
        Assert.DoesNotContain(after.MailBox!.Mails, mail => mail.Title.Contains("Booster"));
    }

    [Fact]
    public async Task TheDailyBundleWaitsADayBetweenClaims()
    {
        var client = await SignInAsync();

        Assert.NotNull(await client.Server.ClaimDailyBundleAsync());
        await client.AssertRefusedAsync(server => server.ClaimDailyBundleAsync(), "not ready");
        // Advancing by exactly the wait is enough: the bundle is ready at the limit, not a second
        // later.
        Time.Advance(TimeSpan.FromSeconds(Store.BundleWait));

        Assert.NotNull(await client.Server.ClaimDailyBundleAsync());
        var letters = (await client.FetchAllAsync()).MailBox!.Mails.FindAll(mail => mail.Title == "Daily Bundle");
        Assert.Equal(2, letters.Count);
    }

    [Fact]
    public async Task OnlyAClosingClaimAfterAnOpeningOneSendsTheChestByLetter()
    {
        var client = await SignInAsync(call => call.Account.Wallet.Diamonds = 0);

        await client.AssertRefusedAsync(server => server.ClaimRewardedAdAsync(Store.DiamondAd, true), "not started");
        Assert.NotNull(await client.Server.ClaimRewardedAdAsync(Store.DiamondAd, false));
        Assert.NotNull(await client.Server.ClaimRewardedAdAsync(Store.DiamondAd, true));
        await client.AssertRefusedAsync(server => server.ClaimRewardedAdAsync(Store.DiamondAd, false), "not ready");
        // The closing claim used up its opening, so closing again fails just as it did before any
        // opening.
        await client.AssertRefusedAsync(server => server.ClaimRewardedAdAsync(Store.DiamondAd, true), "not started");

        var after = await client.FetchAllAsync();
        Assert.Equal(0, after.Wallet!.Diamonds);
        var chest = Assert.IsType<RewardMail>(
            Assert.Single(after.MailBox!.Mails, mail => mail.Title == "Diamond Chest")
        );
        Assert.Equal(20, chest.Reward.Diamonds);
        await client.Server.ClaimMailRewardAsync(chest.Id);
        Assert.Equal(20, (await client.FetchAllAsync()).Wallet!.Diamonds);
    }
}
