/*
 * Shows an item, a preview or an empty slot in one square. SetItem derives every part from the
 * item, and ShowPicture keeps picture and placeholder exclusive.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The square that stands for an item, or for an empty slot.</summary>
public sealed class ArenaItemIcon : Component
{
    public Button Button = null!;
    public Box RarityFrame = null!;
    public Image PlaceHolder = null!;
    public Image ItemImage = null!;
    public Widget QuestionMark = null!;
    public Widget TransmogIndicator = null!;
    public Label Tier = null!;
    public NotificationBadgeBehaviour NotificationBadge = null!;

    /// <param name="itemCard">The item is being looked at, and so is no longer new.</param>
    public void SetItem(ArenaEquipmentItem? item, bool itemCard)
    {
        // An item without an instance id is a preview and gets a question mark instead of its
        // picture. A null item does not match, so an empty slot is no preview.
        var isPreview = item is { ItemInstanceId: null };
        ShowPicture(item is null || isPreview ? null : PictureOf(item.ArchetypeId));
        QuestionMark.SetActive(isPreview);
        TransmogIndicator.SetActive(item is not null && item.ArchetypeId != item.PrefabId);
        Tier.Text = item is { Tier: not 0 } ? $"T{item.Tier}" : "";
        // This must follow ShowPicture, whose sprite it reads: a rare item with no picture found
        // gets no frame unless it is a preview.
        RarityFrame.Node.SetActive(
            item is { Rarity: >= ItemRarity.Rare } && (isPreview || ItemImage.Sprite is not null)
        );
        NotificationBadge.InitForItem(item?.ItemInstanceId, itemCard);
        // The parts above are cleared for an empty slot too; only the colours below need an item.
        if (item is null)
            return;

        (RarityFrame.Rim, RarityFrame.Color) = (Theme.Of(item.Rarity), Theme.Of(item.Rarity).WithAlpha(0.25f));
        if (isPreview)
            SetPlaceHolder(IconArt.Of(item is ArenaWeaponItem ? Icon.MainHand : Icon.Chest));
    }

    /// <summary>Shows a look, and touches nothing else.</summary>
    public void SetItem(int itemId)
    {
        // An id without a picture leaves the present one standing.
        if (PictureOf(itemId) is { } picture)
            ShowPicture(picture);
    }

    public void SetPlaceHolder(Sprite? sprite) => PlaceHolder.Sprite = sprite;

    /// <summary>
    /// Holders are asked in order and the search stops at the first picture; a missing holder or
    /// item is skipped.
    /// </summary>
    private static Sprite? PictureOf(int itemId) =>
        ArenaIntersceneDataHolder
            .Instance.GetItemAssetsForArenaItemIcon()
            .Select(holder => holder?.GetItem(itemId)?.ItemImage)
            .FirstOrDefault(picture => picture is not null);

    private void ShowPicture(Sprite? picture)
    {
        ItemImage.Sprite = picture;
        ItemImage.Node.SetActive(picture is not null);
        PlaceHolder.Node.SetActive(picture is null);
    }
}
