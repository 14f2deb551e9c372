/*
 * Fills the detail side of the forge for one item by comparing three versions of it: as it is, one
 * level higher, and at level zero. PopulateForgeDetails first empties everything through
 * ClearDetails, then writes the stats, the price and the materials, and decides whether the
 * upgrade button can be pressed. The helpers write only the rows that apply to the item, so they
 * depend on that clearing to remove what the previous item left. Wallet and materials are read
 * anew on each call, which is why the other half of the class calls again after a change.
 */
using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

// The selected item: what each stat gains from its upgrades, what the next level adds, and what it costs.
public sealed partial class ForgeUI
{
    public Label ArmorText = null!;
    public Label MagicResText = null!;
    public Label DamageText = null!;
    public Label AttackSpeedText = null!;
    public Label StrengthText = null!;
    public Label DexterityText = null!;
    public Label IntellectText = null!;
    public Label VitalityText = null!;
    public Label ArmorBaseText = null!;
    public Label MagicResBaseText = null!;
    public Label DamageBaseText = null!;
    public Label AttackSpeedBaseText = null!;
    public Label StrengthBaseText = null!;
    public Label DexterityBaseText = null!;
    public Label IntellectBaseText = null!;
    public Label VitalityBaseText = null!;

    /// <summary>
    /// Pairs each gain label with its base label for ClearDetails. A stat missing here would keep
    /// the previous item's text. The array is built on each read, so it holds the labels assigned
    /// at that moment.
    /// </summary>
    private (Label Upgrade, Label Base)[] StatLabels =>
        [
            (ArmorText, ArmorBaseText),
            (MagicResText, MagicResBaseText),
            (DamageText, DamageBaseText),
            (AttackSpeedText, AttackSpeedBaseText),
            (StrengthText, StrengthBaseText),
            (DexterityText, DexterityBaseText),
            (IntellectText, IntellectBaseText),
            (VitalityText, VitalityBaseText),
        ];

    /// <summary>
    /// Leaves the panel in its empty state: button off, gain rows hidden, base values as dashes, no
    /// material icons. Init uses it for no selection, PopulateForgeDetails as its first step.
    /// </summary>
    private void ClearDetails()
    {
        UpgradeButton.Interactable = false;
        RequiredMaterialsText.SetActive(false);
        foreach (var (upgrade, bare) in StatLabels)
        {
            upgrade.Node.Parent!.SetActive(false);
            upgrade.Text = "";
            bare.Text = "-";
        }
        // Goes over a copy of the children, because destroying an icon while enumerating the live
        // collection could disturb the loop.
        foreach (var icon in RequiredMaterialsHolder.Children.ToArray())
            icon.DestroyNow();
        PriceText.Text = "";
    }

