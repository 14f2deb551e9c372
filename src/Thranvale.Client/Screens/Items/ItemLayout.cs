/*
 * Builds the item icon, the table of figures, the full card and the dialog around it. Each builder
 * creates the component, stores its child widgets in that component's fields and returns the
 * widget that carries it. Card is composed of Icon and Stats, and CardDialog wraps Card. Nothing
 * here knows an item: the components' own methods later fill in the content and switch the hidden
 * parts.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Hub;
using Thranvale.Engine.UI;
using Picture = Thranvale.Art.Icons.Icon;

namespace Thranvale.Client.Screens;

public static class ItemLayout
{
    public const float IconSize = 112;

    private const float SmallControl = 48;
    private const float CardIconSize = 72;

    /// <summary>The shares of a line of figures; the first column holds the longest, damage and armour.</summary>
    private static readonly float[] ColumnWeights = [1.4f, 1, 1.25f, 0.95f];

    /// <summary>
    /// Makes an empty icon with no press action and no sprites. SetItem fills it, and a caller that
    /// wants a silhouette or a press action sets them through the component.
    /// </summary>
    public static Widget Icon(string name, out ArenaItemIcon icon, float size = IconSize)
    {
        icon = new ArenaItemIcon();
        // The tier text scales with the icon but never exceeds the caption size: before that cap,
        // an icon of 112 gives 35.84, rounded to 36, and one of 72 gives 23.04, rounded to 23.
        return Kit.Pressable(
                name,
                null,
                Kit.Patch("Rarity", Color.Clear, Theme.ControlRadius)
                    .With(out icon.RarityFrame)
                    .Fill()
                    .Hidden()
                    .Set(frame => frame.Require<Box>().RimWidth = 4),
                Kit.Picture("PlaceHolder", null)
                    .Tinted(Theme.Sunken.WithAlpha(0.55f))
                    .With(out icon.PlaceHolder)
                    .Fill(2),
                Kit.Picture("ItemImage", null).With(out icon.ItemImage).Fill(1),
                Kit.Value("QuestionMark", "?", Theme.TitleSize)
                    .Outlined()
                    .Centered()
                    .Fill()
                    .Hidden()
                    .Ref(out icon.QuestionMark),
                Kit.Icon(IconArt.Of(Picture.Diamonds), 28).Anchor(0, 1, 0.5f).Hidden().Ref(out icon.TransmogIndicator),
                Kit.Value("Tier", out icon.Tier, size: MathF.Min(Theme.CaptionSize, MathF.Round(size * 0.32f)))
                    .Outlined()
                    .Anchor(1, 0, 0.75f),
                NotificationBadgeBehaviour.Build(NotificationBadgeType.Item_NotYetSeen, out icon.NotificationBadge)
            )
            .Sized(size)
            .With(out icon.Button)
            .With(icon);
    }

    /// <summary>
    /// An item's numbers in two lines of four, the line of its kind over the line of its attributes, so that a list
    /// of cards shows several items at once on a short screen.
    /// </summary>
    public static Widget Stats(out ItemStats stats)
    {
        stats = new ItemStats();
        var weapon = Line(
            Figure("Damage", Picture.Damage, out stats.DamageValue),
            Figure("Speed", Picture.AttackSpeed, out stats.AttackSpeedValue),
            Figure("Type", Picture.MainHand, out stats.TypeValue),
            Figure("Scaling", Picture.Power, out stats.ScalingsValue)
        );
        // The blank fourth widget takes the last column's share, so the three armour figures line
        // up with the columns of the attributes below.
        var armor = Line(
            Figure("Armor", Picture.Armor, out stats.ArmorValue),
            Figure("Magic res.", Picture.MagicResistance, out stats.MagicResistanceValue),
            Figure("Class", Picture.Chest, out stats.ClassValue),
            new Widget()
        );
        var attributes = Line(
            Figure("Strength", Picture.Strength, out stats.StrengthValue),
            Figure("Intellect", Picture.Intellect, out stats.IntellectValue),
            Figure("Dexterity", Picture.Dexterity, out stats.DexterityValue),
            Figure("Vitality", Picture.Vitality, out stats.VitalityValue)
        );
        // The weapon and armour lines are handed to the component as holders, so that it can
        // switch them by kind; the attributes line has no such reference.
        return Kit.Column(
                weapon.Ref(out stats.WeaponSpecificHolder),
                armor.Ref(out stats.ArmorSpecificHolder),
                attributes
            )
            .Gap(0.5f)
            .With(stats);

        // Each figure takes the weight at its own index, so a line may hold four at most; a fifth
        // would run past the array. The weights add up to 4.6, which gives the first column 1.4 /
        // 4.6, about 30 percent.
        static Widget Line(params Widget[] figures) =>
            Kit.Row(figures.Select((figure, i) => figure.Grow(ColumnWeights[i]))).Gap(1);
        static Widget Figure(string name, Picture icon, out Label value) =>
            Kit.Row(Kit.Icon(IconArt.Of(icon), 30), Kit.Value(name, out value, size: Theme.CaptionSize).Grow())
                .Gap(1)
                .Align(vertical: Alignment.Center)
                .Tall(30);
    }

    public static Widget Card(out DetailedItemCardBehaviour card)
    {
        // The local copy is needed because a lambda cannot capture an out parameter, and the
        // salvage buttons below use lambdas.
        var c = card = new DetailedItemCardBehaviour();
        // Holds the controls of all purposes at once, even those that exclude each other, such as
        // the two stars. DetailedItemCardBehaviour.Show picks the visible ones, so this row is not
        // to be seen before an Init.
        var heading = Kit.Row(
            Kit.Value("Name", out c.Name).Literal().Grow(),
            Kit.Value("Equipped", "Equipped").Tinted(Theme.Good).Ref(out c.EquippedText),
            Kit.Value("Selected", "Selected").Tinted(Theme.Primary).Ref(out c.SelectText),
            Kit.IconButton("Favorite", Glyphs.Star, c.OnFavoriteItem, SmallControl)
                .Ref(out c.FavoriteButton)
                .Set(button => button.GetInChildren<Image>()!.Color = Theme.Primary),
            Kit.IconButton("NotFavorite", Glyphs.Star, c.OnFavoriteItem, SmallControl)
                .Ref(out c.NotFavoriteButton)
                .Set(button => button.GetInChildren<Image>()!.Color = Theme.DimText.Darker(0.25f)),
            Kit.Button("Delete", "Salvage", () => c.OnShowDeleteConfirmation(true))
                .Tall(SmallControl)
                .Ref(out c.DeleteButton),
            Kit.PrimaryButton("Equip", "Equip", c.OnEquipItem).Tall(SmallControl).Ref(out c.EquipButton),
            Kit.PrimaryButton("Select", "Select", c.OnSelectItem).Tall(SmallControl).Ref(out c.SelectButton)
        );
        // Salvaging takes two presses: the heading's button only opens this well, and Confirm
        // alone calls OnDeleteItem. The well covers the whole card and blocks the pointer, so the
        // controls beneath cannot be pressed while the question is open.
        var confirmation = Kit.Well(
                "DeleteConfirmation",
                Kit.Text("", "Break this item up for its materials?").Centered(),
                Kit.Row(
                        Kit.Button("Cancel", "Keep it", () => c.OnShowDeleteConfirmation(false)),
                        Kit.DangerButton("Confirm", "Salvage", c.OnDeleteItem)
                    )
                    .Centered()
            )
            .Align(vertical: Alignment.Center)
            .Set(well => well.Require<Box>().BlocksPointer = true);
        // The list adapter's views holder looks the card up by this name, and the two must change
        // together.
        return Kit.Card(
                "DetailedItemCard",
                heading.Gap(1).Tall(SmallControl),
                Kit.Row(Icon("ArenaItemIcon", out c.ItemIcon, CardIconSize), Stats(out c.Stats).Grow()),
                confirmation.Fill().Hidden().Ref(out c.DeleteConfirmationPanel)
            )
            .Pad(1.5f)
            .Gap(0.5f)
            .With(c)
            .WithClickSounds();
    }

    /// <summary>A card in a hidden dialog that fills its parent.</summary>
    /// <summary>A modal item card; its close button hides it, or calls <paramref name="onClose"/> when given.</summary>
    public static Widget CardDialog(out DetailedItemCardBehaviour card, Action? onClose = null)
    {
        // Declared ahead of the panel because the close button's lambda captures the variable, not
        // its value. It is null while the panel is built and set by the return below, before
        // anyone can press the button.
        Widget dialog = null!;
        var panel = Kit.Panel(
                "Panel",
                Card(out card),
                Kit.Button("Close", "Close", onClose ?? (() => dialog.SetActive(false)))
            )
            .Pad(2)
            .Wide(840);
        // The dialog starts hidden and the caller activates it. With an onClose given, hiding it
        // again is left to that action.
        return dialog = Kit.Modal("ItemDetails", panel).Hidden();
    }
}
