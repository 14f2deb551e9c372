using BrinServer;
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
    [InlineData("reward unread reward unread", "unread", 0)]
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