    private void PopulateForgeDetails(ArenaEquipmentItem cur)
    {
        ClearDetails();
        // The stats depend on the upgrade level, so other levels are read from copies with the
        // level changed, leaving the inventory's item alone. At the highest level next stays equal
        // to cur, and no further gain is shown.
        var next = cur.Copy();
        if (next.CurrentUpgradeLevel < next.MaxUpgrades)
            next.CurrentUpgradeLevel++;
        var bare = cur.Copy();
        bare.CurrentUpgradeLevel = 0;

        // Weapons show damage and armour shows its two defences; the rows of the other kind stay
        // hidden with a dash as base. The four attributes below are written for both.
        if (cur is ArenaWeaponItem weapon)
            ShowDamage(weapon, (ArenaWeaponItem)next, (ArenaWeaponItem)bare);
        else if (cur is ArenaArmorItem armor)
        {
            var (nextArmor, bareArmor) = ((ArenaArmorItem)next, (ArenaArmorItem)bare);
            // Passing true shows the gain even when it is zero, so armour without upgrades that
            // has nothing to gain reads +0.
            Gain(ArmorText, armor.BonusArmorUpdated, nextArmor.BonusArmorUpdated, bareArmor.BonusArmorUpdated, true);
            Gain(
                MagicResText,
                armor.BonusMagicResUpdated,
                nextArmor.BonusMagicResUpdated,
                bareArmor.BonusMagicResUpdated,
                true
            );
            Base(ArmorBaseText, bareArmor.BonusArmorUpdated);
            Base(MagicResBaseText, bareArmor.BonusMagicResUpdated);
        }
        Attribute(StrengthText, StrengthBaseText, cur.StrBonusUpdated, next.StrBonusUpdated, bare.StrBonusUpdated);
        Attribute(DexterityText, DexterityBaseText, cur.DexBonusUpdated, next.DexBonusUpdated, bare.DexBonusUpdated);
        Attribute(IntellectText, IntellectBaseText, cur.IntBonusUpdated, next.IntBonusUpdated, bare.IntBonusUpdated);
        Attribute(VitalityText, VitalityBaseText, cur.VitBonusUpdated, next.VitBonusUpdated, bare.VitBonusUpdated);

        ItemIcon.SetItem(cur, itemCard: false);
        ItemName.Text = ItemStats.NameOf(cur);
        ItemName.Color = Theme.Of(cur.Rarity);

        var wallet = State.Wallet.Value;
        var belowMax = cur.CurrentUpgradeLevel < cur.MaxUpgrades;
        if (belowMax)
        {
            ButtonText.Text = "Upgrade";
            PriceText.Text = Price(cur, wallet);
        }
        else
        {
            RequiredMaterialsText.SetActive(false);
            PriceText.Text = "";
            ButtonText.Text = "Max Level";
        }
        var materials = Inventory.UpgradeMaterials;
        var enough = true;
        // One material in short supply settles it. An item without a materials list skips the loop
        // and counts as having enough.
        foreach (var (id, count) in cur.UpgradeMaterials ?? [])
            if (!materials.CheckMaterial(id, count))
            {
                enough = false;
                break;
            }
        // All three conditions must hold; coins exactly equal to the cost are enough.
        UpgradeButton.Interactable = belowMax && wallet.Coins >= cur.UpgradeCost && enough;
        if (!belowMax)
            return;
        RequiredMaterialsText.SetActive(true);
        foreach (var (id, count) in cur.UpgradeMaterials ?? [])
        {
            RequiredMaterialsHolder.AddChild(MaterialIconBehaviour.Build(out var icon));
            icon.Init(id, materials.GetMaterialCount(id), count);
        }
    }

    private void ShowDamage(ArenaWeaponItem cur, ArenaWeaponItem next, ArenaWeaponItem bare)
    {
        var (minGain, maxGain) = (
            cur.MinDamageUpdated - bare.MinDamageUpdated,
            cur.MaxDamageUpdated - bare.MaxDamageUpdated
        );
        // Gains are counted from level zero, not from the current level. With damage 10-20 at
        // level zero, 13-25 now and 15-28 next, this reads +3/5, the arrow, then +5/8, above a
        // base of 10 - 20.
        DamageText.Text =
            next.MinDamageUpdated > cur.MinDamageUpdated
                ? string.Format(
                    "{0}+{1}/{2} {3}{4} {5}+{6}/{7}",
                    BetterVal,
                    minGain,
                    maxGain,
                    NormalVal,
                    Arrow,
                    BetterVal,
                    next.MinDamageUpdated - bare.MinDamageUpdated,
                    next.MaxDamageUpdated - bare.MaxDamageUpdated
                )
                : string.Format("{0}+{1}/{2}", BetterVal, minGain, maxGain);
        DamageBaseText.Text = string.Format("{0} - {1}", bare.MinDamageUpdated, bare.MaxDamageUpdated);
        DamageText.Node.Parent!.SetActive(true);
    }

    private static void Attribute(Label upgrade, Label bareLabel, int cur, int next, int bare)
    {
        // An attribute that upgrades have not raised and will not raise keeps the blank gain from
        // ClearDetails, with only its base written. At 12 for all three values the gain is empty;
        // at 15 now, 15 next and 12 bare it reads +3.
        Gain(upgrade, cur, next, bare, next > cur || cur > bare);
        Base(bareLabel, bare);
    }

    /// <summary>The gain so far, and, while there is a next level that raises it, the gain that level brings.</summary>
    private static void Gain(Label label, int cur, int next, int bare, bool shown)
    {
        label.Node.Parent!.SetActive(true);
        // Both numbers are totals over the bare item: 12 bare, 15 now and 17 next gives +3, the
        // arrow, +5.
        if (next > cur)
            label.Text = string.Format(
                "{0}+{1} {2}{3} {4}+{5}",
                BetterVal,
                cur - bare,
                NormalVal,
                Arrow,
                BetterVal,
                next - bare
            );
        else if (shown)
            label.Text = string.Format("{0}+{1}", BetterVal, cur - bare);
    }

    private static void Base(Label label, int value) => label.Text = string.Format("{0}", value);
}
