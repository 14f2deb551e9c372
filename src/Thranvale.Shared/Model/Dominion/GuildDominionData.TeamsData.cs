/*
 * Keeps the players, warbands, guilds and upgrades of both sides in parallel A and B members. The
 * player lists decide who belongs where, and the warband dictionaries are looked up by the same
 * public ids.
 */
using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

public sealed partial class GuildDominionData
{
    /// <summary>The two sides of the war. Warbands are listed by their owner's public id.</summary>
    [MessagePackObject]
    public sealed class TeamsData
    {
        [Key(0)]
        public List<PublicDetails> TeamA = [];

        [Key(1)]
        public List<PublicDetails> TeamB = [];

        [Key(2)]
        public OrderedDictionary<string, Warband> TeamAWarbands = [];

        /// <summary>
        /// An owner must not also appear in TeamAWarbands, since GetAllWarbands joins both into one
        /// dictionary and a repeated key throws.
        /// </summary>
        [Key(3)]
        public OrderedDictionary<string, Warband> TeamBWarbands = [];

        [Key(4)]
        public GuildData GuildA = null!;

        [Key(5)]
        public GuildData GuildB = null!;

        [Key(6)]
        public int TeamAWarbandSize;

        [Key(7)]
        public int TeamBWarbandSize;

        /// <summary>
        /// Standing outside the dictionaries, the militia is not found by GetPlayerWarband or
        /// counted on a cell.
        /// </summary>
        [Key(8)]
        public Warband MilitiaTeamAWarband = null!;

        [Key(9)]
        public Warband MilitiaTeamBWarband = null!;

        [Key(10)]
        public List<CastleUpgradeData> TeamAUpgrades = null!;

        [Key(11)]
        public List<CastleUpgradeData> TeamBUpgrades = null!;

        /// <summary>
        /// Not serialised, so null after deserialising.
        /// </summary>
        [IgnoreMember, JsonIgnore]
        public List<Warband.MercTeam>? TeamAArchetypeMercs;

        [IgnoreMember, JsonIgnore]
        public List<Warband.MercTeam>? TeamBArchetypeMercs;
    }
}
