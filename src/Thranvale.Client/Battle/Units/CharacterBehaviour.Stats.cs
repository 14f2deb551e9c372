/*
 * Works out maximum health, damage ranges and the attack interval. The Check methods write them to
 * the properties that combat reads: a mob's come from its Mob fields, a hero's from its weapons
 * and from SumAttributes, which adds record and effects. A weapon's scaling attributes count twice
 * for a hero, once per point and once through a hidden bonus that depends on how the weapon's tier
 * compares with the other gear.
 */
using static BrinServer.ArenaCharacter;

namespace Thranvale.Client.Battle;

// A hero's stats are not stored: they follow from its record and its effects, anew every frame.
public sealed partial class CharacterBehaviour
{
    public int MobMinDamage;
    public int MobMaxDamage;
    public int MobHealth;
    public int MobArmor;
    public int MobMagicRes;
    public float MobAttackSpeed;
    public bool MobMagicDamage;

    /// <summary>
    /// Reused so that the sums made every frame allocate nothing. Its contents last only until the
    /// next SumAttributes(effective), so don't hold on to it across calls.
    /// </summary>
    private readonly UpdatedCharacterAttributes effective = new();

    public int MaxHealth { get; private set; }

    /// <summary>Heals can raise it above the maximum.</summary>
    public int Health { get; set; }

    /// <summary>
    /// Negative while heals have raised health above the maximum.
    /// </summary>
    public int MissingHealth => MaxHealth - Health;

    /// <summary>The least and the most.</summary>
    public int[] MainHandDamages { get; } = new int[2];

    public int[] OffHandDamages { get; } = new int[2];

    /// <summary>Seconds between auto attacks.</summary>
    public float AttackSpeed { get; private set; }

    /// <summary>A hero who has put the main hand's weapon away fights with bare hands.</summary>
    public ArenaWeaponItem MainHand => ArenaChar.EquipedGear.MainHand ?? BareHands;

    /// <summary>Slow and weak, so that wearing any weapon is better; it scales with strength.</summary>
    private static readonly ArenaWeaponItem BareHands = new()
    {
        WeaponEquipType = WeaponEquipmentType.MainHand,
        WType = WeaponType.Mace,
        MinDamage = 1,
        MaxDamage = 2,
        AttackSpeed = 2,
        Range = 1,
        ScalingAttributePrimary = CharacterAttributesEnum.Strength,
        ScalingAttributeSecondary = CharacterAttributesEnum.Vitality,
    };

    /// <summary>
    /// Null for an empty off hand and for anything there that is not a weapon.
    /// </summary>
    private ArenaWeaponItem? OffHandWeapon => ArenaChar.EquipedGear.OffHand as ArenaWeaponItem;

    /// <summary>Base attributes, gear and effects together, in a record of the caller's own.</summary>
    public UpdatedCharacterAttributes GetUpdatedCharacterAttributes() =>
        SumAttributes(new UpdatedCharacterAttributes());

    public int GetEffectiveAttribute(CharacterAttributesEnum attribute)
    {
        SumAttributes(effective);
        return attribute switch
        {
            CharacterAttributesEnum.Strength => effective.Strength,
            CharacterAttributesEnum.Intellect => effective.Intellect,
            CharacterAttributesEnum.Dexterity => effective.Dexterity,
            _ => effective.Vitality,
        };
    }

    /// <summary>When the maximum changes, health keeps its share of it.</summary>
    public void CheckHealth()
    {
        var maximum = IsMob ? MobHealth : HeroMaxHealth();
        if (maximum == MaxHealth)
            return;

        // 150 of 200 becomes 225 when the maximum rises to 300. The first call, with no maximum
        // yet, gives 0 instead of dividing by zero, so starting health has to be set after it.
        Health = MaxHealth == 0 ? 0 : (int)((float)Health / MaxHealth * maximum);
        MaxHealth = maximum;
        HealthBar.Init(maximum, TeamA);
    }

    public void CheckWeaponDamage()
    {
        if (IsMob)
        {
            (MainHandDamages[0], MainHandDamages[1]) = (MobMinDamage, MobMaxDamage);
            return;
        }

        WorkOutDamage(MainHand, MainHandDamages);
        // Without an off-hand weapon the old numbers stay in OffHandDamages.
        if (OffHandWeapon is { } offHand)
            WorkOutDamage(offHand, OffHandDamages);
    }

    /// <summary>
    /// A mob's interval is taken as it is, without effects or the configured minimum.
    /// </summary>
    public void CheckAttackSpeed() => AttackSpeed = IsMob ? MobAttackSpeed : HeroAttackInterval();

    public int GetBonusDamageFromAttributes(CharacterAttributesEnum attribute, bool primary)
    {
        var config = ArenaDataConfig;
        var perPoint = attribute switch
        {
            CharacterAttributesEnum.Strength => config.AttackDamagePerStrength,
            CharacterAttributesEnum.Intellect => config.AttackDamagePerIntellect,
            CharacterAttributesEnum.Dexterity => config.AttackDamagePerDexterity,
            _ => config.AttackDamagePerVitality,
        };
        var scale = primary ? config.DamageModifierPerPrimaryAttribute : config.DamageModifierPerSecondaryAttribute;
        // Fractions are dropped: 0.5 per point, a scale of 1 and 25 points give 12.
        return (int)(perPoint * (scale * GetEffectiveAttribute(attribute)));
    }

