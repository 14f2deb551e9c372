/*
 * Lays out the game's icon art on two sheets of 14 columns, one for skills and one for the rest,
 * and shows them through KitTour.Show.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Playtest.Tours;

internal static class IconTour
{
    public static Stop[] Stops =>
        [
            Stop.OnEngine("art.skill_icons", game => KitTour.Show(game, Sheet(14, IconArt.Skills.Values.Select(Cell)))),
            Stop.OnEngine("art.icons", game => KitTour.Show(game, Sheet(14, Others()))),
        ];

    /// <summary>
    /// Guild symbols are drawn over backgrounds taken in turn. With 5 backgrounds, symbol 7 would
    /// get background 2, so there may be more symbols than backgrounds.
    /// </summary>
    private static IEnumerable<Widget> Others() =>
        [
            .. IconArt.Ranks.Concat(IconArt.ClassBadges.Select(entry => entry.Badge)).Select(Cell),
            .. IconArt.GuildSymbols.Select(
                (symbol, i) =>
                    Kit.Stack(Cell(IconArt.GuildBackgrounds[i % IconArt.GuildBackgrounds.Count]), Cell(symbol))
            ),
            .. Enum.GetValues<Icon>().Select(IconArt.Of).Concat(IconArt.Materials.Values).Select(Cell),
        ];

    private static Widget Cell(Sprite sprite) => Kit.Icon(sprite, 108);

    private static Widget Sheet(int columns, IEnumerable<Widget> cells) => Kit.Panel("Icons", Kit.Grid(columns, cells));
}
