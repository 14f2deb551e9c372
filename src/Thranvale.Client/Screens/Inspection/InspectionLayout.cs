/*
 * Builds the widgets of the inspection canvas and hands them to the manager that fills them. Build
 * makes one InspectionManager and passes it to Hero and Guild, whose helpers write its fields
 * through out arguments and add to its Segments list. Those fields are the only link between
 * layout and manager, so a widget dropped here leaves its field null and breaks the manager's code
 * that uses it. Later, control returns through the close button, the guild buttons and Turner,
 * which call into the same manager.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Battle;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The inspection panel and the guild page, over everything of the scene.</summary>
internal static class InspectionLayout
{
    /// <summary>
    /// The first of a run of consecutive skill ids, one for each class badge in class order. The
    /// third badge, at index 2, stands for skill 50002, so a change in that order would put the
    /// wrong badge beside a skill.
    /// </summary>
    private const int FirstSynergy = 50000;
    private const float GearSize = 84;
    private const float SynergySize = 72;

    /// <summary>
    /// The manager is made before its widgets because the builders need an object whose fields they
    /// can fill.
    /// </summary>
    public static InspectionManager Build()
    {
        var inspection = new InspectionManager();
        // Hero and Guild run as arguments, before With attaches the manager, so its panel fields
        // are already set when it joins the canvas.
        return Kit.Canvas("InspectionCanvas", SortOrders.Inspection, Hero(inspection), Guild(inspection))
            .WithClickSounds()
            .With(inspection)
            .Get<InspectionManager>()!;
    }

    private static Widget Hero(InspectionManager inspection)
    {
        // The card's own stage receives an extra child that fills it and listens for presses, so
        // only a press that begins on the hero's picture starts a turn.
        var card = PortraitLayout.BattleCard(out inspection.BattleCardBehaviour);
        ((Widget)card.Find("Stage")!).Holding(new Widget("Turn").Fill().With(new Turner(inspection)));
        var details = Kit.Column(
                Kit.Heading("Level", out inspection.LevelText).Tinted(Theme.Primary),
                Section("Equipment"),
                Kit.Grid(
                        9,
                        Gear("Head", Icon.Helmet, out inspection.HeadIcon),
                        Gear("Cloak", Icon.Back, out inspection.CloakIcon),
                        Gear("Shoulders", Icon.Shoulders, out inspection.ShoulderIcon),
                        Gear("Torso", Icon.Chest, out inspection.TorsoIcon),
                        Gear("Pants", Icon.Pants, out inspection.PantsIcon),
                        Gear("Boots", Icon.Boots, out inspection.BootsIcon),
                        Gear("Gloves", Icon.Gloves, out inspection.GlovesIcon),
                        Gear("MainHand", Icon.MainHand, out inspection.MainHand),
                        Gear("OffHand", Icon.OffHand, out inspection.OffHand)
                    )
                    .Gap(1)
                    .Named("Gear"),
                Section("Totals"),
                Kit.Grid(
                        3,
                        Stat("Damage", Icon.Damage, out inspection.DamageValue),
                        Stat("Armor", Icon.Armor, out inspection.ArmorValue),
                        Stat("Magic resistance", Icon.MagicResistance, out inspection.MagicResValue),
                        Stat("Attack speed", Icon.AttackSpeed, out inspection.AttackSpeedValue),
                        Stat("Health", Icon.Health, out inspection.HealthValue),
                        Stat("Strength", Icon.Strength, out inspection.StrengthValue),
                        Stat("Dexterity", Icon.Dexterity, out inspection.DexterityValue),
                        Stat("Intellect", Icon.Intellect, out inspection.IntellectValue),
                        Stat("Vitality", Icon.Vitality, out inspection.VitalityVale)
                    )
                    .Gap(1)
                    .Named("Totals"),
                Section("Synergies"),
                Kit.Row(
                        IconArt
                            .ClassBadges.OrderBy(entry => entry.Class)
                            .Select((_, i) => Synergy(inspection, FirstSynergy + i))
                    )
                    .Gap(1)
                    .Named("Segments")
            )
            .Gap(1.5f)
            .Pad(0, 0);
        // The actions are null here because they depend on the hero shown; SetGuildButtons sets
        // them, and the visibility of each button, on every inspection.
        var buttons = Kit.Row(
            Kit.Spacer(),
            Kit.Button("InspectGuild", "View guild", null).With(out inspection.InspectGuild),
            Kit.Button("CancleInvite", "Cancel invitation", null).With(out inspection.CancleInvite),
            Kit.PrimaryButton("InviteToGuild", "Invite to guild", null).With(out inspection.InviteToGuild)
        );
        // The row of card and details has a fixed height of 640, and the details sit in a scroll
        // view, so a longer list scrolls and leaves the buttons below in place.
        var panel = Kit.Panel(
                "Panel",
                Kit.Row(Kit.Title("Title", "Hero"), Kit.Spacer(), Kit.CloseButton(inspection.Close)),
                Kit.Divider(),
                Kit.Row(card.AlignSelf(Alignment.Start), Kit.Scroll("Details", out inspection.Scroll, details).Grow())
                    .Gap(3)
                    .Align(vertical: Alignment.Stretch)
                    .Tall(640),
                buttons.Named("GuildButtons")
            )
            .Wide(1320);
        // The panel starts hidden, and this reference is what the manager tests: IsWired asks
        // whether it is set, IsShown whether it is active.
        return Kit.Modal("InspectionPanel", panel).Hidden().Ref(out inspection.MainPanel);
    }

    private static Widget Guild(InspectionManager inspection) =>
        GuildDetailsLayout.Build("GuildPage", out inspection.GuildDetailsPanel).Ref(out inspection.MainPanelGuild);

    private static Widget Section(string name) => Kit.Caption(name, name);

    /// <summary>
    /// The silhouette is set once, at building. Clearing the slot with a null item hides the item's
    /// picture and shows the placeholder again without choosing a sprite anew.
    /// </summary>
    private static Widget Gear(string name, Icon silhouette, out ArenaItemIcon icon)
    {
        var widget = ItemLayout.Icon(name, out icon, GearSize);
        icon.SetPlaceHolder(IconArt.Of(silhouette));
        return widget;
    }

    private static Widget Stat(string name, Icon icon, out Label value) =>
        Kit.Card(
                name,
                Kit.Row(Kit.Icon(IconArt.Of(icon), 40), Kit.Caption("Name", name).Grow(), Kit.Value("Value", out value))
            )
            .Pad(1.5f, 1);

    /// <summary>
    /// Makes one badge and registers it as a segment. The manager finds a segment's level by its
    /// skill id and changes only the alpha of the highlight, so the rim's hue is decided here.
    /// </summary>
    private static Widget Synergy(InspectionManager inspection, int skillId)
    {
        var highlight = new Box
        {
            Radius = Theme.ControlRadius,
            Rim = Theme.Primary,
            RimWidth = 3,
        };
        // The picture is 72 - 8 = 64 across and centred, which leaves 4 on each side, enough for
        // the rim of 3 to stay clear of it.
        var widget = Kit.Stack(
                Kit.Icon(SkillAssets.Icons.GetSkillIcon(skillId), SynergySize - 8).Centered(),
                new Widget("Highlight").Fill().With(highlight),
                Kit.Value("Level", out var level, size: Theme.CaptionSize).Outlined().Anchor(1, 0, 0.5f).Hidden()
            )
            .Named($"Synergy{skillId}")
            .Sized(SynergySize);
        // InitSynergySegments walks this list; a badge that is not added would keep its first look
        // for every hero.
        inspection.Segments.Add(new(skillId, highlight, level));
        return widget;
    }

    /// <summary>Passes a press and a release over the hero's picture to the panel, which turns the hero meanwhile.</summary>
    private sealed class Turner(InspectionManager inspection) : WidgetComponent, IPressHandler
    {
        /// <summary>
        /// The position is not needed, since the manager reads the pointer itself and keeps it with
        /// the hero's present yaw as the start of the turn.
        /// </summary>
        public void OnPress(Vector2 position) => inspection.OnPointerDown();

        /// <summary>
        /// A click and a drag end alike: either way the manager must stop following the pointer.
        /// </summary>
        public void OnRelease(Vector2 position, bool isClick) => inspection.OnPointerUp();
    }
}
