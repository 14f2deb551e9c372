using BrinServer;
using Thranvale.Shared.Catalog;
using static BrinServer.ExpeditionDataConfiguration;
using static BrinServer.ExpeditionDataConfiguration.ExpenditionData;
using static BrinServer.ExpeditionDataConfiguration.ExpenditionData.WaypointData;

namespace Thranvale.LocalServer.Content;

/// <summary>
/// Lays out the expeditions. The data gives each mob as it would be in the first expedition; mobs and rewards then grow
/// with every step of the campaign, in pace with a party of three that gains eight levels to a world.
/// </summary>
internal static class Campaign
{
    private const int ExpeditionsPerWorld = 5;
    private const float HealthPerStep = 0.45f;
    private const float DamagePerStep = 0.5f;

    /// <summary>Heroes gain skills, rarity and upgrades as well as levels, so each step is a little longer than the last.</summary>
    private const float Steepening = 0.015f;
    private const float SecondsBetweenBatches = 6;
    private const float LevelsPerStep = 8f / ExpeditionsPerWorld;

    public static ExpeditionDataConfiguration Build()
    {
        var mobs = DataFile.Read<MobData[]>("Mobs").ToDictionary(mob => (Mob)mob.Id);
        return new ExpeditionDataConfiguration
        {
            Expenditions = [.. DataFile.Read<Tale[]>("Expeditions").Select((tale, id) => Expedition(tale, id, mobs))],
            ExpeditionDifficultyHardModifier = 1.6f,
            ExpeditionDifficultyTormentModifier = 2.5f,
            ExpeditionRewardsHardModifier = 1.5f,
            ExpeditionRewardsTormentModifier = 2.25f,
        };
    }

    private static ExpenditionData Expedition(Tale tale, int step, Dictionary<Mob, MobData> mobs)
    {
        var (world, place) = ((int)tale.World, step % ExpeditionsPerWorld);
        var kinds = Array.ConvertAll(Mobs.Of(tale.World), kind => Grown(mobs[kind], step));
        var (soldier, beast, shooter, brute) = (kinds[0], kinds[1], kinds[2], kinds[3]);
        return new ExpenditionData
        {
            ExpenditionId = step,
            WorldId = world,
            InSceneLevel = place,
            SceneName = tale.World.ToString(),
            Name = tale.Name,
            Description = tale.Description,
            Waypoints =
            [
                Ambush(3 + place / 3, soldier, beast),
                Ambush(4 + place / 2, soldier, beast, shooter),
                place == ExpeditionsPerWorld - 1 ? Stand(brute, shooter, soldier) : Stand(soldier, shooter, brute),
            ],
            XPReward = Experience(step),
            GoldReward = 120 + 60 * step,
            MaterialsReward = Spoils(world, place),
            DropsTier = world + 1,
        };
    }

    /// <summary>Enough for the levels that a step is worth, so that a world's eight levels come with its expeditions.</summary>
    private static int Experience(int step)
    {
        var level = 1 + LevelsPerStep * step;
        return (int)(LevelsPerStep * (50 + 40 * level + 10 * level * level));
    }

    private static WaypointData Ambush(int count, params MobData[] kinds) =>
        new()
        {
            TotalMobs = count,
            MobsPerBatch = 3,
            DelayBetweenBatches = SecondsBetweenBatches,
            Mobs = [.. kinds],
        };

    /// <summary>With no total, a waypoint spawns exactly the mobs that it lists.</summary>
    private static WaypointData Stand(params MobData[] mobs) => Ambush(0, mobs);

    private static MobData Grown(MobData first, int step)
    {
        var climb = step * (1 + Steepening * step);
        var mob = first.Copy();
        mob.Health = (int)(first.Health * (1 + HealthPerStep * climb));
        mob.DamageMin = (int)(first.DamageMin * (1 + DamagePerStep * climb));
        mob.DamageMax = (int)(first.DamageMax * (1 + DamagePerStep * climb));
        mob.MobSkills = [];
        return mob;
    }

    /// <summary>Every expedition yields the plain materials, and the later ones of a world the precious ones too.</summary>
    private static OrderedDictionary<int, int> Spoils(int world, int place)
    {
        var spoils = new OrderedDictionary<int, int>();
        foreach (var plain in Materials.Plain)
            spoils[(int)plain] = 2 + 2 * world + place / 2;
        if (place >= 2)
            spoils[(int)Material.ArcaneShard] = 1 + world / 2;
        if (place == ExpeditionsPerWorld - 1)
            spoils[(int)Material.DragonScale] = 1 + world / 3;
        return spoils;
    }

    private sealed record Tale(World World, string Name, string Description);
}
