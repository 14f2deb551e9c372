/*
 * Writes an item's figures into the labels of a stats panel, with or without a mark for the
 * difference from a second item. Compare and Show both end in Fill, which writes the four
 * attributes, switches the armor and weapon holders by the item's type, and hands over to
 * CompareWeapons or CompareArmor. Most figures go through Row, which joins the number and its
 * Mark; damage and attack speed build their own text. The label and holder fields must be set
 * before either entry is called.
 */
using System.Globalization;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>An item's numbers, each marked where it is better or worse than another item's.</summary>
public sealed class ItemStats : Component
{
    private const string BetterVal = "<color=green><voffset=2>▲</voffset>";
    private const string WorseVal = "<color=red><voffset=2>▼</voffset>";
    /// <summary>
    /// For figures where less is better: the colour still tells good from bad, while the triangle
    /// follows the number, so a drop is green and points down.
    /// </summary>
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

    /// <summary>
    /// Needs no leading zero and drops trailing ones: 1.50 gives "1.5", 0.5 gives ".5", and 0 gives
    /// an empty string. The invariant culture keeps the point as decimal sign whatever the player's
    /// locale.
    /// </summary>
    public static string Seconds(float interval) => interval.ToString("#.##", CultureInfo.InvariantCulture);

    /// <summary>A card's numbers: each keeps a blank for its mark, which is empty when there is none.</summary>
    public void Compare(ArenaEquipmentItem item, ArenaEquipmentItem? other) => Fill(item, other ?? item, marks: true);

    /// <summary>The numbers alone, with no room kept for a mark, as the worn item's panel shows them.</summary>
    public void Show(ArenaEquipmentItem item) => Fill(item, item, marks: false);

    /// <summary>
    /// When there is nothing to compare with, the item is passed as its own rival, so differences
    /// are zero and marks come out empty. The attributes are compared even between a weapon and an
    /// armor; the figures special to a kind fall back to the item itself when the rival is of
    /// another kind.
    /// </summary>
    private void Fill(ArenaEquipmentItem item, ArenaEquipmentItem other, bool marks)
    {
        StrengthValue.Text = Row(item.StrBonus, item.StrBonusUpdated, other.StrBonusUpdated, marks);
        DexterityValue.Text = Row(item.DexBonus, item.DexBonusUpdated, other.DexBonusUpdated, marks);
        IntellectValue.Text = Row(item.IntBonus, item.IntBonusUpdated, other.IntBonusUpdated, marks);
        VitalityValue.Text = Row(item.VitBonus, item.VitBonusUpdated, other.VitBonusUpdated, marks);
        ArmorSpecificHolder.SetActive(item is ArenaArmorItem);
        WeaponSpecificHolder.SetActive(item is ArenaWeaponItem);
        if (item is ArenaWeaponItem weapon)
            CompareWeapons(weapon, other as ArenaWeaponItem ?? weapon, marks);
        else if (item is ArenaArmorItem armor)
            CompareArmor(armor, other as ArenaArmorItem ?? armor, marks);
    }

    /// <summary>
    /// Compares exactly and returns an empty string on a tie. Otherwise gives a coloured triangle
    /// and the size of the gap: 12 against 9 is a green upward one with 3, and 9 against 12 a red
    /// downward one with 3. Use it only where more is better.
    /// </summary>
    private static string Mark(float value, float other) =>
        value == other
            ? ""
            : FormattableString.Invariant(
                $"{sizeDiffStart}{(value > other ? BetterVal : WorseVal)}{MathF.Abs(value - other)}{sizeDiffEnd}"
            );

    private static bool ShowsRaise(int bare, int upgraded) =>
        DetailedItemCardBehaviour.ShowBaseValues && upgraded != bare;

    /// <summary>
    /// With marks on, the blank is added even when the mark is empty, so "12" becomes "12 "; with
    /// marks off the mark is dropped.
    /// </summary>
    private static string Marked(string figure, string mark, bool marks) => marks ? $"{figure} {mark}" : figure;

    /// <summary>
    /// The mark compares upgraded values, whichever way the figure is written. For bare 10,
    /// upgraded 13 and a rival's 11, the text is "10 +3" when base values are shown and "13" when
    /// not, and the mark says 2 better in both cases.
    /// </summary>
    private static string Row(int bare, int upgraded, int other, bool marks) =>
        Marked(ShowsRaise(bare, upgraded) ? $"{bare} +{upgraded - bare}" : $"{upgraded}", Mark(upgraded, other), marks);

    private static float AverageDamage(ArenaWeaponItem weapon) =>
        (weapon.MinDamageUpdated + weapon.MaxDamageUpdated) * 0.5f;

    /// <summary>
    /// A damage range has two ends, so the mark compares their midpoints: 10 - 15 averages 12.5 and
    /// 8 - 12 averages 10, which gives 2.5 better.
    /// </summary>
    private void CompareWeapons(ArenaWeaponItem weapon, ArenaWeaponItem other, bool marks)
    {
        // The maximum alone decides whether a raise is shown, and the number after the plus is the
        // maximum's raise.
        var damage = ShowsRaise(weapon.MaxDamage, weapon.MaxDamageUpdated)
            ? $"{weapon.MinDamage} - {weapon.MaxDamage} +{weapon.MaxDamageUpdated - weapon.MaxDamage}"
            : $"{weapon.MinDamageUpdated} - {weapon.MaxDamageUpdated}";
        // Attack speed is an interval, so a negative difference means a faster weapon: 1.2 against
        // 1.5 gives -0.3, shown as a green downward triangle and ".3". This is why Mark, which
        // favours the larger value, isn't used here.
        var slower = weapon.AttackSpeed - other.AttackSpeed;
        var speedMark = slower == 0 ? "" : (slower < 0 ? BetterValDown : WorseValDown) + Seconds(MathF.Abs(slower));
        DamageValue.Text = Marked(damage, Mark(AverageDamage(weapon), AverageDamage(other)), marks);
        AttackSpeedValue.Text = Marked(Seconds(weapon.AttackSpeed), speedMark, marks);
        TypeValue.Text = weapon.WType.ToString();
        // Shortens both attribute names to their first three characters; a name with fewer would
        // make the range throw.
        ScalingsValue.Text =
            $"{weapon.ScalingAttributePrimary.ToString()[..3]} / {weapon.ScalingAttributeSecondary.ToString()[..3]}";
    }

    private void CompareArmor(ArenaArmorItem armor, ArenaArmorItem other, bool marks)
    {
        ArmorValue.Text = Row(armor.BonusArmor, armor.BonusArmorUpdated, other.BonusArmorUpdated, marks);
        MagicResistanceValue.Text = Row(
            armor.BonusMagicRes,
            armor.BonusMagicResUpdated,
            other.BonusMagicResUpdated,
            marks
        );
        ClassValue.Text = armor.AClass.ToString();
    }
}
