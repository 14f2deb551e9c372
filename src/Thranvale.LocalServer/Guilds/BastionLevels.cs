using BrinServer;
using Thranvale.LocalServer.Content;
using static BrinServer.ExpeditionDataConfiguration;

namespace Thranvale.LocalServer.Guilds;

/// <summary>
/// The bastion's levels walk the campaign: each world gives as many levels as the event says, fought with the mobs of
/// that world's expeditions in their order.
/// </summary>
internal static class BastionLevels
{
    private static List<ExpenditionData> Expeditions => GameContent.Configuration.Expendition.Expenditions;

    public static int Total(BastionDefenceEvent bastion) =>
        Expeditions.Select(entry => entry.WorldId).Distinct().Count() * Math.Max(1, bastion.LevelsPerMap);

    /// <summary>The configured expedition whose waves come at a level counted from 0.</summary>
    public static ExpenditionData ExpeditionAt(int level, int levelsPerMap)
    {
        var worlds = Expeditions.Select(entry => entry.WorldId).Distinct().Order().ToList();
        var perMap = Math.Max(1, levelsPerMap);
        var world = worlds[Math.Clamp(level / perMap, 0, worlds.Count - 1)];
        var steps = Expeditions.FindAll(entry => entry.WorldId == world).OrderBy(entry => entry.ExpenditionId).ToList();
        return steps[Math.Min(level % perMap * steps.Count / perMap, steps.Count - 1)];
    }
}
