namespace Thranvale.Client.Battle;

/// <summary>A harmful effect. Speed and spell damage are fractions; the rest are points.</summary>
public class ArenaAffliction : ArenaEffect
{
    public int MalusStrength;
    public int MalusIntellect;
    public int MalusDexterity;
    public int MalusVitality;
    public int MalusArmor;
    public int MalusMagicResistance;
    public bool Stunned;
    public bool Silenced;
    public bool Rooted;
    public float MalusAttackSpeed;
    public int MalusWeaponDamage;
    public float MalusSpellDamage;
}
