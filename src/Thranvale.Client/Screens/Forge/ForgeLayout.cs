/*
 * Builds the forge's widgets and connects them to a new ForgeUI, which Build returns through its
 * out parameter. Details makes the upper panel and Equipment the lower one, and both fill the
 * fields of the same ForgeUI as they go, so its methods have their labels and lists by the time
 * Build returns. Buttons call straight into ForgeUI; no game rule is decided here. The screen
 * starts hidden.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Art.Sounds;
using Thranvale.Engine.Audio;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The forge's screen: the selected item's details over the list of everything the player owns.</summary>
internal static class ForgeLayout
{
    /// <summary>
    /// Sets how many sparks Details adds and also how far apart their second arguments lie.
    /// </summary>
    private const int Sparks = 3;

    /// <summary>A ring of the hammer on the anvil, and the hiss of the quench.</summary>
    private static AudioClip ForgeSound { get; } =
        Synth.Clip("Forge", 0.9f, 0.35f, synth =>
            synth
                .Thump(0, 220, 0.12f)
                .Notes(Timbre.Bell, 0.01f, 0.05f, 0.6f, [84, 91])
                .Noise(0.18f, 0.5f, 5000, 1800, 0.2f)
                .Reverb(0.15f)
        );

    public static Widget Build(out ForgeUI forge)
    {
        var f = forge = new ForgeUI { ForgeSFX = ForgeSound };
        var refund = RewardBundleBehaviour.Dialog("Refund", "Salvaged", out var view);
        f.MaterialsDestroyRefundPanel = view;
        // This has to come before the dialogs below: Equipment creates f.ItemsGrid, and the card
        // dialog writes into that object's fields. Building the dialogs first would fail on a null
        // grid.
        var holder = Kit.Column(Details(f), Equipment(f).Grow()).Gap(2).Named("Holder").Fill();
        // The dialogs sit beside the main column instead of inside it. Salvaging everything takes
        // two steps: the button in Equipment calls OnDeleteAll, and the one in this question calls
        // OnConfirmDeleteAll. The question also tells the player what is kept, so its text has to
        // change along with that rule.
        return new Widget("Forge")
            .Holding(
                new Widget("ChangeGear").Fill().Holding(holder),
                ItemLayout.CardDialog(out f.ItemsGrid.ItemDetails).Ref(out f.ItemsGrid.DetailsDialog),
                CharScreenLayout
                    .Question(
                        "DeleteAll",
                        "Salvage every spare item?",
                        Kit.Text("", "Favourites, what you wear and what any loadout wears are kept.")
                            .Centered()
                            .Set(w => w.Require<Label>().Wraps = true),
                        Kit.DangerButton("Confirm", "Salvage all", f.OnConfirmDeleteAll)
                    )
                    .Ref(out f.DeletionConfirmationAll),
                refund
            )
            .Fill()
            .With(f)
            .Hidden();
    }

    /// <summary>
    /// Fills the item's icon, sparks, figures and upgrade controls into f. The figures start out as
    /// dashes and the materials row as an empty holder, because no item is selected yet.
    /// </summary>
    private static Widget Details(ForgeUI f)
    {
        var icon = ItemLayout.Icon("ArenaItemIcon", out f.ItemIcon, 112);
        // Stands in the frame while no item is shown there.
        f.ItemIcon.SetPlaceHolder(IconArt.Of(Icon.Forge));
        for (var i = 0; i < Sparks; i++)
        {
            // The second argument rises by 1/18 for each spark: 0, about 0.056 and about 0.111.
            // Without the cast to float, the division would be between integers and give 0 for all
            // three.
            icon.AddChild(ForgeSpark.Build($"Sparks{i}", i / (float)(Sparks * 6)).Ref(out var spark));
            // ForgeUI reaches the sparks through this list, so one that is only added to the icon
            // would be out of its reach.
            f.Particles.Add(spark);
        }
        // The item's own figures beside its attributes, two by two: two lines, so that the list below keeps room for
        // several whole rows on a short screen.
        var stats = Kit.Row(
                Kit.Column(
                        Stat("Damage", Icon.Damage, out f.DamageText, out f.DamageBaseText, 96),
                        Stat("AttackSpeed", Icon.AttackSpeed, out f.AttackSpeedText, out f.AttackSpeedBaseText),
                        Stat("Armor", Icon.Armor, out f.ArmorText, out f.ArmorBaseText),
                        Stat("MagicRes", Icon.MagicResistance, out f.MagicResText, out f.MagicResBaseText)
                    )
                    .Gap(1)
                    .Wide(300),
                Kit.Grid(
                        2,
                        Stat("Strength", Icon.Strength, out f.StrengthText, out f.StrengthBaseText),
                        Stat("Dexterity", Icon.Dexterity, out f.DexterityText, out f.DexterityBaseText),
                        Stat("Intellect", Icon.Intellect, out f.IntellectText, out f.IntellectBaseText),
                        Stat("Vitality", Icon.Vitality, out f.VitalityText, out f.VitalityBaseText)
                    )
                    .Gap(1)
                    .Grow()
            )
            .Align(vertical: Alignment.Start)
            .Named("Stats");
        return Kit.Panel(
            "ItemDetails",
            Kit.Row(
                    icon,
                    Kit.Column(
                            Kit.Heading("ItemName", out f.ItemName).Literal(),
                            Kit.Caption("Hint", "Select an item below to see what its next level brings.")
                                .Ref(out f.Hint),
                            stats.Grow()
                        )
                        .Gap(0.5f)
                        .Grow()
                )
                .Align(vertical: Alignment.Start),
            // What the next level needs and costs share one line with the button, so that the list below keeps
            // room for whole rows on a short screen.
            Kit.Row(
                    Kit.Caption("RequiredMaterialsText", "Needs").Ref(out f.RequiredMaterialsText),
                    Kit.Row().Named("RequiredMaterials").Gap(3).Ref(out f.RequiredMaterialsHolder).Grow(),
                    Kit.Value("Price", out f.PriceText),
                    Kit.PrimaryButton("Upgrade", "Upgrade", f.OnUpgradeButton)
                        .With(out f.UpgradeButton)
                        .With(out f.ButtonText)
                        .Wide(280)
                )
                .Tall(64)
                .Gap(3)
                .Align(vertical: Alignment.Center)
        );
    }

    /// <summary>
    /// Makes two views of the same inventory, a list and a grid of six columns, and the row of
    /// options beneath them. Both views are built at once and both switch buttons call the same
    /// SwitchLayout, so it is ForgeUI that keeps track of which one shows.
    /// </summary>
    private static Widget Equipment(ForgeUI f)
    {
        // Shared by both views, so that an empty inventory reads the same in either layout.
        const string nothing = "Your inventory is empty. Expeditions and the arena bring gear.";
        var options = Kit.Row(
                Kit.Icon(IconArt.Of(Icon.Inventory), 40),
                Kit.Value("InventorySpace", out f.InventorySpace).Grow(),
                Kit.Toggle("BaseStats", out f.ShowBaseStatsHighlight, "Base values"),
                Kit.Button("SwitchToGrid", "Grid", f.SwitchLayout).Ref(out f.SwitchToGrid),
                Kit.Button("SwitchToList", "List", f.SwitchLayout).Ref(out f.SwitchToList),
                Kit.DangerButton("DeleteAll", "Salvage all", f.OnDeleteAll)
            )
            .Named("Panel")
            .Align(vertical: Alignment.Center)
            .Gap(1.5f);
        // The toggle's new value is dropped here, so OnShowBaseStats has to find the state for
        // itself.
        f.ShowBaseStatsHighlight.ValueChanged += _ => f.OnShowBaseStats();
        // The assignments inside With do two jobs: each adapter is attached to its widget and kept
        // in f. Build relies on the second when it reads f.ItemsGrid.
        var panel = Kit.Panel(
            "Panel",
            Kit.List("Scroll View", out _, nothing).Grow().With(f.ItemsList = new(f)),
            Kit.List("Grid", out _, nothing, columns: 6).Grow().With(f.ItemsGrid = new(f)),
            options
        );
        return new Widget("Equipment").Holding(panel.Fill());
    }

    /// <summary>
    /// Makes one line of the figures: an icon, the item's own value, and the gain beside it, which
    /// takes the remaining width. The gain's label comes first among the out parameters although it
    /// is drawn last; both are labels, so swapping them at a call would compile and show the
    /// numbers in each other's place. Damage passes a width of 96 where the others keep 56.
    /// </summary>
    private static Widget Stat(string name, Icon icon, out Label upgrade, out Label bare, float baseWidth = 56) =>
        Kit.Row(
                Kit.Icon(IconArt.Of(icon), 36),
                Kit.Value("Base", out bare, "-").Wide(baseWidth),
                Kit.Value("Gain", out upgrade, size: Theme.CaptionSize).Grow()
            )
            .Named(name)
            .Gap(1)
            .Align(vertical: Alignment.Center);
}
