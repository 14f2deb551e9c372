/*
 * Builds the panels of the character tab: the hero's name and gear slots, the attributes, the gear
 * lists, the appearance choices and the wardrobe. Each builder returns a widget tree and, on the
 * way, stores the parts that change later in fields or lists of the ArenaUI, and ties buttons and
 * inputs to its handlers. The ArenaUI must therefore exist first, and its methods can use a widget
 * only after its builder has run. ChangeGear also creates the two list adapters, which the
 * screen's dialogs need afterwards.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Battle;
using Thranvale.Engine.UI;
using static BrinServer.ArenaCharacter;
using static Thranvale.Client.Battle.EquipmentPrefabHolder;

namespace Thranvale.Client.Screens;

// What the character tab holds.
internal static partial class CharScreenLayout
{
    private const int Loadouts = 3;
    /// <summary>
    /// The first four of GearSlot.All stand on the left above the helmet card, and the rest on the
    /// right, so the order of that list decides where a slot appears.
    /// </summary>
    private const int SlotsOnTheLeft = 4;
    private const float SlotSize = 128;

    /// <summary>
    /// The name label and the text field share a row. The field starts hidden, and ShowNameInput
    /// swaps the two while a name is typed.
    /// </summary>
    private static Widget Equipment(ArenaUI ui, ArenaManager screen)
    {
        var panel = Kit.Panel(
            "Panel",
            Kit.Row(
                Kit.Heading("Name", out ui.CharName).Literal().Tinted(Theme.Primary).Grow(),
                Kit.TextField("HiddenNameInput", out ui.HiddenNameInput).Grow().Hidden(),
                Kit.Button("ChangeName", "Rename", ui.OnNameChangeButton).Wide(264)
            ),
            Kit.Row(
                Kit.Dropdown("Title", out ui.TitleDropDown).Grow(),
                Kit.Button("EditAppearance", "Edit Appearance", ui.OnEditAppearance).Wide(264)
            )
        );
        // The field refuses characters and lengths that PublicDetails does not allow, so the
        // handlers below get a name already within those limits.
        ui.HiddenNameInput.CharacterLimit = PublicDetails.LongestDisplayName;
        ui.HiddenNameInput.Accepts = PublicDetails.IsNameCharacter;
        ui.HiddenNameInput.Submitted += ui.OnNameSubmitted;
        // Submitting and leaving the field both end in OnNameSubmitted, the latter only when the
        // name has changed and is not blank.
        ui.HiddenNameInput.EditEnded += ui.OnNameEditEnded;
        ui.TitleDropDown.ValueChanged += ui.OnTitleChange;

        // Each Loadout call appends to ui.LoadoutsButtons, so the range has to run upwards from 0
        // for positions there to match loadout indexes.
        var loadouts = Kit.Panel(
            "LoadoutHighlight",
            Kit.Caption("", "Loadouts").Centered().Grow(),
            Kit.Row(Enumerable.Range(0, Loadouts).Select(i => Loadout(ui, i))).Gap(1)
        );
        var helmet = Kit.Card("", Kit.Toggle("ShowHelmet", out ui.HelmetToggle, "Helmet")).Pad(1.5f, 0.5f);
        ui.HelmetToggle.ValueChanged += ui.ChangeHelmetVisibility;
        // The two ranges meet at SlotsOnTheLeft, so each slot is built once: of ten slots, 0 to 3
        // would go left and 4 to 9 right.
        var slots = Kit.Row(
            Kit.Column([.. GearSlot.All[..SlotsOnTheLeft].Select(slot => Slot(ui, slot)), helmet])
                .Align(Alignment.Start),
            Kit.Spacer(),
            Kit.Column(GearSlot.All[SlotsOnTheLeft..].Select(slot => Slot(ui, slot)))
        );
        // The slots are kept as ui.GearButtons, which ShowPanel hides while the appearance is
        // edited.
        return Kit.Column(
                new Widget("Rotator").Fill().With(new CharacterRotator(screen)),
                Kit.Row(panel.Pad(2).Gap(1).Grow(), loadouts.Pad(2).Gap(1)).Align(vertical: Alignment.Stretch),
                slots.Align(vertical: Alignment.Start).Named("GearButtons").Ref(out ui.GearButtons)
            )
            .Gap(3)
            .Named("Equipment");
    }

    private static Widget Slot(ArenaUI ui, GearSlot slot)
    {
        var widget = ItemLayout.Icon(slot.Name, out var icon, SlotSize);
        icon.SetPlaceHolder(IconArt.Of(slot.Silhouette));
        icon.Button.Clicked += () => ui.OnChangeGear(slot);
        // InitCharEquipedGear goes through this map to fill the icons; a slot missing from it
        // would never show its item.
        ui.SlotIcons[slot] = icon;
        return widget;
    }

    private static Widget Loadout(ArenaUI ui, int index)
    {
        // The player sees numbers from 1, while the handler and the server get the index from 0:
        // the button reading 2 switches to loadout 1. The number and the class badge share the
        // button, and InitLoadoutButtons hides the number when there is a class to show.
        var button = Kit.Pressable(
            $"Loadout{index}",
            () => ui.SwitchLoadout(index),
            Kit.Value("LoadoutText", $"{index + 1}", Theme.HeadingSize).Ref(out var number),
            PortraitLayout.ClassBadge(out var badge, 60).Anchor(0.5f, 0.5f),
            Highlight().Ref(out var highlight)
        );
        ui.LoadoutsButtons.Add(new(highlight, number, badge));
        return button.Sized(84);
    }

    private static Widget Attributes(ArenaUI ui)
    {
        // Zip pairs attributes and icons by position, with the enum's values in ascending order.
        // It stops at the shorter list, so a fifth attribute would get no row until it has an icon
        // here.
        var points = Kit.Column([
            Kit.Row(
                Kit.Heading("", "Attributes").Grow(),
                Kit.Value("AvailPoints", out ui.CharAttrAvailPointsText).Tinted(Theme.Primary)
            ),
            .. Enum.GetValues<CharacterAttributesEnum>()
                .Zip((Icon[])[Icon.Strength, Icon.Intellect, Icon.Dexterity, Icon.Vitality], (attribute, icon) =>
                    Attribute(ui, attribute, icon)
                ),
            Kit.Row(
                Kit.Button("Reset", "Reset", ui.ResetAttributePoints).Grow().Ref(out ui.CharAttrReset),
                Kit.Button("Edit", "Edit", ui.EditAttributePoints).Grow().Ref(out ui.CharAttrEdit),
                Kit.PrimaryButton("Confirm", "Confirm", ui.ConfirmAttributeChange).Grow().With(out ui.CharAttrConfirm)
            ),
        ]);
        // The labels taken here are only placed; their values are written elsewhere in ArenaUI.
        var totals = Kit.Well(
            "TotalValues",
            Total(Icon.Damage, "Damage", out ui.CTTotalDamage),
            Total(Icon.AttackSpeed, "Seconds between attacks", out ui.CTAttackSpeed),
            Total(Icon.Health, "Health", out ui.CTTotalHealth),
            Total(Icon.Armor, "Armor", out ui.CTTotalArmor),
            Total(Icon.MagicResistance, "Magic resistance", out ui.CTTotalMagicRes)
        );
        return Kit.Panel(
            "Attributes",
            Kit.Row(
                    Kit.Icon(IconArt.Of(Icon.Experience)),
                    Kit.Value("Level", out ui.LevelText, size: Theme.HeadingSize).Grow(),
                    Kit.Caption("XP", out ui.XPText)
                )
                .Named("LevelHolder"),
            Kit.ProgressBar("XPBar", out ui.XPProgressBar),
            points.Named("AttributesHolder").Gap(1),
            totals.Gap(0.5f).Align(vertical: Alignment.Center).Grow()
        );

        // The icon's name doubles as the name of the value's widget, so two totals with the same
        // icon would share it.
        static Widget Total(Icon icon, string name, out Label value) =>
            Kit.Row(Kit.Icon(IconArt.Of(icon), 44), Kit.Text("", name).Grow(), Kit.Value(icon.ToString(), out value));
    }

    private static Widget Attribute(ArenaUI ui, CharacterAttributesEnum attribute, Icon icon)
    {
        // Both buttons have no click action, because HoldButton handles the press and the release;
        // a click action as well would act on the same press again. Holding relies on ArenaUI's
        // frame update, which runs only while the character tab is selected.
        var row = Kit.Row(
            Kit.Icon(IconArt.Of(icon)),
            Kit.Value("", $"{attribute}").Grow(),
            Kit.Stack(
                    Kit.IconButton("Decrease", Glyphs.Minus, null, 56)
                        .With(out Button less)
                        .With(new HoldButton(() => ui.OnAttrDecreasePointerDown(attribute), ui.OnAttrPointerUp))
                )
                .Sized(56),
            Kit.Stack(Kit.Value("Text", out var value, size: Theme.HeadingSize).Centered()).Named("Value").Wide(80),
            Kit.Stack(
                    Kit.IconButton("Increase", Glyphs.Plus, null, 56)
                        .With(out Button more)
                        .With(new HoldButton(() => ui.OnAttrIncreasePointerDown(attribute), ui.OnAttrPointerUp))
                )
                .Sized(56),
            Kit.Caption("", "In all").Align(Alignment.End).Wide(120),
            Kit.Value("Total", out var total).Align(Alignment.End).Wide(80)
        );
        // Added after the row is built, when the labels and buttons exist. The increase button is
        // passed before the decrease button, the reverse of their places in the row; both are
        // Buttons, so a swap would go unnoticed until used.
        ui.AttributeRows.Add(new(attribute, value, total, more, less));
        return Kit.Card($"{attribute}", row).Pad(2, 1);
    }

    /// <summary>
    /// Closing runs ConfirmCurrentGear, which redraws the slot icons: equipping an item refreshes
    /// only this panel.
    /// </summary>
    private static Widget ChangeGear(ArenaUI ui)
    {
        const string nothing = "You own nothing for this slot yet.";
        var worn = Kit.Well(
            "CurrentlyEquiped",
            Kit.Row(
                Kit.Value("ItemName", out ui.CEItemName).Literal().Grow(),
                Kit.Button("Transmog", "Change look", ui.OnChangeAppearanceTransmog)
                    .Tall(56)
                    .Ref(out ui.ChangeAppearanceTransmogButton),
                Kit.CloseButton(ui.ConfirmCurrentGear)
            ),
            Kit.Row(ItemLayout.Icon("ArenaItemIcon", out ui.CEItemIcon), ItemLayout.Stats(out ui.CEStats).Grow())
                .Tall(136)
        );
        // Both layout buttons call SwitchLayout, which flips the stored preference; OnChangeGear
        // shows only the one leading to the other layout. Salvaging starts with a question, not
        // with the request.
        var options = Kit.Row(
            Kit.Caption("InventoryLimits", out ui.InventoryLimits).Grow(),
            Kit.Toggle("BaseStats", out ui.ShowBaseStatsHighlight, "Base values"),
            Kit.Button("SwitchToGrid", "Grid", ui.SwitchLayout).Ref(out ui.SwitchToGrid),
            Kit.Button("SwitchToList", "List", ui.SwitchLayout).Ref(out ui.SwitchToList),
            Kit.Button("DeleteAll", "Salvage all", () => ui.ShowDeleteAllConfrimation(true))
        );
        // The toggle's new value is dropped because OnShowBaseStats flips the shared flag itself.
        ui.ShowBaseStatsHighlight.ValueChanged += _ => ui.OnShowBaseStats();
        // The adapters get the ArenaUI as the owner of their items, through which a card learns
        // what is worn and how to equip. They are assigned while the lists are built, and
        // OnChangeGear fills both.
        return Kit.Panel(
            "ChangeGear",
            worn.Gap(1),
            Kit.List("List", out _, nothing).Grow().With(ui.ArenaItemsScroller = new(ui)),
            Kit.List("Grid", out _, nothing, columns: 6).Grow().With(ui.ArenaItemsGridAdapter = new(ui)),
            options.Gap(1.5f)
        );
    }

    private static Widget Appearance(ArenaUI ui)
    {
        // Hair colour uses a bare Stepper with its own handler and label, so it has no entry in
        // ui.LookRows, unlike the choices made with Look.
        var choices = Kit.Column(
            Kit.Grid(
                2,
                Gender("Male", male: true, out ui.MaleHighlight),
                Gender("Female", male: false, out ui.FemaleHighlight)
            ),
            Look("Skin", "Skin", ItemType.Skin),
            Look("Hair", "Hair", ItemType.Hair),
            Stepper("Hair colour", ui.OnColor, out ui.HairColorText),
            Look("Beard", "Beard", ItemType.Beard),
            Look("Scar", "Decal", ItemType.Scar),
            Look("Face mark", "Decal", ItemType.FaceFeature)
        );
        return Kit.Panel(
            "EditAppearance",
            Kit.Title("", "Appearance"),
            choices.Named("EditAppearanceTutHighlight").Grow(),
            Kit.PrimaryButton("SaveAndExit", "Save & Exit", ui.OnSaveCharacterAppearance)
        );

        Widget Gender(string name, bool male, out Widget highlight) =>
            Kit.Button(name, name, () => ui.OnGender(male)).Tall(80).Holding(Highlight().Ref(out highlight));

        // Scar and face mark share the word "Decal", so a row is told apart by its kind, not by
        // its word. The row is kept as well as its label, which lets ArenaUI reach the whole card.
        Widget Look(string name, string word, ItemType kind)
        {
            var row = Stepper(name, next => ui.OnLook(kind, next), out var text);
            ui.LookRows.Add(new(kind, word, row, text));
            return row;
        }

        // Both arrows call the same action: false steps back and true steps forward.
        static Widget Stepper(string name, Action<bool> step, out Label text) =>
            Kit.Card(
                    name,
                    Kit.Row(
                        Kit.Text("", name).Grow(),
                        Kit.IconButton("Previous", Glyphs.Left, () => step(false)),
                        Kit.Value("Text", out text).Centered().Wide(240),
                        Kit.IconButton("Next", Glyphs.Right, () => step(true))
                    )
                )
                .Pad(3, 1.5f);
    }

    private static Widget Transmog(ArenaUI ui, ArenaManager screen)
    {
        // Stored on the ArenaUI at once, since ShowPanel reaches this panel through
        // TransmogPanel.Node. The same object is attached to the finished widget at the end, after
        // its list, spinner and buttons have been assigned.
        var panel = ui.TransmogPanel = new TransmogUI(screen);
        return Kit.Panel(
                "Transmog",
                Kit.Row(Kit.Title("", "Wardrobe").Grow(), Kit.Spinner().Ref(out panel.LoadingIndicator)),
                Kit.Text("", "An item can wear the look of any of its kind that you have owned."),
                Kit.List("Looks", out _, "", columns: 4).Grow().With(panel.ItemsScroller = new()),
                Kit.Row(
                    Kit.Button("Cancel", "Cancel", panel.OnCancel).Grow(),
                    Kit.Button("Reset", "Its own look", panel.OnReset).Grow().Ref(out panel.ResetButton),
                    Kit.PrimaryButton("Transmute", "", panel.OnTransmute)
                        .Grow()
                        .With(out panel.TransmuteButton)
                        .With(out panel.TransmuteButtonText)
                )
            )
            .With(panel);
    }
}
