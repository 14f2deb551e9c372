/*
 * Describes one fight as data: how many mobs, how they are batched, and the combat stats of each
 * kind, from which a mob works out its own power rating.
 */
using MessagePack;

namespace BrinServer;

public sealed partial class ExpeditionDataConfiguration
{
    public sealed partial class ExpenditionData
    {
        /// <summary>One fight of an expedition, whose mobs are released in batches.</summary>
        [MessagePackObject]
        public sealed class WaypointData
        {
            [Key(0)]
            public int TotalMobs;

            [Key(1)]
            public int MobsPerBatch;

            [Key(2)]
            public float DelayBetweenBatches;

            /// <summary>
            /// Keys 3 and 4 are unused, so MessagePack leaves nil in those slots; renumbering this
            /// field would misread data written with key 5.
            /// </summary>
            [Key(5)]
            public List<MobData> Mobs = null!;

            /// <summary>One kind of mob. Mercenaries and the raid boss are mobs too.</summary>
            [MessagePackObject]
            public sealed class MobData
            {
                [Key(0)]
                public int Id;

                [Key(1)]
                public float Range;

                [Key(2)]
                public float AttackSpeed;

                [Key(3)]
                public int DamageMin;

                [Key(4)]
                public int DamageMax;

                [Key(5)]
                public int Health;

                [Key(6)]
                public int Armor;

                [Key(7)]
                public int MagicRes;

                [Key(8)]
                public bool MagicDamage;

                [Key(9)]
                public List<int>? MobSkills;

                /// <summary>
                /// The multiplier scales damage and health only, and each product is truncated
                /// before the sum. With armor 20, resistance 10, damage 15, health 101 and
                /// multiplier 1.5, it is (20 + 10 + 22 + 151) / 5 = 40.
                /// </summary>
                public int GetPowerRating(float upgradeMultiplier) =>
                    (Armor + MagicRes + (int)(DamageMax * upgradeMultiplier) + (int)(Health * upgradeMultiplier)) / 5;
            }
        }
    }
}
