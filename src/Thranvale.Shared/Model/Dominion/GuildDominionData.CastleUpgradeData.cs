/*
 * Holds the state of one upgrade as plain data, of which TeamsData keeps a list for each side. The
 * keys are positions in the MessagePack array, so renumbering one changes what the other end reads
 * into it.
 */
using MessagePack;

namespace BrinServer;

public sealed partial class GuildDominionData
{
    /// <summary>One castle upgrade of a side, paid for by contributions of one material.</summary>
    [MessagePackObject]
    public sealed class CastleUpgradeData
    {
        /// <summary>One of <see cref="Constants.GuildDominion.CASTLE_UPGRADE_IDS"/>.</summary>
        [Key(0)]
        public string UpgradeId = null!;

        [Key(1)]
        public int UpgradeLevel;

        [Key(2)]
        public string Description = null!;

        [Key(3)]
        public int RequiredMatId;

        [Key(4)]
        public int RequiredMatCount;

        [Key(5)]
        public int ContributeCount;

        [Key(6)]
        public float BonusFactor;

        [Key(7)]
        public long TimeToComplete;

        [Key(8)]
        public long CompletionTS;

        /// <summary>
        /// Stored rather than derived, so changing CompletionTS or the material counts leaves it as
        /// it was.
        /// </summary>
        [Key(9)]
        public bool Completed;

        [Key(10)]
        public string UpgradeName = null!;

        [Key(11)]
        public int CurrentMatCount;
    }
}
