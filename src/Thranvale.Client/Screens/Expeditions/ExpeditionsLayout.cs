/*
 * Lays out the expeditions screen as a row: the map with its controls on the left, and the details
 * of the chosen expedition on the right. Build creates the ExpeditionsUI first, and the helper
 * methods fill its fields with the widgets they make and connect buttons and toggles to its
 * methods. The guild member picker is laid over both halves. The component is attached once the
 * tree is complete, and the team is bound last.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Battle;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;
using Keys = BrinServer.Constants.PlayerPrefs.Expeditions;
using Picture = Thranvale.Art.Icons.Icon;

namespace Thranvale.Client.Screens;

/// <summary>
/// The expeditions screen, to be shown in the town's side panel. The advisor finds its details, team, rewards and
/// salvage sections, and the button that sets out, by their paths.
/// </summary>
public static class ExpeditionsLayout
{
    /// <summary>
    /// A world's last expedition has seven rewards. Four abreast they take two rows, which leave room for the panel's
    /// buttons when the interface is at its shortest, 1080 units.
    /// </summary>
    private const int RewardColumns = 4;

    /// <summary>
    /// Four icons abreast take 4 × 44 = 176 of the panel's width of 648, which leaves the rest for
    /// amounts, gaps and padding.
    /// </summary>
    private const float RewardIconSize = 44;

    /// <summary>Four rewards abreast, each an icon and an amount of five figures, and the panel's padding.</summary>
    private const float DetailsWidth = 648;

    /// <summary>Ours fit in two; a longer description scrolls.</summary>
    private const int DescriptionLines = 2;

    /// <summary>
    /// Returns the root widget, with the ExpeditionsUI attached to it. ui.Team is used below
    /// without being assigned, so ExpeditionsUI has to provide it on construction.
    /// </summary>
    public static Widget Build()
    {
        var ui = new ExpeditionsUI
        {
            MaterialTemplate = () => Template(Picture.Treasure),
            GoldTemplate = () => Template(Picture.Coins),
            ExperienceTemplate = () => Template(Picture.Experience),
        };
        // The map holder starts empty and fills the stack, while the name, the arrows and the
        // difficulties are anchored to its edges on top. The arrows pass false for the previous
        // world and true for the next. The stack grows to take the width that the details panel
        // leaves.
        var map = Kit.Stack(
                new Widget("MapHolder").Fill().With(new Clip()).Ref(out ui.MapHolder),
                Kit.Heading("WorldName", out ui.WorldName).Outlined().Anchor(0.5f, 1, 2),
                Kit.IconButton("PreviousMap", Glyphs.Left, () => ui.OnMapChange(false), 72)
                    .Anchor(0, 0.5f, 2)
                    .Ref(out ui.PreviousMap),
                Kit.IconButton("NextMap", Glyphs.Right, () => ui.OnMapChange(true), 72)
                    .Anchor(1, 0.5f, 2)
                    .Ref(out ui.NextMap),
                Difficulties(ui).Anchor(0.5f, 0, 2)
            )
            .Named("Map")
            .With(
                new Box
                {
                    Color = Theme.Sunken,
                    Radius = Theme.ControlRadius,
                    Rim = Theme.Rim,
                    RimWidth = 2,
                }
            )
            .AlignSelf(Alignment.Stretch)
            .Grow();
        // The arguments are evaluated before the chained calls, so the map and the details have
        // filled their fields of ui by the time it is attached.
        var screen = Kit.Row(map, Details(ui))
            .Gap(3)
            .Pad(3)
            .Named("Expeditions")
            .Fill()
            .Holding(GuildMemberSelectLayout.Build(out ui.Team.GuildMemberSelect))
            .With(ui)
            .WithClickSounds();
        // Bind comes after the two teammate slots and the member picker have been built, as both
        // are made for this team.
        ui.Team.Bind();
        return screen;
    }

    /// <summary>
    /// Builds the three difficulty buttons along the bottom of the map, together with the indicator
    /// that lights their orbs and shows their locks.
    /// </summary>
    private static Widget Difficulties(ExpeditionsUI ui)
    {
        // The arrays need their full length now, because Orb writes into their elements by index.
        // There are three orbs but two locks, as Normal has none.
        var indicator = ui.DifficultyIndicator = new ExpeditionDifficultyIndicator
        {
            NormalColor = [Color.Hex(0x3C5566), Color.Hex(0x7FE3FF)],
            HardColor = [Color.Hex(0x5E4A2E), Color.Hex(0xFFB347)],
            TormentColor = [Color.Hex(0x5A2E33), Color.Hex(0xFF5A5A)],
            GlowingOrbs = new Image[3],
            Locks = new Widget[2],
        };
        // Makes one button and records its orb under the same index, so the order Normal, Hard,
        // Torment has to match the indices 0, 1, 2.
        Widget Orb(int index, string name, Action choose)
        {
            var orb = Kit.Pressable(
                    name,
                    choose,
                    Kit.Row(
                            Kit.Picture("Orb", Art.Places.MapPaintings.Orb)
                                .Sized(36)
                                .With(out indicator.GlowingOrbs[index]),
                            Kit.Value("", name)
                        )
                        .Gap(1)
                )
                .Pad(1.5f, 0)
                .Tall(64);
            // The shift by one fits the shorter array: Hard, index 1, takes Locks[0], and Torment,
            // index 2, takes Locks[1].
            if (index > 0)
                orb.Holding(
                    Kit.Icon(Glyphs.Lock, 28)
                        .Tinted(Theme.DimText)
                        .Named("Lock")
                        .Anchor(1, 1, -1)
                        .Ref(out indicator.Locks[index - 1])
                );
            return orb;
        }
        // The three buttons are made before the indicator is attached, so it joins the tree with
        // its orbs and locks in place.
        return Kit.Row(
                Orb(0, "Normal", ui.OnDifficultyNormal),
                Orb(1, "Hard", ui.OnDifficultyHard),
                Orb(2, "Torment", ui.OnDifficultyTorment)
            )
            .Gap(2)
            .Named("DifficultyIndicator")
            .With(indicator);
    }

    /// <summary>
    /// Builds the panel for one expedition. The names given to the sections and to the start button
    /// are part of the paths the advisor looks up, so renaming or moving them would break its
    /// search.
    /// </summary>
    private static Widget Details(ExpeditionsUI ui)
    {
        // The grid is left empty here; ui keeps it as RewardsHolder, along with the templates for
        // its icons.
        var rewards = Kit.Column(
                Kit.Caption("", "Rewards"),
                Kit.Grid(RewardColumns).Gap(1).Named("Rewards").Ref(out ui.RewardsHolder)
            )
            .Named("RewardsHighlight");
        var team = Kit.Column(
                Kit.Caption("", "Teammates"),
                Kit.Row(TeammateLayout.Slot(ui.Team, one: true).Grow(), TeammateLayout.Slot(ui.Team, one: false).Grow())
                    .Gap(2)
            )
            .Named("TeamHighlight");
        var salvage = Kit.Column(
                Kit.Caption("", "Salvage loot automatically"),
                Kit.Row(
                        Kit.Toggle("SalvageCommon", out ui.SalvageCommonToggle, "Common"),
                        Kit.Toggle("SalvageRare", out ui.SalvageRareToggle, "Rare")
                    )
                    .Gap(4)
            )
            .Named("AutoSalvageHighlight");
        // Each change is stored straight away as 1 or 0. No starting value is read here, so the
        // toggles are not set from the stored choice in this method.
        ui.SalvageCommonToggle.ValueChanged += on => Preferences.SetInt(Keys.SalvageCommon, on ? 1 : 0);
        ui.SalvageRareToggle.ValueChanged += on => Preferences.SetInt(Keys.SalvageRare, on ? 1 : 0);
        // The server names and describes its expeditions as it likes, and the panel has no room to spare below.
        var description = Kit.Text("Text", out ui.ExpeditionDescription);
        // The description is made beforehand because its line height is needed here: the reading
        // area is two lines tall, whatever the length of the text.
        var content = Kit.Column(
                Kit.Row(
                    Kit.Heading("Name", out ui.ExpeditionName).CutShort().Grow(),
                    Kit.CloseButton(ui.CloseDetailsPanel)
                ),
                Kit.Reading("Description", description, DescriptionLines * ui.ExpeditionDescription.LineHeight),
                Kit.Divider(),
                Kit.Column(rewards, team, salvage).Gap(2).Named("ExpeditionTutorialHighlightHolder"),
                Kit.Row(
                        Kit.Toggle("AutoBattle", out ui.AutoBattleToggle, "Auto battle"),
                        MaterialIconBehaviour.Build(out ui.AutoBattleIcon, Picture.AutoBattleToken, 44),
                        Kit.PrimaryButton("VentureForthButton", "Venture forth", ui.StartExpedition).Grow()
                    )
                    .Gap(2)
                    .Align(vertical: Alignment.Center)
            )
            .Gap(1)
            .Named("Content");
        // Attached after the content is built, since the toggle exists only once Kit.Toggle has
        // filled the field.
        ui.AutoBattleToggle.ValueChanged += ui.OnAuto;
        // The panel starts hidden, and its ExpeditionDetailsPanel component is kept on ui so that
        // it can be reached later.
        return Kit.Panel("Details", content)
            .Wide(DetailsWidth)
            // As tall as what it holds: on a tall screen a stretched panel would stand half empty beside the map.
            .AlignSelf(Alignment.Start)
            .With(ui.DetailsPanel = new ExpeditionDetailsPanel())
            .Hidden();
    }

    /// <summary>
    /// Makes a new reward icon on each call, at the smaller size that lets four stand side by side.
    /// </summary>
    private static MaterialIconBehaviour Template(Picture picture)
    {
        MaterialIconBehaviour.Build(out var icon, picture, RewardIconSize);
        return icon;
    }
}
