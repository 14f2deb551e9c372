/*
 * Models a squad whose fullness and power are worked out from its list of mobs on every call.
 * Warband adds up these ratings over its filled slots.
 */
using MessagePack;
using MobData = BrinServer.ExpeditionDataConfiguration.ExpenditionData.WaypointData.MobData;

namespace BrinServer;

public sealed partial class GuildDominionData
{
    public sealed partial class Warband
    {
        /// <summary>One squad of mercenaries.</summary>
        [MessagePackObject]
        public sealed class MercTeam
        {
            [Key(0)]
            public List<MobData> MobMercs = null!;

            [Key(1)]
            public int ArchetypeId;

            /// <summary>
            /// Drawn anew for each constructed squad, then overwritten by the id that arrives when
            /// one is deserialised. GetMercTeam finds squads by it.
            /// </summary>
            [Key(2)]
            public string InstanceId = Utilities.NewId();

            [Key(3)]
            public int Level = 1;

            [Key(4)]
            public int UpgradeMaterialId;

            [Key(5)]
            public int MaterialCost;

            [Key(6)]
            public int MaxSquadSize;

            [Key(7)]
            public float CastleUpgradeBonus = 1f;

            /// <summary>
            /// Compares for equality, so 6 mobs with a limit of 5 are not full.
            /// </summary>
            public bool AtFullStrength() => MobMercs.Count == MaxSquadSize;

            /// <summary>
            /// A null entry in the list adds 0.
            /// </summary>
            public int GetTotalPowerRating() =>
                MobMercs.Sum(fighter => fighter?.GetPowerRating(CastleUpgradeBonus) ?? 0);
        }
    }
}
