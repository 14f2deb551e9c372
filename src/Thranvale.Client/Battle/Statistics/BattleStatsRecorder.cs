/*
 * Adds up damage, healing and kills for each fighter during a battle and turns them into a
 * BattleStatistics on request. All the totals live in one Tables object that the application
 * provides, and every member reads it from there. The Record methods add to it, GetStats reads it
 * and keeps its last result there, and Clear puts an empty one in its place.
 */
namespace Thranvale.Client.Battle;

/// <summary>
/// The totals of the fight under way, by public id. A mode's manager clears them as its battle begins, and its end
/// flow again once they are submitted.
/// </summary>
public static class BattleStatsRecorder
{
    public static Dictionary<string, int> DamageDoneStats => Totals.DamageDone;
    public static Dictionary<string, int> DamageReceivedStats => Totals.DamageReceived;
    public static Dictionary<string, int> HealingDoneStats => Totals.HealingDone;
    public static Dictionary<string, int> EnemiesKilled => Totals.Kills;

    /// <summary>Killing blows by mobs and mercenaries, who have no public id.</summary>
    public static int MerceneryEnemiesKilled => Totals.NamelessKills;

    /// <summary>
    /// The highest total that any one fighter has reached in damage done, damage taken or healing.
    /// Kills do not count towards it, as RecordKill bypasses Record.
    /// </summary>
    public static int MaxValueRecorded => Totals.Largest;

    /// <summary>The record last built by <see cref="GetStats"/>.</summary>
    public static BattleStatistics BattleStats => Totals.LastBuilt;

    /// <summary>
    /// Looked up at each use and not kept in a field, so that calls after Clear reach the new
    /// tables. A dictionary fetched before Clear still holds the old totals.
    /// </summary>
    private static Tables Totals => Application.Service<Tables>();

    public static void RecordDamageDone(string publicUserId, int damage) =>
        Record(DamageDoneStats, publicUserId, damage);

    public static void RecordDamageTaken(string publicUserId, int damage) =>
        Record(DamageReceivedStats, publicUserId, damage);

    public static void RecordHealingDone(string publicUserId, int healing) =>
        Record(HealingDoneStats, publicUserId, healing);

    /// <summary>
    /// A null id adds to the nameless count, since a dictionary cannot take null as a key.
    /// </summary>
    public static void RecordKill(string? publicUserId)
    {
        if (publicUserId is null)
            Totals.NamelessKills++;
        else
            EnemiesKilled[publicUserId] = EnemiesKilled.GetValueOrDefault(publicUserId) + 1;
    }

    /// <summary>
    /// A fighter with nothing recorded has 0, as in the other getters.
    /// </summary>
    public static int GetDamageDone(string publicUserId) => DamageDoneStats.GetValueOrDefault(publicUserId);

    public static int GetDamageReceived(string publicUserId) => DamageReceivedStats.GetValueOrDefault(publicUserId);

    public static int GetHealingDone(string publicUserId) => HealingDoneStats.GetValueOrDefault(publicUserId);

    public static int GetMaxValue() => MaxValueRecorded;

    /// <summary>The team totals run over everyone recorded, so in the arena they include the other side.</summary>
    public static BattleStatistics GetStats(string publicUserId) =>
        Totals.LastBuilt = new BattleStatistics
        {
            PlayerDamageDone = GetDamageDone(publicUserId),
            PlayerDamageReceived = GetDamageReceived(publicUserId),
            PlayerHealingDone = GetHealingDone(publicUserId),
            PlayerEnemiesKilled = EnemiesKilled.GetValueOrDefault(publicUserId),
            TeamDamageDone = Sum(DamageDoneStats),
            TeamDamageReceived = Sum(DamageReceivedStats),
            TeamEnemiesKilled = Sum(EnemiesKilled) + MerceneryEnemiesKilled,
        };

    /// <summary>
    /// Replaces the tables as a whole, so the largest value and the last built record are reset
    /// with the totals.
    /// </summary>
    public static void Clear() => Application.Current.Provide(new Tables());

    /// <summary>
    /// Shared by damage and healing, so that each new total is also compared with the largest.
    /// </summary>
    private static void Record(Dictionary<string, int> table, string id, int amount)
    {
        // Added as long and then held to the range of int: 2,147,483,600 plus 100 gives
        // 2,147,483,647 and does not wrap round to a negative number.
        var total = table[id] = int.CreateSaturating((long)table.GetValueOrDefault(id) + amount);
        Totals.Largest = Math.Max(Totals.Largest, total);
    }

    /// <summary>
    /// Each value is widened first, because a checked sum of ints would throw on overflow; the
    /// result stops at the limit of int.
    /// </summary>
    private static int Sum(Dictionary<string, int> table) =>
        int.CreateSaturating(table.Values.Sum(value => (long)value));

    private sealed class Tables
    {
        public readonly Dictionary<string, int> DamageDone = [];
        public readonly Dictionary<string, int> DamageReceived = [];
        public readonly Dictionary<string, int> HealingDone = [];
        public readonly Dictionary<string, int> Kills = [];
        public int NamelessKills;
        public int Largest;
        /// <summary>
        /// Starts as an empty record, so BattleStats is not null before the first GetStats.
        /// </summary>
        public BattleStatistics LastBuilt = new();
    }
}
