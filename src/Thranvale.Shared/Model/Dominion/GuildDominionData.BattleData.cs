/*
 * Describes one fight as a MessagePack array of eight slots. IsInBattle searches the two warband
 * lists by owner id, and a hit keeps that warband out of further fights within range.
 */
using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

public sealed partial class GuildDominionData
{
    /// <summary>A fight in progress. Warbands are named by their owner's public id.</summary>
    [MessagePackObject]
    public sealed class BattleData
    {
        [Key(0)]
        public string BattleId = null!;

        [Key(1)]
        public string BattleIdTwo = null!;

        [Key(2)]
        public byte PuzzleDifficulty;

        [Key(3)]
        public List<string> TeamAlphaWarbandIds = null!;

        [Key(4)]
        public List<string> TeamBravoWarbandIds = null!;

        [Key(5)]
        public int ContestedCellIndex;

        [Key(6)]
        public string InitiatorPublicId = null!;

        [Key(7)]
        public long ExpiresAt;

        /// <summary>
        /// Both ignore attributes keep this out of MessagePack and JSON alike, so a deserialised
        /// battle starts with 0 here.
        /// </summary>
        [IgnoreMember, JsonIgnore]
        public long TimeStamp;

        [IgnoreMember, JsonIgnore]
        public bool Processed;

        [IgnoreMember, JsonIgnore]
        public int ClientResolveRequests;
    }
}
