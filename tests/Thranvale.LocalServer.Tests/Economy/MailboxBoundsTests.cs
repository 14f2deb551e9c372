using BrinServer;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Economy;

namespace Thranvale.LocalServer.Tests.Economy;

public sealed class MailboxBoundsTests : ServerTest
{
    [Fact]
    public async Task ALetterGoesOnceItsExpiryHasComeAndOnlyAnExpiryThatIsSetCounts()
    {
        var now = Time.GetUtcNow().ToUnixTimeSeconds();
        var client = await SignInAsync(call =>
        {
            call.Documents.Get<MailFeature.Postbox>(call.Account.Id).Welcomed = true;
            call.Account.Mailbox.Mails =
            [
                Letter("expired", expiry: now - 1),
                Letter("later", expiry: now + 60),
                Letter("never", expiry: -1),
                Letter("unset", expiry: 0),
            ];
        });
        Assert.Equal(["later", "never", "unset"], Titles(client.First.MailBox!));

        Time.Advance(TimeSpan.FromSeconds(60));
        var read = await client.Server.MarkMailReadAsync(client.First.MailBox!.Mails[1].Id);
        Assert.Equal(["never", "unset"], Titles(read!));
    }

    /// <summary>
    /// The four oldest letters are as the row says, from the oldest, beneath letters that still hold rewards; a new
    /// letter comes to a full mailbox. "reward" holds one, "claimed" held one, "read" and "unread" never did.
    /// </summary>
    [Theory]
    [InlineData("reward unread read claimed", "read", 0)]
    [InlineData("reward unread claimed read", "claimed", 0)]
    [InlineData("reward unread reward unread", "reward", 7)]
    [InlineData("reward reward reward reward", "reward", 7)]
    public async Task AFullMailboxLetsTheOldestSpentLetterGoAndClaimsARewardRatherThanLoseIt(
        string oldest,
        string gone,
        long claimedCoins
    )
    {
        var client = await SignInAsync(call =>
        {
            call.Documents.Get<MailFeature.Postbox>(call.Account.Id).Welcomed = true;
            var mails = call.Account.Mailbox.Mails = [];
            for (var age = 0; age < Post.Kept - 4; age++)
                mails.Add(Letter("newer", created: 1_000 - age, coins: 1));
            foreach (var (kind, age) in oldest.Split(' ').Select((kind, index) => (kind, index)))
                mails.Add(
                    Letter(
                        kind,
                        created: 1 + age,
                        coins: kind is "reward" or "claimed" ? 7 : null,
                        read: kind is "read" or "claimed"
                    )
                );
            foreach (var mail in mails.OfType<RewardMail>().Where(mail => mail.Title == "claimed"))
                mail.Reward = null!;
        });
        var before = client.First.Wallet!.Coins;

        Assert.NotNull(await client.Server.RedeemCodeAsync("WELCOME"));
        var after = await client.FetchAllAsync();
        var titles = Titles(after.MailBox!);
        Assert.Equal(Post.Kept, titles.Count);
        Assert.StartsWith("Gift code", titles[0]);
        Assert.Equal(oldest.Split(' ').Count(kind => kind == gone) - 1, titles.Count(title => title == gone));
        // The first of a kind is the oldest, and it is the one that went.
        var oldestOfKind = client.First.MailBox!.Mails.First(mail => mail.Title == gone).Id;
        Assert.DoesNotContain(after.MailBox!.Mails, mail => mail.Id == oldestOfKind);
        Assert.Equal(before + claimedCoins, after.Wallet!.Coins);
    }

