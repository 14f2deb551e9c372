using MessagePack;

namespace BrinServer;

/// <summary>One fight's totals for the player's hero and for their whole side.</summary>
[MessagePackObject]
public sealed class BattleStatistics
{
    [Key(0)]
    public int PlayerDamageDone;

    [Key(1)]
    public int PlayerHealingDone;

    [Key(2)]
    public int PlayerDamageReceived;

    [Key(3)]
    public int PlayerEnemiesKilled;

    [Key(4)]
    public int TeamDamageDone;

    [Key(5)]
    public int TeamDamageReceived;

    [Key(6)]
    public int TeamEnemiesKilled;
}
