/*
 * Looks a material's picture up by id and gives the treasure icon for an id that has none.
 */
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The pictures of materials, by id.</summary>
public static class CraftablesDataHolder
{
    public static Sprite FallbackIcon => IconArt.Of(Icon.Treasure);

    public static Sprite GetCraftableById(int craftableId) =>
        IconArt.Materials.GetValueOrDefault(craftableId) ?? FallbackIcon;
}