    /// <summary>
    /// A mailbox of 100 letters, described from the oldest: "coins" holds coins, "item" a Legendary sword, "notice"
    /// and "read" hold nothing, the first unread. A notice comes, or a letter of coins, to bags with room for as many
    /// items as the row says. Whatever arrives stays; an unread letter outlasts a reward that fits; a reward that does
    /// not fit stays in its letter, so the mailbox holds one more, and nothing is salvaged. Such rewards push out no
    /// unread letter, but what others send stays within the bound beside them.
    /// </summary>
    [Theory]
    [InlineData("coins*100", "notice", 10, "coins", 100, 1)]
    [InlineData("item coins*99", "coins", 0, "coins", 100, 1)]
    [InlineData("item coins*99", "notice", 0, "coins", 100, 1)]
    [InlineData("item coins*99", "notice", 1, "item", 100, 0)]
    [InlineData("notice item*99", "notice", 0, "", 101, 0)]
    [InlineData("notice*100", "notice", 0, "notice", 100, 0)]
    [InlineData("item notice*100", "notice", 0, "notice", 101, 0)]
    [InlineData("read notice item*98", "coins", 0, "read", 100, 0)]
    [InlineData("item*100", "notice", 0, "", 101, 0)]
    [InlineData("item*100", "coins", 0, "", 101, 0)]
    public async Task AFullMailboxKeepsWhatComesAndSalvagesNothing(
        string oldest,
        string arriving,
        int room,
        string gone,
        int kept,
        long claimedCoins
    )
    {
        var client = await SignInAsync(call => Fill(call, Box(oldest), room));
        var before = client.First;
        var letter = Kind(arriving, created: 10_000);
        Server.Prepare(Token, call => Post.Deliver(call, call.Account, letter));

        var after = await client.FetchAllAsync();
        Assert.Equal(kept, after.MailBox!.Mails.Count);
        Assert.Contains(after.MailBox.Mails, mail => mail.Id == letter.Id);
        var left = after.MailBox.Mails.Select(mail => mail.Id).ToHashSet();
        var lost = before.MailBox!.Mails.Where(mail => !left.Contains(mail.Id)).ToList();
        Assert.Equal(gone, string.Join(' ', lost.Select(mail => mail.Title)));
        Assert.Equal(before.Wallet!.Coins + claimedCoins, after.Wallet!.Coins);
        Assert.Equal(
            before.Inventory!.UpgradeMaterials.Materials.Values.Sum(),
            after.Inventory!.UpgradeMaterials.Materials.Values.Sum()
        );
        var swords = after.Inventory.Arena.Gear.Count(item => item.Rarity == ItemRarity.Legendary);
        Assert.Equal(gone == "item" ? 1 : 0, swords);
    }

    /// <summary>
    /// A mailbox past the bound, described as above, and bags with room for as many items as the row says. The player
    /// reads or claims its oldest or newest letter: the pruning before it never takes that letter, nor the room its
    /// sword needs, and claims other rewards that fit (as many coins as the row says) to come within the bound.
    /// </summary>
    [Theory]
    [InlineData("coins*102", 0, "claim", "oldest", 2, 100)]
    [InlineData("coins*102", 0, "read", "oldest", 2, 100)]
    [InlineData("item*102", 1, "read", "newest", 0, 102)]
    [InlineData("item*102", 1, "claim", "oldest", 0, 102)]
    [InlineData("item*102", 1, "claim", "newest", 0, 102)]
    [InlineData("coins item*101", 1, "claim", "newest", 1, 101)]
    public async Task TheLetterChosenIsTheOneReadOrClaimed(
        string oldest,
        int room,
        string act,
        string chosen,
        long claimedCoins,
        int kept
    )
    {
        // Filled once signed in, as a world stored before the bound was, so that no pruning has run on it yet.
        var client = await SignInAsync();
        Server.Prepare(Token, call => Fill(call, Box(oldest), room));
        var before = await client.FetchAllAsync();
        var letter = (RewardMail)(chosen == "oldest" ? before.MailBox!.Mails[^1] : before.MailBox!.Mails[0]);

        if (act == "claim")
            Assert.Equal(letter.Reward.Coins, (await client.Server.ClaimMailRewardAsync(letter.Id))!.Coins);
        else
            Assert.NotNull(await client.Server.MarkMailReadAsync(letter.Id));

        var after = await client.FetchAllAsync();
        Assert.Equal(kept, after.MailBox!.Mails.Count);
        var read = Assert.IsType<RewardMail>(after.MailBox.Mails.Single(mail => mail.Id == letter.Id));
        Assert.True(read.Read);
        Assert.Equal(act == "claim", read.Reward is null);
        Assert.Equal(
            before.Wallet!.Coins + claimedCoins + (act == "claim" ? letter.Reward.Coins : 0),
            after.Wallet!.Coins
        );
        var swords = after.Inventory!.Arena.Gear.Where(item => item.Rarity == ItemRarity.Legendary);
        string[] claimed = act == "claim" ? [.. (letter.Reward.Items ?? []).Select(item => item.ItemInstanceId)] : [];
        Assert.Equal(claimed, swords.Select(item => item.ItemInstanceId));
    }

