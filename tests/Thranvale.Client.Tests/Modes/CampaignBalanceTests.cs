/*
 * Plays whole expeditions with heroes of chosen strength and checks who wins, to hold the
 * campaign's difficulty within bounds. Each test shapes the account before the game starts, opens
 * one expedition, lets the fight run for up to 300 seconds and reads the verdict from the results
 * panel. A change to mobs, gear or levelling can therefore fail these tests without any error in
 * the code that runs the battle.
 */
using BrinServer;
using Thranvale.Client.Modes;
using Thranvale.Engine.Timing;
using Thranvale.LocalServer.Content;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Modes;

/// <summary>The local server's campaign should make a fair game.</summary>
public sealed class CampaignBalanceTests
{
    /// <summary>
    /// Ids count from 0 with five to a world, so the sixth world ends at 5 * 5 + 4 = 29.
    /// </summary>
    private const int LastExpedition = 29;

    [Fact]
    public void ANewHeroWinsTheFirstExpeditionInAboutAMinute()
    {
        using var game = Driver.Start(Account.New);
        game.WaitUntil(() => game.IsShown("TabContainer"), 30);
        game.StartExpedition(0);
        // Taken after the expedition has started, so loading does not count towards the minute.
        var began = Time.Now;
        game.FinishExpedition(seconds: 300);

        Assert.True(StaticManagerCommonPanels.Instance.ExpeditionResultsPanel.Victory);
        Assert.InRange(Time.Now - began, 30, 120);
    }

    /// <summary>A hero who wears what drops and spends their points is about eight levels up a world by its end.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void AHeroWhoKeepsUpCanClearEveryWorld(int world)
    {
        // World 0 gives expedition 4 at level 8, and world 5 gives expedition 29 at level 48.
        var (last, level) = (5 * world + 4, 8 * world + 8);
        using var game = Driver.Start(
            Account.New.With(call =>
            {
                var account = call.Account;
                // Seeding by the world repeats the same random sequence on each run, so a result
                // does not change by chance.
                account.Hero = new HeroMaker(ArenaCharacter.CharacterClasses.Mage, level, new Random(world)).Make(
                    account.Card,
                    male: true
                );
                account.Inventory.Arena.Gear = [.. account.Hero.EquipedGear.WornItems()];
                account.KeepLoadout();
                Levels.Set(account, level);
                // Gives an entry to the expeditions before the last one, which itself stays
                // without.
                for (var id = 0; id < last; id++)
                    account.Progress.PersistentProgress.Expendition.MapProgress[id] = 0;
            })
        );
        game.StartExpedition(last);
        game.FinishExpedition(seconds: 300);

        Assert.True(StaticManagerCommonPanels.Instance.ExpeditionResultsPanel.Victory);
    }

    [Fact]
    public void ANewHeroLosesTheLastExpedition()
    {
        using var game = Driver.Start(
            Account.New.With(call =>
            {
                // Only the progress is filled in; the hero stays as new, so that strength alone
                // decides the fight.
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
