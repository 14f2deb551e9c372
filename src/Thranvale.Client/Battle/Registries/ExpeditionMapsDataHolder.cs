/*
 * Pairs each world's number with a function that builds its map, so that a map is laid out only
 * when its template is called.
 */
using Thranvale.Client.Screens;
using Thranvale.Shared.Catalog;

namespace Thranvale.Client.Battle;

/// <summary>The templates of the worlds' maps, by map id.</summary>
public sealed class ExpeditionMapsDataHolder
{
    public List<(int MapId, Func<ExpeditionMap> Template)> ExpeditionMaps = [];

    public static ExpeditionMapsDataHolder Shared =>
        field ??= new()
        {
            ExpeditionMaps =
            [
                .. Enum.GetValues<World>()
                    .Select(world => ((int)world, (Func<ExpeditionMap>)(() => ExpeditionMapLayout.Build(world)))),
            ],
        };

    /// <summary>
    /// Find gives the default pair for an unknown id, whose Template is null.
    /// </summary>
    public Func<ExpeditionMap>? GetMapById(int mapId) => ExpeditionMaps.Find(entry => entry.MapId == mapId).Template;
}
