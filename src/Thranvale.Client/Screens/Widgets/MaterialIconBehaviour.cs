using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Hub;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>
/// A material, a currency or a token, with an amount that turns red when the player is short. Amounts of a million and
/// more are shortened, to keep within the small room that cards and rows give them.
/// </summary>
public sealed class MaterialIconBehaviour : Component
{
    public const int OwnPicture = -1;

    public Image ItemImage = null!;
    public Label AmountText = null!;
    public CraftablesDataHolder MaterialsItemData = CraftablesDataHolder.Materials;

    /// <summary>Put before an amount that the player cannot afford. It is left open, so the rest of the text is red.</summary>
    public string RedColor = "<color=red>";

    public static Widget Build(out MaterialIconBehaviour icon, Icon picture = Icon.Treasure, float size = 56)
    {
        icon = new MaterialIconBehaviour();
        return Kit.Row(
                Kit.Icon(IconArt.Of(picture), size).With(out icon.ItemImage),
                Kit.Value("Amount", out icon.AmountText)
            )
            .Gap(1)
            .Named(picture.ToString())
            .With(icon);
    }

    public void Init(int itemId, int amount)
    {
        ItemImage.Sprite = MaterialsItemData.GetCraftableById(itemId);
        Init(amount, missing: false);
    }

    public void Init(int itemId, int amount, int required)
    {
        if (itemId != OwnPicture)
            ItemImage.Sprite = MaterialsItemData.GetCraftableById(itemId);
        Init(amount, missing: amount < required);
        AmountText.Text += $"/{required.ToShortFormat()}";
    }

    public void Init(long amount, bool missing) => AmountText.Text = (missing ? RedColor : "") + amount.ToShortFormat();
}
