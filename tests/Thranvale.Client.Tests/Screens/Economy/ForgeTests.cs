/*
 * Drives the forge by clicks: one upgrade paid and one refused, the list on a small window, and
 * the salvage of all gear. Expected values are read from the client's state before the click that
 * changes them, and the tests then wait for the screen to show the answer before comparing. Where
 * a test needs a special account, it changes it on the server through OnServer.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Screens;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Screens.Economy;

public sealed class ForgeTests
{
    private const string FirstCard = "Scroll View/Content/BasicListAdapterItem(Clone)/DetailedItemCard/Select";

    private static StaticManager State => StaticManager.Instance;

    [Fact]
    public void AnUpgradeIsPaidForAndWhatCannotBeAffordedIsRefusedForNothing()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        game.Click("RPGHUBButtons/Forge");
        game.Click(FirstCard);
        var forge = Stage.Find<ForgeUI>()!;
        var item = State.Inventory.Value.Arena.GetItemByInstanceId(forge.SelectedItemInstanceId)!;
        // Level, price and coins are copied before the click, so the checks compare with the state
        // that the upgrade started from.
        var (level, price, coins) = (item.CurrentUpgradeLevel, item.UpgradeCost, State.Wallet.Value.Coins);

        game.Click("ItemDetails/Upgrade");
        // An item at level 3 must now be shown with "+4"; the new name tells that the answer has
        // arrived.
        game.WaitUntil(() => game.Text("ItemDetails/ItemName").EndsWith($"+{level + 1}"));
        Assert.Equal(coins - price, State.Wallet.Value.Coins);
        Assert.True(game.IsShown("Sparks0"));

        // The server refuses what the screen let through; the button is worked out again, and nothing is paid.
        game.OnServer(call => call.Account.Wallet.Coins = 0);
        // The coins were taken on the server without a push, so the client still counts its old
        // balance and leaves the button open.
        game.Click("ItemDetails/Upgrade");
        game.WaitUntil(() => State.ErrorText.Text.Contains("not have enough gold", StringComparison.Ordinal));
        game.WaitUntil(() => forge.UpgradeButton.Interactable);
        Assert.StartsWith("Price: ", game.Text("ItemDetails/Price"), StringComparison.Ordinal);
        Assert.Equal(
            level + 1,
            State.Inventory.Value.Arena.GetItemByInstanceId(item.ItemInstanceId)!.CurrentUpgradeLevel
        );
    }

    [Fact]
    public void OnAShortScreenTheListShowsSeveralWholeItemsUnderTheSelectedOne()
    {
        using var game = Driver.Start(
            new DriverOptions
            {
                Account = Account.Veteran,
                Launch = new() { Size = new(1280, 720) },
            }
        );
        game.ReachTown();
        game.Click("RPGHUBButtons/Forge");
        game.Click(FirstCard);
        game.Wait(0.5f);

        var list = game.Find("Scroll View").GetInChildren<VirtualList>()!;
        // Half a pixel of slack on each side, so that a row whose edge is rounded just past the
        // view still counts as whole.
        var view = ((Widget)list.View.Node).ScreenRect.Inflate(0.5f);
        // A row counts only if its first and last corners are both in view; one cut at the top or
        // bottom fails on one of them.
        var whole = list.Shown.Values.Count(row =>
            view.Contains(row.ScreenRect.Min) && view.Contains(row.ScreenRect.Max)
        );
        Assert.True(whole >= 2, $"{whole} whole items in sight");
    }

    [Fact]
    public void SalvagingAllSparesWhatIsWornFavouredOrInALoadoutAndCountsAfresh()
    {
        using var game = Driver.Start(Account.Veteran);
        game.OnServer(call =>
        {
            // A worn item that no saved loadout holds any more.
            call.Account.Inventory.Arena.Loadouts[0] = null;
            // The favourite is chosen among items that are not worn, so only its mark can spare
            // it. It also appears just once when it is appended to the worn ones below.
            call.Account.Inventory.Arena.Gear.First(item => !call.Account.Hero.IsEquipped(item)).Favorite = true;
            call.Push(DataToUpdate.Inventory);
        });
        game.ReachTown();
        game.Click("RPGHUBButtons/Forge");
        var worn = State.Character.Value.EquipedGear.WornItems().Select(item => item.ItemInstanceId).ToList();
        // Single throws unless exactly one item is marked, which guards the setup above.
        var favourite = State.Inventory.Value.Arena.Gear.Single(item => item.Favorite).ItemInstanceId;
        var before = State.Inventory.Value.UpgradeMaterials.Materials.Values.Sum();

        game.Click("Equipment/Panel/Panel/DeleteAll");
        game.Click("DeleteAll/Dialog/Confirm");
        game.WaitUntil(() => game.IsShown("Refund/Panel"));

        var left = State.Inventory.Value.Arena.Gear.Select(item => item.ItemInstanceId).ToList();
        // Both lists are sorted, as only the contents matter. Equality works both ways: nothing
        // protected was lost, and nothing else was kept. With 8 worn items, 9 must be left.
        Assert.Equal(worn.Append(favourite).Order(), left.Order());
        Assert.Equal($"{left.Count} / {State.Inventory.Value.Arena.InventoryLimit}", game.Text("InventorySpace"));
        // The salvaged items must have given materials; how many is not checked.
        Assert.True(State.Inventory.Value.UpgradeMaterials.Materials.Values.Sum() > before);
    }
}
