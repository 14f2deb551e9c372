/*
 * Runs the forge screen: it keeps the selected item's id, fills the list and the grid, and sends
 * upgrades and mass salvage to the server. Enabling the screen calls Init, which drops the
 * selection; picking a card leads to OnSelectItem, which stores the id, draws the details and
 * fills the lists again. Only the id is kept, and the item is looked up in the inventory when
 * needed, because an upgrade replaces the item object. The server calls are awaited, so the code
 * after them checks that the screen still exists and reads the selection anew.
 */
using Thranvale.Client.Integrations;
using Thranvale.Client.Net;
using Thranvale.Engine.Audio;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;
using static BrinServer.Constants.PlayerPrefs.UIPrefs;

namespace Thranvale.Client.Screens;

/// <summary>
/// The forge: raises one item of the inventory a level for gold and materials, shows what the next level adds, and
/// salvages every spare item at once.
/// </summary>
public sealed partial class ForgeUI : Component, IItemOwner
{
    public const string Arrow = "🠂";
    public const string BetterVal = "<color=green>";
    public const string NormalVal = "<color=white>";
    public const string RedText = "<color=red>";
    private const string GoldSprite = " <sprite=\"quenIconGold\" name=\"quenIconGold\">";

    public AudioClip ForgeSFX = null!;
    public ArenaItemIcon ItemIcon = null!;
    public Label ItemName = null!;
    public Widget RequiredMaterialsText = null!;
    public Widget RequiredMaterialsHolder = null!;
    public Label PriceText = null!;
    public readonly List<Widget> Particles = [];
    public Button UpgradeButton = null!;
    public Label ButtonText = null!;
    public ArenaEquipmentListAdapter ItemsList = null!;
    public ArenaEquipmentGridAdapter ItemsGrid = null!;
    public Label InventorySpace = null!;
    public Widget DeletionConfirmationAll = null!;
    public Toggle ShowBaseStatsHighlight = null!;
    public Widget SwitchToGrid = null!;
    public Widget SwitchToList = null!;
    public Widget Hint = null!;
    /// <summary>
    /// Counts successful upgrades and picks the next effect in turn: with three effects the fourth
    /// upgrade, at count 3, uses index 0 again.
    /// </summary>
    public int ClickCounter;
    public bool UseGrid;

    public string? SelectedItemInstanceId { get; private set; }

    public RewardBundleBehaviour MaterialsDestroyRefundPanel { get; set; } = null!;

    private static StaticManager State => StaticManager.Instance;
    private static UserInventory Inventory => State.Inventory.Value;
    private static List<ArenaEquipmentItem> Gear => Inventory.Arena.Gear;

    protected override void OnEnable() => Init();

    /// <summary>
    /// Closes the question with the screen, so that it is not still open when the forge is next
    /// shown.
    /// </summary>
    protected override void OnDisable() => DeletionConfirmationAll.SetActive(false);

    /// <summary>Starts afresh: nothing selected, the details cleared, the layout as last chosen.</summary>
    public void Init()
    {
        UseGrid = Preferences.GetInt(ItemsUseGridLayout) == 1;
        ItemIcon.SetItem(null, itemCard: false);
        ItemName.Text = "-";
        foreach (var effect in Particles)
            effect.SetActive(false);
        ClearDetails();
        // Must be cleared before FillLists, since cards compare their item with this id to show
        // themselves as selected.
        SelectedItemInstanceId = null;
        Hint.SetActive(true);
        FillLists();
        ShowInventorySpace();
        // Matches the toggle to the shared setting without raising its event; a handler such as
        // OnShowBaseStats would flip the setting back and start Init again.
        ShowBaseStatsHighlight.SetWithoutNotify(DetailedItemCardBehaviour.ShowBaseValues);
        ShowLayout();
    }

    public void OnSelectItem(ArenaEquipmentItem item)
    {
        SelectedItemInstanceId = item.ItemInstanceId;
        Hint.SetActive(false);
        PopulateForgeDetails(item);
        // The selected mark is worked out when a card is presented, so the lists receive their
        // items again after the id changes.
        FillLists();
    }

    /// <summary>
    /// Starts over if the deleted item was selected, if nothing was, or if the selection is no
    /// longer in the inventory. Otherwise the selection is kept and redrawn, because the deletion
    /// may have changed the materials it is checked against.
    /// </summary>
    public void OnItemDeleted(string instanceId)
    {
        if (instanceId == SelectedItemInstanceId || SelectedItemInstanceId is null || Selected is not { } selected)
            Init();
        else
        {
            OnSelectItem(selected);
            ShowInventorySpace();
        }
    }

    public void SwitchLayout()
    {
        UseGrid = !UseGrid;
        Preferences.SetInt(ItemsUseGridLayout, UseGrid ? 1 : 0);
        ShowLayout();
    }

    public void OnShowBaseStats()
    {
        DetailedItemCardBehaviour.ShowBaseValues ^= true;
        // Init clears the id, so it is kept here to select the same item again once the screen has
        // been redrawn with the other setting.
        var remembered = SelectedItemInstanceId;
        Init();
        if (Inventory.Arena.GetItemByInstanceId(remembered) is { } item)
            OnSelectItem(item);
    }

