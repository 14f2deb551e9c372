using MessagePack;

namespace BrinServer;

/// <summary>The skill table and the constants of the battle formulas and of progression.</summary>
[MessagePackObject]
public sealed class ArenaDataConfiguration
{
    [Key(0)]
    public List<ArenaSkillServerData> ArenaSkillData = null!;

    [Key(1)]
    public int HealthPointsPerLevel;

    [Key(3)]
    public int HealthPointsPerVitality;

    [Key(4)]
    public float MinAttackSpeed;

    [Key(5)]
    public int DamageReductionFactor;

    [Key(6)]
    public float DamageModifierPerPrimaryAttribute;

    [Key(7)]
    public float DamageModifierPerSecondaryAttribute;

    [Key(8)]
    public float AttackDamagePerStrength;

    [Key(9)]
    public float AttackDamagePerDexterity;

    [Key(10)]
    public float AttackDamagePerIntellect;

    [Key(11)]
    public float AttackDamagePerVitality;

    [Key(12)]
    public float WeaponPrimaryAttributeMultiplier;

    [Key(13)]
    public float WeaponSecondaryAttributeMultiplier;

    [Key(14)]
    public float HiddenBuffMechanicPrimaryModifierLimit;

    [Key(15)]
    public float HiddenBuffMechanicSecondaryModifierLimit;

    /// <summary>Tokens per step: entry 0 learns a synergy, entry k + 1 raises it from level k.</summary>
    [Key(16)]
    public List<int> SynergyCosts = null!;

    [Key(17)]
    public int SynergyMaxCount;

    [Key(18)]
    public int SynergyRefundCost;

    /// <summary>The share a reset returns: entry 0 when paid by an advert, entry 1 by diamonds.</summary>
    [Key(19)]
    public float[] SynergyRefundPerc = null!;

    [Key(20)]
    public int MaxNormalLevels;

    [Key(21)]
    public int MaxParagonLevels;
}
