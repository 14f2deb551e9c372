/*
 * Draws the title picture over the whole of its parent. Backdrop gives the picture alone, while
 * Build adds the name and blocks the pointer, which lets the loading panel and the dialogs cover
 * what lies behind them.
 */
using Thranvale.Art;
using Thranvale.Art.Paintings;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Core;

/// <summary>The title picture.</summary>
internal static class TitleLayout
{
    private const float NameSize = 170;

    public static Widget Backdrop() => Kit.Picture("Picture", TitlePainting.Sprite, ImageFit.Cover).Fill();

    /// <summary>With the game's name, and keeping the pointer from all behind it.</summary>
    public static Widget Build() =>
        Backdrop()
            .Set(picture => picture.Require<Image>().BlocksPointer = true)
            .Holding(
                Kit.Title("Name", "THRANVALE")
                    .Outlined()
                    .Tinted(Theme.Primary.Lighter(0.35f))
                    .Set(name => name.Require<Label>().FontSize = NameSize)
                    .Anchor(0.5f, 1, 7)
            );
}
