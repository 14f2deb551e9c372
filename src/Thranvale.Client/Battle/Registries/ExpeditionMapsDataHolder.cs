using Thranvale.Client.Screens;

namespace Thranvale.Client.Battle;

public sealed class ExpeditionMapsDataHolder
{
    public List<(int MapId, Func<ExpeditionMap> Template)> ExpeditionMaps = [];

    public Func<ExpeditionMap>? GetMapById(int mapId) => ExpeditionMaps.Find(entry => entry.MapId == mapId).Template;
}
