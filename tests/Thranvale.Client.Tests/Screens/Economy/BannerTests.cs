/*
 * Checks two things that must follow their present state rather than an earlier one: the level-up
 * banner's run, and the guild expansion card in the market.
 */
using Thranvale.Client.Core;
using Thranvale.Client.Screens;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Screens.Economy;

public sealed class BannerTests
{
    private static StaticManager State => StaticManager.Instance;

    [Fact]
    public void ABannerShownAgainPlaysItsWholeRun()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        var banner = LevelUpBanner.Instance.Animation.Node;

        banner.SetActive(true);
        game.Wait(1);
        // Switched off and on after one second, the banner must start over. It is still there 1
        // second later and gone after 1.8, so a run that had merely gone on from its first second
        // would already be over at the first check.
        banner.SetActive(false);
        banner.SetActive(true);
        game.Wait(1);
        Assert.True(banner.IsActiveSelf);
        game.Wait(0.8f);
        Assert.False(banner.IsActiveSelf);
    }

    [Fact]
    public void TheGuildCardFollowsTheGuildAsItIsNow()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        game.Click("RPGHUBButtons/Market");
        game.Click("Tabs/Tab1");
        var card = Stage.Find<MarketUI>()!.GuildExpansionProductCard.Node;
        Assert.False(card.IsActiveSelf);

        // Sets the client's guild directly, with no server involved. The card shows at a limit of
        // 20, hides at the highest limit and must come back at 25.
        State.Guild.Value = new BrinServer.GuildData { MemberLimit = 20 };
        Assert.True(card.IsActiveSelf);
        State.Guild.Value = new BrinServer.GuildData { MemberLimit = State.SharedAppSettings.GuildMaxMembers };
        Assert.False(card.IsActiveSelf);
        State.Guild.Value = new BrinServer.GuildData { MemberLimit = 25 };
        Assert.True(card.IsActiveSelf);
    }
}
