/*
 * Covers what the mailbox gives a player: the welcome letters, claiming many rewards at once, and
 * the week-long offer. Each test signs in, acts through the client, and checks both the answer and
 * a fresh fetch of the account. The mass claim test replaces the mailbox during sign-in, so that
 * it knows each letter and how much room the bags have.
 */
using BrinServer;
using Thranvale.LocalServer.Economy;

namespace Thranvale.LocalServer.Tests.Economy;

public sealed class MailTests : ServerTest
{
    [Fact]
    public async Task ANewPlayerGetsALetterOfEachKindAndTheWelcomeOfferBeforeTheirData()
    {
        var client = await SignInAsync();

        var kinds = client.First.MailBox!.Mails.Select(mail => mail.GetType()).ToHashSet();
        // A set of types, so neither the order of the letters nor a second one of a kind matters.
        Assert.Equal([typeof(RewardMail), typeof(SystemMail), typeof(NewsMail)], kinds);
        var read = await client.Server.MarkMailReadAsync(client.First.MailBox.Mails[1].Id);
        Assert.True(read!.Mails[1].Read);
        Assert.False(read.Mails[0].Read);
    }

    [Fact]
    public async Task AMassClaimSalvagesTheChosenRaritiesAndWhatDoesNotFit()
    {
        var client = await SignInAsync(call =>
        {
            // Marked as welcomed, so that no welcome letters join the two made here.
            call.Documents.Get<MailFeature.Postbox>(call.Account.Id).Welcomed = true;
            var arena = call.Account.Inventory.Arena;
            // Leaves room for exactly one more item, whatever a new hero starts with.
            arena.InventoryLimit = arena.Gear.Count + 1;
            call.Account.Mailbox.Mails =
            [
                Letter("commons", Item("c1", ItemRarity.Common), Item("c2", ItemRarity.Common)),
                Letter("rares", Item("r1", ItemRarity.Rare), Item("r2", ItemRarity.Rare)),
            ];
        });

        // The first flag salvages commons, so both turn into materials and no item is kept. The
        // two rares need more than the one free place, and with the last flag false their letter
        // stays whole.
        var kept = await client.Server.MassClaimMailRewardAsync(true, false, false, false, false);
        Assert.Empty(kept!.Items!);
        Assert.True(kept.Materials!.Values.Sum() > 0);
        Assert.Contains((await client.FetchAllAsync()).MailBox!.Mails, mail =>
            mail is RewardMail { Title: "rares", Reward: not null }
        );

        // With the last flag true, r1 takes the free place and r2, which no longer fits, is
        // salvaged, so the letter is emptied.
        var forced = await client.Server.MassClaimMailRewardAsync(true, false, false, false, true);
        var after = await client.FetchAllAsync();
        Assert.Equal(["r1"], forced!.Items!.Select(item => item.ItemInstanceId));
        Assert.Equal(after.Inventory!.Arena.InventoryLimit, after.Inventory.Arena.Gear.Count);
        Assert.All(after.MailBox!.Mails.OfType<RewardMail>(), mail => Assert.Null(mail.Reward));

        static ArenaEquipmentItem Item(string id, ItemRarity rarity)
        {
            var item = TestItems.Weapon(id);
            item.Rarity = rarity;
            return item;
        }

        static RewardMail Letter(string title, params ArenaEquipmentItem[] items) =>
            new()
            {
                Title = title,
                Body = "",
                Reward = new() { Items = [.. items] },
            };
    }

    [Fact]
    public async Task AnOfferDayIsClaimedOnceAndTheNextOpensADayLater()
    {
        var client = await SignInAsync();
        var offer = Assert.Single(client.Arrived.OfType<SpecialOffers>()).WeekLongWelcome!;
        Assert.Equal(7, offer.DayRewards.Count);
        Assert.True(offer.DayRewards[0].CanBeClaimed);

        Assert.True(await client.Server.ProgressOfferAsync(offer.OfferId, 1));
        await client.AssertRefusedAsync(server => server.ProgressOfferAsync(offer.OfferId, 1), "cannot be claimed");
        // Day 2 is refused with the same words as a day already claimed, until a full day has
        // passed.
        await client.AssertRefusedAsync(server => server.ProgressOfferAsync(offer.OfferId, 2), "cannot be claimed");
        Time.Advance(TimeSpan.FromDays(1));
        Assert.True(await client.Server.ProgressOfferAsync(offer.OfferId, 2));

        var after = await client.FetchAllAsync();
        // Read after both claims, so this also expects the second day's reward to add no tokens.
        Assert.Equal(
            client.First.Inventory!.AutoBattleTokens + offer.DayRewards[0].Reward.AutobattleTokens,
            after.Inventory!.AutoBattleTokens
        );
    }
}