    /// <summary>
    /// A newcomer welcomed to a mailbox of 99 letters of coins has 102: claiming the oldest gives its coins, and the
    /// welcome's notices stay.
    /// </summary>
    [Fact]
    public async Task AWelcomeToAlmostFullMailboxLetsTheOldestLetterBeClaimed()
    {
        var client = await SignInAsync(call => Fill(call, Box("coins*99"), room: 10, welcomed: false));
        var mails = client.First.MailBox!.Mails;
        Assert.Equal(Post.Kept + 2, mails.Count);
        var first = mails.MinBy(mail => mail.CreationTimeStamp)!;

        Assert.Equal(1, (await client.Server.ClaimMailRewardAsync(first.Id))!.Coins);
        var after = (await client.FetchAllAsync()).MailBox!.Mails;
        Assert.Contains(after, mail => mail.Id == first.Id && mail is RewardMail { Reward: null, Read: true });
        Assert.Contains(after, mail => mail.Title == "Welcome to Thranvale");
        Assert.Contains(after, mail => mail.Title == "The season has begun");
    }

    /// <summary>
    /// A newcomer welcomed to a mailbox of 100 swords that do not fit has the welcome's two notices past the bound,
    /// and still has them, unread, at the next sign-in.
    /// </summary>
    [Fact]
    public async Task NoticesKeptBesideRewardsThatDoNotFitOutlastTheNextSignIn()
    {
        var client = await SignInAsync(call => Fill(call, Box("item*100"), room: 0, welcomed: false));
        Assert.Equal(Post.Kept + 3, client.First.MailBox!.Mails.Count);

        var again = await SignInAsync();
        var mails = again.First.MailBox!.Mails;
        Assert.Equal(Post.Kept + 3, mails.Count);
        Assert.Contains(mails, mail => mail is SystemMail { Title: "Welcome to Thranvale", Read: false });
        Assert.Contains(mails, mail => mail is NewsMail { Read: false });
    }

    /// <summary>
    /// Letters that expire with rewards in them: the coins and the older sword are claimed into the account, and the
    /// newer sword, with no room left, waits in its letter. The player claims the expired coins, and is told the letter
    /// is gone, with a mailbox that no longer holds it.
    /// </summary>
    [Fact]
    public async Task AnExpiredRewardIsClaimedIntoTheAccountAndAGoneLetterLeavesTheList()
    {
        var expiry = Time.GetUtcNow().ToUnixTimeSeconds() + 60;
        List<QUENMail> mails = [Letter("coins", expiry: expiry, created: 3, coins: 5), .. Box("item item")];
        foreach (var mail in mails)
            mail.ExpirationTimeStamp = expiry;
        var client = await SignInAsync(call => Fill(call, mails, room: 1));
        var before = client.First;
        Time.Advance(TimeSpan.FromSeconds(60));

        client.Pushes.Clear();
        Assert.Null(await client.Server.ClaimMailRewardAsync(mails[0].Id));
        var pushes = client.TakePushes();
        var update = Assert.IsType<DataUpdate>(pushes[0]);
        var error = Assert.IsType<ErrorResponse>(Assert.Single(pushes.Skip(1)));
        Assert.Equal("That letter is gone.", error.ErrorDescription);
        var waiting = Assert.IsType<RewardMail>(Assert.Single(update.MailBox!.Mails));
        Assert.Equal(mails[1].Id, waiting.Id);
        Assert.NotNull(waiting.Reward);

        var after = await client.FetchAllAsync();
        Assert.Equal([mails[1].Id], after.MailBox!.Mails.Select(mail => mail.Id));
        Assert.Equal(before.Wallet!.Coins + 5, after.Wallet!.Coins);
        var claimed = ((RewardMail)mails[2]).Reward.Items![0].ItemInstanceId;
        Assert.Contains(after.Inventory!.Arena.Gear, item => item.ItemInstanceId == claimed);
    }

