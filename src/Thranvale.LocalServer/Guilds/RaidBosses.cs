using MobData = BrinServer.ExpeditionDataConfiguration.ExpenditionData.WaypointData.MobData;

namespace Thranvale.LocalServer.Guilds;

/// <summary>
/// The bosses that a guild's raid can bring, one a week in turn. Each carries the passive through which it rises again
/// at every stage: without it the first defeat would end the raid.
/// </summary>
internal static class RaidBosses
{
    public const int Demon = 0;
    public const int CaveCrasher = 1;
    public const int DemonRevival = 100003;
    public const int CaveCrasherRevival = 100103;

    private const long Week = 7 * 24 * 3600;

    /// <summary>The boss of the week that begins then.</summary>
    public static MobData OfWeek(long weekStart) => weekStart / Week % 2 == 0 ? Of(Demon) : Of(CaveCrasher);

    public static MobData Of(int boss) =>
        boss == Demon
            ? new MobData
            {
                Id = Demon,
                Health = 2600,
                DamageMin = 26,
                DamageMax = 38,
                AttackSpeed = 2.2f,
                Range = 1,
                Armor = 45,
                MagicRes = 30,
                MobSkills = [100001, 100002, DemonRevival],
            }
            : new MobData
            {
                Id = CaveCrasher,
                Health = 3200,
                DamageMin = 22,
                DamageMax = 32,
                AttackSpeed = 2.6f,
                Range = 1,
                Armor = 70,
                MagicRes = 20,
                MobSkills = [100101, 100102, CaveCrasherRevival],
            };

    /// <summary>Whether the boss can live through its stages.</summary>
    public static bool Revives(MobData boss) =>
        boss.MobSkills is { } skills && (skills.Contains(DemonRevival) || skills.Contains(CaveCrasherRevival));
}
