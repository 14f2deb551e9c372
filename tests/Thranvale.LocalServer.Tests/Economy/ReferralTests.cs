/*
 * Checks that an invited newcomer and the friend who invited them are each rewarded by letter,
 * once, when the newcomer reaches the required level. The tests place the newcomer just short of
 * that level, register the referral, then supply the missing experience through letters or a won
 * expedition. Letters are counted by title before and after, and the friend's stored count of
 * rewarded friends is checked against its limit.
 */
using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Economy;
using Thranvale.LocalServer.Tests.Battles;

namespace Thranvale.LocalServer.Tests.Economy;

public sealed class ReferralTests : ServerTest
{
    private const string Welcome = "A friend's welcome";
    private const string Thanks = "A friend joined";

    [Fact]
    public async Task BothAreRewardedOnceWhenTheNewcomerReachesTheOfferedLevelAndNotBefore()
    {
        var friend = await SignInAsync(Player(10), "friend");
        var newcomer = await SignInAsync(
            call =>
            {
                // Two experience short, with two letters worth one each: the first claim leaves
                // the newcomer one short, and the second reaches the level. This separates "not
                // before" from "when reached".
                Player(Referrals.RequiredLevel - 1, shortBy: 2)(call);
                call.Account.Mailbox.Mails = [Experience("a step", 1), Experience("the last step", 1)];
            },
            "newcomer"
        );
        var offered = newcomer.First.Configurations!;
        Assert.Equal((Referrals.RequiredLevel, 100L), (offered.ReferralRequiredLevel, offered.ReferalReward!.Diamonds));
        // These refusals come before the valid referral, which still succeeds, so a failed attempt
        // does not use up the newcomer's one invitation.
        await newcomer.AssertRefusedAsync(server => server.RegisterReferralAsync(Id(newcomer)), "yourself");
        await newcomer.AssertRefusedAsync(server => server.RegisterReferralAsync("nobody"), "no such player");

        Assert.True(await newcomer.Server.RegisterReferralAsync(Id(friend)));
        await ClaimAsync(newcomer, "a step");
        Assert.Equal((0, 0), (await CountAsync(newcomer, Welcome), await CountAsync(friend, Thanks)));

        await ClaimAsync(newcomer, "the last step");
        Assert.Equal(Referrals.RequiredLevel, (await newcomer.FetchAllAsync()).LevelDetails!.Level);
        Assert.Equal((1, 1), (await CountAsync(newcomer, Welcome), await CountAsync(friend, Thanks)));
        var gift = (await newcomer.FetchAllAsync())
            .MailBox!.Mails.OfType<RewardMail>()
            .First(mail => mail.Title == Welcome);
        Assert.Equal(
            (offered.ReferalReward.Coins, offered.ReferalReward.Diamonds),
            (gift.Reward.Coins, gift.Reward.Diamonds)
        );

        // Further levels bring nothing more, and a second friend is not taken.
        Server.Prepare("newcomer", call => Levels.Gain(call, 100_000));
        // The refusal holds after the rewards were paid, so the referral is still remembered then.
        await newcomer.AssertRefusedAsync(server => server.RegisterReferralAsync(Id(friend)), "invited already");
        Assert.Equal((1, 1), (await CountAsync(newcomer, Welcome), await CountAsync(friend, Thanks)));
    }

    /// <summary>The newcomer levels by winning an expedition; the friend has been rewarded for some already.</summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(Referrals.MostFriendsRewarded - 1, false, true)]
    [InlineData(Referrals.MostFriendsRewarded, false, false)]
    [InlineData(0, true, false)]
    public async Task AFriendIsRewardedForABoundedNumberAndAResidentForNone(int before, bool resident, bool thanked)
    {
        var friendId = GameContent.Residents[0].PublicId;
        // The friend never signs in here. Preparing a call is enough to get an account, whose id
        // replaces the resident's unless the case is about a resident.
        Server.Prepare("friend", call =>
        {
            friendId = resident ? friendId : call.Account.Id;
            call.Documents.Get<GiftFeature.Referral>(friendId).FriendsRewarded = before;
        });
        // One experience short, so that winning the single expedition below is enough to level.
        var newcomer = await SignInAsync(Player(Referrals.RequiredLevel - 1, shortBy: 1), "newcomer");
        Assert.True(await newcomer.Server.RegisterReferralAsync(friendId));

        var battle = await newcomer.Server.InitiateExpeditionAsync(CampaignTests.First(), false);
        Assert.NotNull(await newcomer.Server.SubmitExpeditionResultsAsync(CampaignTests.Proof(battle!), new()));

        // The newcomer is welcomed in all four cases, even when the friend gets nothing.
        Assert.Equal(1, await CountAsync(newcomer, Welcome));
        var (thanks, counted) = (0, 0);
        Server.Prepare("friend", call =>
        {
            thanks = call.Documents.Find<Account>(friendId)!.Mailbox.Mails.Count(mail => mail.Title == Thanks);
            counted = call.Documents.Get<GiftFeature.Referral>(friendId).FriendsRewarded;
        });
        // One below the limit, the friend is thanked and the count rises to the limit. At the
        // limit, or for a resident, there is no letter and the count stays as it was.
        Assert.Equal((thanked ? 1 : 0, thanked ? before + 1 : before), (thanks, counted));
    }

    /// <summary>A hero of this level, <paramref name="shortBy"/> experience short of the next when it is set.</summary>
    private static Action<Call> Player(int level, int shortBy = 0) =>
        call =>
        {
            call.Documents.Get<MailFeature.Postbox>(call.Account.Id).Welcomed = true;
            Levels.Set(call.Account, level);
            // This must follow Levels.Set, so that the experience needed is that of the new level.
            // If 100 were needed, a shortBy of 2 would leave the hero at 98.
            if (shortBy > 0)
                call.Account.Level.ExperienceInLevel = call.Account.Level.ExperienceNeeded - shortBy;
        };

    private static RewardMail Experience(string title, int experience) =>
        new()
        {
            Title = title,
            Body = "",
            Reward = new() { XPs = experience },
        };

    private static string Id(TestClient client) => client.First.LoggedUser!.PublicDets.PublicId;

    /// <summary>
    /// Fetches the mailbox anew to find the letter's id, and takes the first with this exact title.
    /// It throws if there is none, so a missing letter fails the test here.
    /// </summary>
    private static async Task ClaimAsync(TestClient client, string title)
    {
        var mails = (await client.FetchAllAsync()).MailBox!.Mails;
        Assert.NotNull(await client.Server.ClaimMailRewardAsync(mails.First(mail => mail.Title == title).Id));
    }

    private static async Task<int> CountAsync(TestClient client, string title) =>
        (await client.FetchAllAsync()).MailBox!.Mails.Count(mail => mail.Title == title);
}