    /// <summary>
    /// The reward claimed to make room brings a step of the season's track, whose reward comes as a letter of its own:
    /// that letter's own pruning keeps the notice that came first, and the swords stay in their letters.
    /// </summary>
    [Fact]
    public async Task ALetterThatAClaimToMakeRoomSendsKeepsTheLetterThatCameFirst()
    {
        List<QUENMail> mails = [];
        for (var age = 0; age < Post.Kept - 1; age++)
            mails.Add(Kind("item", created: 100 - age));
        mails.Add(Kind("points", created: 1));
        var client = await SignInAsync(call =>
        {
            call.Documents.Get<MailFeature.Postbox>(call.Account.Id).Welcomed = true;
            call.Account.Mailbox.Mails = [.. mails];
            var bags = call.Account.Inventory.Arena;
            while (bags.Gear.Count < bags.InventoryLimit)
                call.Give(TestItems.Weapon($"kept-{bags.Gear.Count}"));
        });
        var notice = Kind("notice", created: 10_000);
        Server.Prepare(Token, call => Post.Deliver(call, call.Account, notice));

        var after = (await client.FetchAllAsync()).MailBox!.Mails;
        Assert.Contains(after, mail => mail.Id == notice.Id);
        Assert.Contains(after, mail => mail.Title == "Season step 1");
        Assert.Equal(Post.Kept - 1, after.Count(mail => mail is RewardMail { Reward.Items.Count: 1 }));
        Assert.DoesNotContain(after, mail => mail.Title == "points");
        Assert.Equal(Post.Kept + 1, after.Count);
    }

    /// <summary>Letters described from the oldest, as "notice item*99", listed newest first.</summary>
    private static List<QUENMail> Box(string oldest)
    {
        List<QUENMail> mails = [];
        foreach (var part in oldest.Split(' '))
        {
            var (kind, count) = part.Split('*') is [var each, var times] ? (each, int.Parse(times)) : (part, 1);
            for (var index = 0; index < count; index++)
                mails.Insert(0, Kind(kind, created: 1 + mails.Count));
        }
        return mails;
    }

    /// <summary>Gives the player these letters, and bags with room for as many more items as said.</summary>
    private static void Fill(Call call, List<QUENMail> mails, int room, bool welcomed = true)
    {
        call.Documents.Get<MailFeature.Postbox>(call.Account.Id).Welcomed = welcomed;
        call.Account.Mailbox.Mails = [.. mails];
        var bags = call.Account.Inventory.Arena;
        while (bags.Gear.Count < bags.InventoryLimit - room)
            call.Give(TestItems.Weapon($"kept-{bags.Gear.Count}"));
    }

    private static QUENMail Kind(string kind, long created)
    {
        var mail = kind switch
        {
            "coins" => Letter(kind, created: created, coins: 1),
            "item" or "points" => Letter(kind, created: created, coins: 0),
            _ => Letter(kind, created: created, read: kind == "read"),
        };
        if (kind == "points")
            ((RewardMail)mail).Reward.BattlePoints = 100;
        if (kind == "item")
        {
            var sword = TestItems.Weapon($"legend-{created}");
            sword.Rarity = ItemRarity.Legendary;
            ((RewardMail)mail).Reward.Items = [sword];
        }
        return mail;
    }

    private static List<string> Titles(UserMailbox mailbox) => [.. mailbox.Mails.Select(mail => mail.Title)];

    private static QUENMail Letter(
        string title,
        long expiry = -1,
        long created = 0,
        long? coins = null,
        bool read = false
    )
    {
        QUENMail mail = coins is { } amount ? new RewardMail { Reward = new() { Coins = amount } } : new SystemMail();
        (mail.Title, mail.Body, mail.ExpirationTimeStamp, mail.Read) = (title, "", expiry, read);
        if (created > 0)
            mail.CreationTimeStamp = created;
        return mail;
    }
}
