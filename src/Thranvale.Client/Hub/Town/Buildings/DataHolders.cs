/*
 * Holds lookup tables that turn an id into a node factory or a picture. Each lookup searches its
 * list from the start, so the earliest entry wins when an id is repeated. A miss gives null for
 * buildings, trees and quest placements, and the fallback icon for avatars and craftables.
 */
using System.Globalization;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

/// <summary>The town's buildings by id and level, each with its picture.</summary>
public sealed class BuildingsDataHolder
{
    public sealed record BuildingData(
        Func<Node> BuildingGO,
        Sprite? BuildingSprite,
        int BuildingId,
        int BuildingLevel,
        float Zoom
    );

    public MapData.MapType MapInstance;
    public List<BuildingData> Buildings = [];

    /// <summary>
    /// Id and level must both match. The result is the factory and not a placed building:
    /// BuildingsManager.OnBuildingClicked instantiates it, and places nothing when it is null.
    /// </summary>
    public Func<Node>? GetBuildingById(int buildingId, int buildingLevel) =>
        Buildings.Find(entry => entry.BuildingId == buildingId && entry.BuildingLevel == buildingLevel)?.BuildingGO;

    /// <summary>
    /// The level is ignored, so a building with several levels shows the picture of whichever entry
    /// stands first in the list.
    /// </summary>
    public Sprite? GetSpriteById(int buildingId) =>
        Buildings.Find(entry => entry.BuildingId == buildingId)?.BuildingSprite;
}

public sealed class TreesDataHolder
{
    public sealed record TreeData(Func<Node> TreeGO, int TreeId, string InternalName);

    public MapData.MapType MapInstance;
    public List<TreeData> Trees = [];

    public Func<Node>? GetTreeById(int treeId) => Trees.Find(entry => entry.TreeId == treeId)?.TreeGO;
}

public sealed class QuestPlacementsDataHolder
{
    public sealed record QuestPlacementData(Func<Node> BuildingGO, int QuestPlacementId);

    public MapData.MapType MapInstance;
    public List<QuestPlacementData> QuestPlacements = [];

    public Func<Node>? GetQuestPlacementById(int questPlacementId) =>
        QuestPlacements.Find(entry => entry.QuestPlacementId == questPlacementId)?.BuildingGO;
}

/// <summary>Avatar pictures by id, with a stand-in for an id that has none.</summary>
public sealed class AvatarsDataHolder
{
    public sealed record AvatarData(Sprite Image, int Id, string InternalName);

    public Sprite? FallbackIcon;
    public List<AvatarData> Avatars = [];

    /// <summary>
    /// The result is still null when the id has no entry and no FallbackIcon was set.
    /// </summary>
    public Sprite? GetAvatarById(int avatarId) => Avatars.Find(entry => entry.Id == avatarId)?.Image ?? FallbackIcon;
}

/// <summary>Icons of what can be crafted by id, with a stand-in for an id that has none.</summary>
public sealed class CraftablesDataHolder
{
    public sealed record CraftableData(Sprite CraftableIcon, int CraftableId, string InternalName);

    public Sprite? FallbackIcon;
    public MapData.MapType MapInstance;
    public List<CraftableData> Craftables = [];

    /// <summary>The upgrade materials' pictures, with a treasure for a material that has none.</summary>
    public static CraftablesDataHolder Materials =>
        field ??= new()
        {
            FallbackIcon = IconArt.Of(Icon.Treasure),
            Craftables =
            [
                .. IconArt.Materials.Select(entry => new CraftableData(
                    entry.Value,
                    entry.Key,
                    entry.Key.ToString(CultureInfo.InvariantCulture)
                )),
            ],
        };

    /// <summary>
    /// For the shared Materials table, which is built on first use and then kept, the id is the key
    /// of the picture in IconArt.Materials, and an unknown key gives the treasure icon.
    /// </summary>
    public Sprite? GetCraftableById(int craftableId) =>
        Craftables.Find(entry => entry.CraftableId == craftableId)?.CraftableIcon ?? FallbackIcon;
}
