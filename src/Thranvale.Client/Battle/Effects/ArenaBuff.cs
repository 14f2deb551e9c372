namespace Thranvale.Client.Battle;

/// <summary>A beneficial effect. Speeds, spell damage and cooldowns are fractions; the rest are points.</summary>
public class ArenaBuff : ArenaEffect
{
    public int BonusStrength;
    public int BonusIntellect;
    public int BonusDexterity;
    public int BonusVitality;
    public int BonusArmor;
    public int BonusMagicResistance;
    public float BonusAttackSpeed;
    public int BonusWeaponDamage;
    public float BonusSpellDamage;
    public int BonusHealAmount;
    public float SkillCooldownReduction;

    /// <summary>Asked when the holder's health has run out; false keeps the holder alive.</summary>
    public virtual bool OnBeforeDeath() => true;
}