    public async void OnUpgradeButton()
    {
        // Switched off before the request, so a second press cannot send another while this one is
        // out. OnSelectItem works its state out again afterwards.
        UpgradeButton.Interactable = false;
        var request = new ItemUpgradeRequest { ItemInstanceId = SelectedItemInstanceId! };
        var answer = await NetworkManager.Server.UpgradeItemV2Async(request).OrDefault();
        // The screen may have been destroyed during the wait, and its widgets must not be touched
        // then.
        if (IsDestroyed)
            return;
        if (answer is null)
        {
            // Refused or lost: the button is worked out again from what the player has now.
            if (Selected is { } unchanged)
                OnSelectItem(unchanged);
            return;
        }
        // Searched for after the answer, because the list may have changed during the wait and an
        // earlier position could point at another item.
        var position = Gear.FindIndex(item => item.ItemInstanceId == answer.Item.ItemInstanceId);
        if (position < 0)
            return;
        if (Particles.Count > 0)
        {
            var effect = Particles[ClickCounter % Particles.Count];
            // Switching off and on again restarts an effect that plays on enable, as ForgeSpark
            // does, even if it is still running.
            effect.SetActive(false);
            effect.SetActive(true);
        }
        ClickCounter++;
        // Stored before the details are redrawn, so that they show the raised level and the cost
        // of the one after it.
        Gear[position] = answer.Item;
        SoundManager.Instance.PlaySFX(ForgeSFX);
        // Redraws whatever is selected now, which may be a different item if the player picked
        // another during the wait.
        if (Selected is { } upgraded)
            OnSelectItem(upgraded);
        GamesAchievementsManager.Instance.OnItemUpgraded();
    }

    public void OnDeleteAll() => DeletionConfirmationAll.SetActive(true);

    /// <summary>Salvages all but favourites, what the hero wears and what any saved loadout wears.</summary>
    public async void OnConfirmDeleteAll()
    {
        // A copy taken before the request, so that changes to the live materials cannot alter the
        // earlier amounts the refund panel compares with.
        var oldState = new OrderedDictionary<int, int>(Inventory.UpgradeMaterials.Materials);
        var hero = State.Character.Value;
        var spare = new List<string>();
        foreach (var item in Gear)
            if (!item.Favorite && !hero.IsEquipped(item) && !Inventory.Arena.IsItemUsedInLoadout(item))
                spare.Add(item.ItemInstanceId);
        var answer = await NetworkManager.Server.DeleteManyItemsAsync(new(spare)).OrDefault();
        // Without an answer the confirmation stays open, and the player can try again or leave.
        if (answer is null || IsDestroyed)
            return;
        DeletionConfirmationAll.SetActive(false);
        ShowMaterialsReceived(oldState, Inventory.UpgradeMaterials.Materials);
        Init();
    }

    public void ShowMaterialsReceived(IReadOnlyDictionary<int, int> oldState, IReadOnlyDictionary<int, int> newState) =>
        MaterialsDestroyRefundPanel.ShowMaterialsReceived(oldState, newState);

    void IItemOwner.Present(DetailedItemCardBehaviour card, ArenaEquipmentItem item)
    {
        card.Init(item, State.Character.Value.IsEquipped(item), item.ItemInstanceId == SelectedItemInstanceId);
        card.OnSelect = () => OnSelectItem(item);
    }

    private ArenaEquipmentItem? Selected => Inventory.Arena.GetItemByInstanceId(SelectedItemInstanceId);

    /// <summary>What the hero wears comes first, then the rest, each in the inventory's order.</summary>
    private void FillLists()
    {
        // Two passes over the same list keep the inventory's order within each group: with B and D
        // worn, A B C D becomes B D A C.
        var hero = State.Character.Value;
        var items = new List<ArenaEquipmentItem>(Gear.Count);
        foreach (var item in Gear)
            if (hero.IsEquipped(item))
                items.Add(item);
        foreach (var item in Gear)
            if (!hero.IsEquipped(item))
                items.Add(item);
        ItemsList.SetItems(items);
        ItemsGrid.SetItems(items);
    }

    private void ShowInventorySpace() =>
        InventorySpace.Text = string.Format("{0} / {1}", Gear.Count, Inventory.Arena.InventoryLimit);

    /// <summary>
    /// Both views always hold the same items, so changing layout only changes visibility. The
    /// button shown is the one leading to the other layout.
    /// </summary>
    private void ShowLayout()
    {
        SwitchToGrid.SetActive(!UseGrid);
        SwitchToList.SetActive(UseGrid);
        ItemsGrid.Node.SetActive(UseGrid);
        ItemsList.Node.SetActive(!UseGrid);
    }

    /// <summary>
    /// The amount turns red only when coins fall short: 50 coins against a cost of 80 is red,
    /// exactly 80 is not, in line with the test for the upgrade button.
    /// </summary>
    private static string Price(ArenaEquipmentItem item, WalletData wallet) =>
        "Price: " + (wallet.Coins < item.UpgradeCost ? RedText : "") + item.UpgradeCost.ToMoneyFormat() + GoldSprite;
}
