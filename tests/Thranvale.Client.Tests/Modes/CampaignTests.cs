/*
 * Follows expeditions from the world map through the fight to the rewards, and checks what becomes
 * of the dropped item, of the choices made on the screen and of a fight that is given up. The
 * tests drive the interface by clicks and then compare it with the shared player state, the saved
 * preferences or the dungeon that was started. Rewards are opened from the results panel, so the
 * tests that look at them finish the expedition first.
 */
using Thranvale.Client.Core;
using Thranvale.Client.Modes;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using Keys = BrinServer.Constants.PlayerPrefs.Expeditions;

namespace Thranvale.Client.Tests.Modes;

public sealed class CampaignTests
{
    /// <summary>
    /// A veteran's hero with the map progress cleared: strong enough to win the first expedition,
    /// and with no earlier entry that could be taken for the one a test earns.
    /// </summary>
    private static readonly Account Fresh = Account.Veteran.With(call =>
        call.Account.Progress.PersistentProgress.Expendition.MapProgress.Clear()
    );

    private static StaticManager State => StaticManager.Instance;

    private static BattleResultsPanel Results => StaticManagerCommonPanels.Instance.ExpeditionResultsPanel;

    [Fact]
    public void AnExpeditionLeadsFromTheMapToWearingWhatItDropped()
    {
        using var game = Driver.Start(Fresh);
        // Noted before the item is put on, to show that equipping does not change the player's
        // helmet setting.
        var helmetHidden = State.Character.Value.HideHelmet;
        game.OpenExpeditions();
        Assert.Equal("World 1: Forest", game.Text("WorldName"));

        game.Click("ScalePanel/Expedition0");
        game.Click("Content/VentureForthButton");
        game.FinishExpedition();
        Assert.True(Results.Victory);
        game.Click("Expeditions/BattleResultsPanel/Panel/Rewards");
        // Gives the rewards time to come up before the item's button is clicked.
        game.Wait(2.5f);
        game.Click("ItemReward/Details");
        var reward = StaticManagerCommonPanels.Instance.LatestExpeditionRewards!.ItemReward!;
        game.Click("DetailedItemCard/Equip");
        // Polled because the character does not have to change within the click itself; the card
        // is checked only once the item is worn.
        game.WaitUntil(() => State.Character.Value.IsEquipped(reward));

        Assert.True(game.IsShown("DetailedItemCard/Equipped"));
        Assert.Equal(helmetHidden, State.Character.Value.HideHelmet);
        // Worn items must still carry their details after the change, not just their ids.
        Assert.All(State.Character.Value.EquipedGear.WornItems(), item => Assert.NotNull(item.Name));
        Assert.True(State.Progress.Value.PersistentProgress.Expendition.MapProgress.ContainsKey(0));
    }

    [Fact]
    public void SalvagingTheRewardShowsWhatItGaveAndClosesTheCard()
    {
        using var game = Driver.Start(Fresh);
        game.StartExpedition(0);
        game.FinishExpedition();
        game.Click("Expeditions/BattleResultsPanel/Panel/Rewards");
        game.Wait(2.5f);
        game.Click("ItemReward/Details");
        game.Click("DetailedItemCard/Delete");
        game.Click("DeleteConfirmation/Confirm");
        game.Wait(2.5f);

        var panel = StaticManagerCommonPanels.Instance.ExpeditionRewardsPanel;
        // The card must close, since the item it describes no longer exists, and the materials
        // take its place.
        Assert.False(panel.ItemDetailsHolder.IsActiveSelf);
        Assert.True(panel.SalvageRewardHolder.IsActiveSelf);
        Assert.NotEmpty(panel.SalvageMaterialIconsHolder.Children);
        var reward = StaticManagerCommonPanels.Instance.LatestExpeditionRewards!.ItemReward!;
        // Looked up by instance id, so another copy of the same item could not hide a failed
        // salvage.
        Assert.Null(State.Inventory.Value.Arena.GetItemByInstanceId(reward.ItemInstanceId));
    }

    [Fact]
    public void AnExpeditionEndsOnceAndALossStillLeadsOn()
    {
        using var game = Driver.Start(Fresh);
        game.StartExpedition(0);
        var world = ExpeditionWorldManager.Instance;

        // The back button during the lead-in, and again once it is over.
        world.OnDungeonEnd(false);
        world.OnDungeonEnd(false);
        game.FinishExpedition();
        world.OnDungeonEnd(false);
        game.Wait(3.5f);

        // After the further wait, the fight that the lead-in was heading for has still not begun.
        Assert.False(world.ActiveDM!.DungeonBegun);
        Assert.False(Results.Victory);
        game.Click("Expeditions/BattleResultsPanel/Panel/Hub");
        game.WaitUntil(() => game.IsShown("RPGHub") && !State.LoadingPanel.IsActiveSelf);
        // The panel must not come back over the town because of the repeated endings.
        Assert.False(game.IsShown("Expeditions/BattleResultsPanel"));
    }

    [Fact]
    public void TheChoicesOnTheScreenAreKeptAndSent()
    {
        using var game = Driver.Start(Fresh);
        game.OpenExpeditions();
        game.Click("ScalePanel/Expedition0");
        game.Click("TeammateOneDP");
        game.Click("Option4");
        game.Click("SalvageRare");

        // What is stored for Option4 is 8, so the number in the widget's name is not the saved
        // value.
        Assert.Equal(8, Preferences.GetInt(Keys.TeammateOneSelection));
        Assert.Equal(1, Preferences.GetInt(Keys.SalvageRare));
        // The neighbouring choice was not clicked and must stay off.
        Assert.Equal(0, Preferences.GetInt(Keys.SalvageCommon));
        game.Click("Content/VentureForthButton");
        // The conditional access lets the wait run while the world is still loading and has no
        // manager or dungeon yet.
        game.WaitUntil(() => Stage.Find<ExpeditionWorldManager>()?.ActiveDM is { PlayersTeam.Count: 3 });
        // The saved choice has to reach the battle: one of the three heroes must be of the class
        // picked above.
        Assert.Contains(ExpeditionWorldManager.Instance.ActiveDM!.PlayersTeam, hero =>
            hero.ArenaChar.CharacterClass == BrinServer.ArenaCharacter.CharacterClasses.Mage
        );
    }
}
