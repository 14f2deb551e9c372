using Thranvale.Client.Modes;
using Thranvale.Engine.Timing;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Modes;

/// <summary>The local server's campaign should make a fair game.</summary>
public sealed class CampaignBalanceTests
{
    private const int LastExpedition = 29;

    [Fact]
    public void ANewHeroWinsTheFirstExpeditionInAboutAMinute()
    {
        using var game = Driver.Start(Account.New);
        game.WaitUntil(() => game.IsShown("TabContainer"), 30);
        game.StartExpedition(0);
        var began = Time.Now;
        game.FinishExpedition(seconds: 300);

        Assert.True(StaticManagerCommonPanels.Instance.ExpeditionResultsPanel.Victory);
        Assert.InRange(Time.Now - began, 30, 120);
    }

    [Fact]
    public void ANewHeroLosesTheLastExpedition()
    {
        using var game = Driver.Start(
            Account.New.With(call =>
            {
                for (var id = 0; id < LastExpedition; id++)
                    call.Account.Progress.PersistentProgress.Expendition.MapProgress[id] = 0;
            })
        );
        game.WaitUntil(() => game.IsShown("TabContainer"), 30);
        game.StartExpedition(LastExpedition);
        game.FinishExpedition(seconds: 300);

        Assert.False(StaticManagerCommonPanels.Instance.ExpeditionResultsPanel.Victory);
    }
}
