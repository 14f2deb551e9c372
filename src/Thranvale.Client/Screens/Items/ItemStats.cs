using System.Globalization;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>An item's numbers, each marked where it is better or worse than another item's.</summary>
public sealed class ItemStats : Component
{
    private const string BetterVal = "<color=green><voffset=2>▲</voffset>";
    private const string WorseVal = "<color=red><voffset=2>▼</voffset>";
    private const string BetterValDown = "<color=green><voffset=2>▼</voffset>";
    private const string WorseValDown = "<color=red><voffset=2>▲</voffset>";
    private const string sizeDiffStart = "<size=28>";
    private const string sizeDiffEnd = "</size>";

    public Label StrengthValue = null!;
    public Label DexterityValue = null!;
    public Label IntellectValue = null!;
    public Label VitalityValue = null!;
    public Widget ArmorSpecificHolder = null!;
    public Label ArmorValue = null!;
    public Label MagicResistanceValue = null!;
    public Label ClassValue = null!;
    public Widget WeaponSpecificHolder = null!;
    public Label DamageValue = null!;
    public Label TypeValue = null!;
    public Label AttackSpeedValue = null!;
    public Label ScalingsValue = null!;

    public static string NameOf(ArenaEquipmentItem item) =>
        item.CurrentUpgradeLevel == 0 ? item.Name : $"{item.Name} +{item.CurrentUpgradeLevel}";

    public static string Seconds(float interval) => interval.ToString("#.##", CultureInfo.InvariantCulture);

    public void Compare(ArenaEquipmentItem item, ArenaEquipmentItem? other)
    {
        StrengthValue.Text = Row(item.StrBonus, item.StrBonusUpdated, other?.StrBonusUpdated);
        DexterityValue.Text = Row(item.DexBonus, item.DexBonusUpdated, other?.DexBonusUpdated);
        IntellectValue.Text = Row(item.IntBonus, item.IntBonusUpdated, other?.IntBonusUpdated);
        VitalityValue.Text = Row(item.VitBonus, item.VitBonusUpdated, other?.VitBonusUpdated);
        ArmorSpecificHolder.SetActive(item is ArenaArmorItem);
        WeaponSpecificHolder.SetActive(item is ArenaWeaponItem);
        if (item is ArenaWeaponItem weapon)
            CompareWeapons(weapon, other as ArenaWeaponItem ?? weapon);
        else if (item is ArenaArmorItem armor)
            CompareArmor(armor, other as ArenaArmorItem);
    }

    private static string Mark(float value, float other) =>
        value == other
            ? ""
            : FormattableString.Invariant(
                $"{sizeDiffStart}{(value > other ? BetterVal : WorseVal)}{MathF.Abs(value - other)}{sizeDiffEnd}"
            );

    private static bool ShowsRaise(int bare, int upgraded) =>
        DetailedItemCardBehaviour.ShowBaseValues && upgraded != bare;

    private static string Row(int bare, int upgraded, int? other) =>
        (ShowsRaise(bare, upgraded) ? $"{bare} +{upgraded - bare} " : $"{upgraded} ")
        + Mark(upgraded, other ?? upgraded);

    private static float AverageDamage(ArenaWeaponItem weapon) =>
        (weapon.MinDamageUpdated + weapon.MaxDamageUpdated) * 0.5f;

    private void CompareWeapons(ArenaWeaponItem weapon, ArenaWeaponItem other)
    {
        var damage = ShowsRaise(weapon.MaxDamage, weapon.MaxDamageUpdated)
            ? $"{weapon.MinDamage} - {weapon.MaxDamage} +{weapon.MaxDamageUpdated - weapon.MaxDamage}"
            : $"{weapon.MinDamageUpdated} - {weapon.MaxDamageUpdated}";
        var slower = weapon.AttackSpeed - other.AttackSpeed;
        var speedMark = slower == 0 ? "" : (slower < 0 ? BetterValDown : WorseValDown) + Seconds(MathF.Abs(slower));
        DamageValue.Text = $"{damage} {Mark(AverageDamage(weapon), AverageDamage(other))}";
        AttackSpeedValue.Text = $"{Seconds(weapon.AttackSpeed)} {speedMark}";
        TypeValue.Text = weapon.WType.ToString();
        ScalingsValue.Text =
            $"{weapon.ScalingAttributePrimary.ToString()[..3]} / {weapon.ScalingAttributeSecondary.ToString()[..3]}";
    }

    private void CompareArmor(ArenaArmorItem armor, ArenaArmorItem? other)
    {
        ArmorValue.Text = Row(armor.BonusArmor, armor.BonusArmorUpdated, other?.BonusArmorUpdated);
        MagicResistanceValue.Text = Row(armor.BonusMagicRes, armor.BonusMagicResUpdated, other?.BonusMagicResUpdated);
        ClassValue.Text = armor.AClass.ToString();
    }
}
