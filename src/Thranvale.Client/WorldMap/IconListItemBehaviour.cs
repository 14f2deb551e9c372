/*
 * Builds a card holding an icon and two labels, and fills them in. Build creates the component
 * first, so that the kit's out arguments can write straight into its fields, and then attaches it
 * to the card.
 */
using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.WorldMap;

/// <summary>A row of an icon and two texts: a bonus and what it is worth.</summary>
public sealed class IconListItemBehaviour : Component
{
    public Image Icon = null!;
    public Label Text0 = null!;
    public Label Text1 = null!;

    public static IconListItemBehaviour Build()
    {
        var item = new IconListItemBehaviour();
        Kit.Card(
                "BonusRow",
                Kit.Row(
                        Kit.Icon("Icon", out item.Icon, 56),
                        Kit.Value("Text0", out item.Text0).Grow(),
                        Kit.Value("Text1", out item.Text1).Tinted(Theme.Good)
                    )
                    .Gap(2)
                    .Align(vertical: Alignment.Center)
            )
            .With(item);
        return item;
    }

    /// <summary>
    /// Writes into the controls made by Build, so it must come after it; calling it again replaces
    /// all three.
    /// </summary>
    public void Init(Sprite? imageSprite, string text0, string text1)
    {
        Icon.Sprite = imageSprite;
        (Text0.Text, Text1.Text) = (text0, text1);
    }
}