    /// <summary>A third of the limit for a weapon a tier above the rest of the gear, and all of it for one a tier below.</summary>
    public float GetBonusModifier(ArenaWeaponItem weapon, bool primary)
    {
        var limit = primary
            ? ArenaDataConfig.HiddenBuffMechanicPrimaryModifierLimit
            : ArenaDataConfig.HiddenBuffMechanicSecondaryModifierLimit;
        // Equal tiers give a lag of 0.5, so a limit of 0.3 yields 0.1 + 0.1 = 0.2. The clamp keeps
        // wider gaps in tier from going outside a third of the limit and the whole of it.
        var lag = Maths.Clamp01((ArenaChar.GetAvgTier(includeWeapons: false) - weapon.Tier + 1) * 0.5f);
        return limit / 3 + 2 * limit * lag / 3;
    }

    /// <summary>
    /// Returns only the addition, which the caller puts on top of currentHealth.
    /// </summary>
    public int GetBonusHealthFromHiddenBuff(int currentHealth, ArenaWeaponItem weapon) =>
        (int)(HiddenBonus(weapon, CharacterAttributesEnum.Vitality) * currentHealth);

    public int GetBonusDamageFromHiddenBuff(int currentDamage, ArenaWeaponItem weapon) =>
        (int)(HiddenBonus(weapon, CharacterAttributesEnum.Strength) * currentDamage);

    public float GetBonusAttackSpeedFromHiddenBuff(ArenaWeaponItem weapon) =>
        HiddenBonus(weapon, CharacterAttributesEnum.Dexterity);

    public float GetBonusCooldownReductionFromHiddenBuff(ArenaWeaponItem weapon) =>
        HiddenBonus(weapon, CharacterAttributesEnum.Intellect);

    /// <summary>
    /// Bare hands are ruled out first, although they do scale with attributes. The secondary
    /// attribute is tested before the primary, so a weapon that names the same one twice gets the
    /// secondary bonus.
    /// </summary>
    private float HiddenBonus(ArenaWeaponItem weapon, CharacterAttributesEnum attribute) =>
        weapon == BareHands ? 0
        : weapon.ScalingAttributeSecondary == attribute ? GetBonusModifier(weapon, primary: false)
        : weapon.ScalingAttributePrimary == attribute ? GetBonusModifier(weapon, primary: true)
        : 0;

    private UpdatedCharacterAttributes SumAttributes(UpdatedCharacterAttributes total)
    {
        // The record may hold the last frame's sums, and without this they would pile up.
        total.Clear();
        // A mob has no attributes of its own here, just what its effects add.
        if (!IsMob)
            ArenaChar.AddAttributesTo(total);
        SkillMan.AddModifiers(total);
        return total;
    }

    private int HeroMaxHealth()
    {
        var config = ArenaDataConfig;
        // The level is one more than the points spent, up to the cap: 5 points make level 6.
        var level = Math.Min(ArenaChar.BaseAttributes.TotalPoints + 1, config.MaxNormalLevels);
        var plain =
            config.HealthPointsPerLevel * level
            + config.HealthPointsPerVitality * GetEffectiveAttribute(CharacterAttributesEnum.Vitality)
            + BaseHealth;
        // The hidden share is taken of the whole sum, base health included, and is zero unless the
        // main hand scales with vitality.
        return plain + GetBonusHealthFromHiddenBuff(plain, MainHand);
    }

    private float HeroAttackInterval()
    {
        // Two weapons share one interval, their average: 2 and 1.6 seconds make 1.8.
        var seconds = OffHandWeapon is { } offHand
            ? (MainHand.AttackSpeed + offHand.AttackSpeed) * 0.5f
            : MainHand.AttackSpeed;
        // The bonus speeds up the rate, so it divides the time: 0.2 turns 1.8 seconds into 1.5.
        seconds /= GetBonusAttackSpeedFromHiddenBuff(MainHand) + 1;
        // The minimum is applied last, so no effect can push the interval below it.
        return MathF.Max(seconds * SkillMan.GetAttackSpeedModifier(), ArenaDataConfig.MinAttackSpeed);
    }

    // The hidden bonus follows the main hand, for either weapon.
    private void WorkOutDamage(ArenaWeaponItem weapon, int[] range)
    {
        var bonus =
            SkillMan.GetWeaponDamage()
            + GetBonusDamageFromAttributes(weapon.ScalingAttributePrimary, primary: true)
            + GetBonusDamageFromAttributes(weapon.ScalingAttributeSecondary, primary: false);
        var (least, most) = (weapon.MinDamageUpdated + bonus, weapon.MaxDamageUpdated + bonus);
        // Each end gets its own share: 10 to 20 with a flat bonus of 5 is 15 to 25, and a hidden
        // bonus of 0.2 makes it 18 to 30.
        range[0] = least + GetBonusDamageFromHiddenBuff(least, MainHand);
        range[1] = most + GetBonusDamageFromHiddenBuff(most, MainHand);
    }
}
