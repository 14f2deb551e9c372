/*
 * Shows one item with the controls that suit its use. Each Init overload turns its purpose into a
 * set of flags, and Show applies them, so a card can be given another item or purpose at any time.
 * Button presses go through the On...Item methods to delegates that the owning screen or adapter
 * sets.
 */
using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>An item in full. Its buttons do only what the screen that owns it has set.</summary>
public sealed class DetailedItemCardBehaviour : Component
{
    public ArenaItemIcon ItemIcon = null!;
    public ItemStats Stats = null!;
    public Label Name = null!;
    public Widget EquipButton = null!;
    public Widget EquippedText = null!;
    public Widget SelectButton = null!;
    public Widget SelectText = null!;
    public Widget DeleteButton = null!;
    public Widget DeleteConfirmationPanel = null!;
    public Widget FavoriteButton = null!;
    public Widget NotFavoriteButton = null!;

    public Action? OnDelete;
    public Action? OnEquip;
    public Action? OnSelect;
    public Action? OnFavorite;

    /// <summary>
    /// Flags that Show tests one by one. An unworn item to compare gets 1 + 2 + 4 = 7: favourite,
    /// equip and delete. A worn item selected for the forge gets 1 + 8 + 32 = 41.
    /// </summary>
    [Flags]
    private enum Controls
    {
        None = 0,
        Favorite = 1,
        Equip = 2,
        Delete = 4,
        Equipped = 8,
        Select = 16,
        Selected = 32,
    }

    /// <summary>On every card: an upgraded value is shown as its base and its raise.</summary>
    public static bool ShowBaseValues
    {
        get => Application.Service<Shared>().ShowBaseValues;
        set => Application.Service<Shared>().ShowBaseValues = value;
    }

    /// <summary>
    /// An adapter compares this after a favourite request, to learn whether the card still shows
    /// the item it asked about.
    /// </summary>
    public ArenaEquipmentItem? Item { get; private set; }

    /// <summary>To be read only.</summary>
    public void Init(ArenaEquipmentItem item) => Show(item, null, Controls.None);

    /// <summary>To be compared and put on.</summary>
    public void Init(ArenaEquipmentItem item, ArenaEquipmentItem? itemToCompareWith, bool isEqupped) =>
        Show(
            item,
            itemToCompareWith,
            Controls.Favorite | (isEqupped ? Controls.Equipped : Controls.Equip | Controls.Delete)
        );

    /// <summary>To be chosen for the forge.</summary>
    public void Init(ArenaEquipmentItem item, bool isEqupped, bool isSelected) =>
        Show(
            item,
            null,
            Controls.Favorite
                | (isEqupped ? Controls.Equipped : Controls.Delete)
                | (isSelected ? Controls.Selected : Controls.Select)
        );

    /// <summary>
    /// The layout binds buttons to these methods while the delegates are still null. Reading the
    /// delegate at each press lets a later assignment take effect, and an unset one does nothing.
    /// </summary>
    public void OnEquipItem() => OnEquip?.Invoke();

    public void OnDeleteItem() => OnDelete?.Invoke();

    public void OnSelectItem() => OnSelect?.Invoke();

    public void OnFavoriteItem() => OnFavorite?.Invoke();

    public void OnShowDeleteConfirmation(bool show) => DeleteConfirmationPanel.SetActive(show);

    private void Show(ArenaEquipmentItem item, ArenaEquipmentItem? other, Controls shown)
    {
        Item = item;
        EquipButton.SetActive(shown.HasFlag(Controls.Equip));
        DeleteButton.SetActive(shown.HasFlag(Controls.Delete));
        EquippedText.SetActive(shown.HasFlag(Controls.Equipped));
        SelectButton.SetActive(shown.HasFlag(Controls.Select));
        SelectText.SetActive(shown.HasFlag(Controls.Selected));
        // One star at most is shown: the favourite flag allows the pair, and the item's own state
        // picks between them.
        FavoriteButton.SetActive(shown.HasFlag(Controls.Favorite) && item.Favorite);
        NotFavoriteButton.SetActive(shown.HasFlag(Controls.Favorite) && !item.Favorite);
        // A card given to another item must not keep a confirmation opened for the last one.
        OnShowDeleteConfirmation(false);
        (Name.Text, Name.Color) = (ItemStats.NameOf(item), Theme.Of(item.Rarity));
        ItemIcon.SetItem(item, itemCard: true);
        // A null other item means there is nothing to compare with.
        Stats.Compare(item, other);
    }

    private sealed class Shared
    {
        public bool ShowBaseValues;
    }
}
