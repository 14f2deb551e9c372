/*
 * Groups a player's offers for MessagePack. The welcome bundle may be null, and nests a list of
 * day rewards, each with its own time window and claim flags.
 */
using MessagePack;

namespace BrinServer;

/// <summary>The offers running for a player.</summary>
[MessagePackObject]
public sealed class SpecialOffers
{
    [Key(0)]
    public WeekLongWelcomeBundle? WeekLongWelcome;

    /// <summary>A new player's first week, with one reward for each day.</summary>
    [MessagePackObject]
    public sealed class WeekLongWelcomeBundle
    {
        [Key(0)]
        public bool Finished;

        [Key(1)]
        public List<DayReward> DayRewards = [];

        /// <summary>
        /// Each new bundle draws an id; deserializing then replaces it with the one sent under this
        /// key.
        /// </summary>
        [Key(2)]
        public string OfferId = Utilities.NewId();

        [MessagePackObject]
        public sealed class DayReward
        {
            [Key(0)]
            public long StartTS;

            [Key(1)]
            public long EndTS;

            [Key(2)]
            public bool Claimed;

            [Key(3)]
            public bool CanBeClaimed;

            /// <summary>
            /// Null until set, despite its type, so whoever builds a day must supply it.
            /// </summary>
            [Key(4)]
            public RewardBundle Reward = null!;
        }
    }
}
