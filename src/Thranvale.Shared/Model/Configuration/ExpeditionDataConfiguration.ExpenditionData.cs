using MessagePack;

namespace BrinServer;

public sealed partial class ExpeditionDataConfiguration
{
    /// <summary>One expedition of one map: its fights in order, and its base rewards.</summary>
    [MessagePackObject]
    public sealed partial class ExpenditionData
    {
        [Key(0)]
        public string Name = null!;

        [Key(1)]
        public string Description = null!;

        /// <summary>The map that the expedition belongs to.</summary>
        [Key(2)]
        public int WorldId;

        [Key(3)]
        public int ExpenditionId;

        [Key(4)]
        public string SceneName = null!;

        /// <summary>Which level of the map's scene the expedition plays.</summary>
        [Key(5)]
        public int InSceneLevel;

        [Key(6)]
        public List<WaypointData> Waypoints = null!;

        [Key(7)]
        public int XPReward;

        [Key(8)]
        public int GoldReward;

        [Key(9)]
        public OrderedDictionary<int, int> MaterialsReward = null!;

        [Key(10)]
        public int DropsTier;

        public enum ExpeditionDifficulty
        {
            Normal,
            Hard,
            Torment,
        }
    }
}
