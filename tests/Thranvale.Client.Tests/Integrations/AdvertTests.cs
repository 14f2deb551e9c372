/*
 * Drives adverts through a running game. Each test starts its own Driver, brings AdsManager or the
 * integrations manager into a state by calls, clicks and waits, and then reads what was granted,
 * shown or started. The first test overlaps two rewarded requests, the second pushes settings into
 * RemoteConfig and raises the play count by hand, and the third swaps in a marketing service and a
 * consent reader before the check runs.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Integrations;
using Thranvale.LocalServer.Economy;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Integrations;

public sealed class AdvertTests
{
    private static StaticManager State => StaticManager.Instance;

    [Fact]
    public void AClosingClaimUnderWayKeepsItsOwnProductWhenAnotherAdvertIsAskedFor()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        var (ads, rewarded) = (AdsManager.Instance, new List<string>());
        var reroll = Constants.IAP.QuestRerolProductIdPrefix + "0";

        // The panel is left only after the full RewardedSeconds, which earns the reward. The
        // second request follows that click with no wait between, so the first claim has not yet
        // been answered.
        ads.ShowRewardedAd(Store.DiamondAd, () => rewarded.Add("diamonds"));
        game.Wait(AdvertPanels.RewardedSeconds);
        game.Click("RewardedAd/Panel/Leave");
        ads.ShowRewardedAd(reroll, () => rewarded.Add("reroll"));

        game.WaitUntil(() => rewarded.Count == 1);
        Assert.Equal(["diamonds"], rewarded);
        game.WaitUntil(() => State.MailBox.Value.Mails.Exists(mail => mail.Title == "Diamond Chest"));
        // The manager already names the second product, yet the callback and the letter above
        // belong to the first.
        Assert.Equal(reroll, ads.CurrentlyPlayingAdForProductId);

        // Left early: nothing is granted, and the next request takes its place.
        game.Click("RewardedAd/Panel/Leave");
        game.Wait(1);
        Assert.Single(rewarded);
    }

    [Fact]
    public void InactivityAdvertsComeAfterRepeatedScenesAndGoAtATouch()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        var ads = AdsManager.Instance;
        // The server's own settings leave these adverts off; the test's arrive after them, as a later push would.
        game.WaitUntil(() => State.RemoteConfig.Value is not null);
        game.Wait(2);
        Assert.False(ads.InactivityAdsSettings!.Enabled);
        State.RemoteConfig.Value = new()
        {
            InactivityAdsSettings = new()
            {
                Enabled = true,
                ConsequtivePlaysToActivate = 1,
                MRECInnactiveDuration = 10,
                MRECActiveDuration = 5,
                MaxTimeSinceSceneLoadToDeactivate = 300,
            },
        };
        ads.LastSceneLoadTime = Engine.Timing.Time.RealNow;

        // The count has to exceed ConsequtivePlaysToActivate: with a setting of 1, a count of 1
        // shows no banner and a count of 2 does.
        ads.ConsecutivePlays.Value = 1;
        game.Step(1);
        Assert.False(game.IsShown("BannerAd"));
        ads.ConsecutivePlays.Value = 2;
        game.Step(1);
        Assert.True(game.IsShown("BannerAd"));
        // Half a second beyond the inactive 10. The next 5 bring the total to 15.5, past the 10 +
        // 5 at which the advert goes.
        game.Wait(10.5f);
        Assert.True(game.IsShown("MRECAd"));
        game.Wait(5);
        Assert.False(game.IsShown("MRECAd"));

        game.Click("RPGHUBButtons/Forge");
        game.Step(1);
        Assert.False(game.IsShown("BannerAd"));
        Assert.Equal(0, ads.ConsecutivePlays.Value);
    }

    [Theory]
    [InlineData("1111111111", true)]
    [InlineData("0000000000", false)]
    [InlineData("0001000000", true)]
    [InlineData("", true)]
    [InlineData(null, true)]
    public void MarketingStartsUnlessEveryPurposeIsRefused(string? consent, bool started)
    {
        // A single 1 among the ten digits, as in "0001000000", is enough to start marketing, and
        // so is having no consent text at all.
        using var game = Driver.Start(Account.Veteran);
        var marketing = new QuietMarketing();
        var integrations = ExternalIntegrationsManager.Instance;
        (integrations.StartMarketing, integrations.Marketing, integrations.ReadConsent) = (true, marketing, () =>
            consent
        );

        integrations.CheckConsent();
        game.Step(2);

        Assert.Equal(started, marketing.Started);
    }
}
