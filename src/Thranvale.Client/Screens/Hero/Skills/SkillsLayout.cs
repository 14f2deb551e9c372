/*
 * Builds the widgets of both tabs and hands their controls to the components that run them. Skills
 * and Synergies each create the tab component first, let the builders fill its fields through out
 * parameters and its lists through ClassButton and Synergy, and attach it to the finished widget
 * last. Tree is called again for each class shown: it gives every skill a cell of tier and lane,
 * and At turns cells into positions. Side lays the details over a hint, which shows while nothing
 * is chosen.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Battle;
using Thranvale.Engine.UI;
using static BrinServer.ArenaCharacter;

namespace Thranvale.Client.Screens;

/// <summary>The skills tab and the synergy tab.</summary>
internal static class SkillsLayout
{
    private const int Frostbolt = 101;
    /// <summary>
    /// Synergy ids run on from here in the order of Classes: the third class has 50002. Reordering
    /// the classes would pair partners with the wrong synergies.
    /// </summary>
    private const int FirstSynergy = 50000;
    /// <summary>
    /// Unchained skills of one class start at lane 0, so two of them fit in a tier before they
    /// reach this lane.
    /// </summary>
    private const int ChainLane = 2;
    private const int FirstSharedLane = 3;
    private const float IconSize = 104;
    private const float DetailsWidth = 540;

    /// <summary>
    /// Y is negative because lanes count downward from the top edge.
    /// </summary>
    private static readonly Vector2 Pitch = new(224, -158);
    /// <summary>
    /// The centre of cell (0, 0), measured from the top left corner. Cell (2, 1) lies at 124 + 2 *
    /// 224 = 572 and -128 - 158 = -286.
    /// </summary>
    private static readonly Vector2 FirstPlace = new(124, -128);

    /// <summary>In the order of the synergies' ids.</summary>
    private static IEnumerable<(CharacterClasses Class, Sprite Badge)> Classes =>
        IconArt.ClassBadges.OrderBy(entry => entry.Class);

    public static Widget Skills(ArenaManager screen)
    {
        var tab = new SkillsUIManager(screen);
        var classes = Kit.Column([
            Kit.Value("Points", out tab.UnspentPoints, size: Theme.HeadingSize).Tinted(Theme.Primary).Centered(),
            Kit.Button("ResetSkillsButton", "Reset skills", tab.OnResetSkills).With(out tab.ResetSkills),
            Kit.Spacer(),
            .. Classes.Select(entry => ClassButton(tab, entry.Class, entry.Badge)),
        ]);
        // The names below wrap from the inside out, so SkillInfoPanel ends up outermost and
        // MainPanel innermost.
        var details = Kit.Column(
            SkillDetails.Build(screen, out tab.Details).Grow(),
            Kit.PrimaryButton("LearnUpgradeButton", "Learn", tab.LearnSkill).With(out tab.LearnSkillButton)
        );
        // The advisor finds the button by this path.
        var info = ((string[])["Content", "SmallPanel", "LargePanel", "SkillInfoPanel"]).Aggregate(
            details.Named("MainPanel"),
            (inner, name) => Kit.Stack(inner).Named(name)
        );
        // TreeHolder starts empty; ShowClass fills it and replaces its content.
        var panel = Kit.Panel(
            "Panel",
            Tall(
                    Kit.Well("Viewport", Kit.Stack().Fill().Ref(out tab.TreeHolder)).Grow(),
                    Side(info.Ref(out tab.InfoPanel), "Choose a skill to see what it does.")
                )
                .Grow()
        );
        return Tall(
                Kit.Panel("SmallPanel", classes.Named("Content").Gap(1).Grow()).Pad(2).Wide(320),
                panel.Pad(3).Grow()
            )
            .Named("Skills")
            .With(tab);
    }

    /// <summary>
    /// Tiers run from left to right. A class's own skills lie above those that it shares, and one that leads to another
    /// has a lane to itself, so that its link crosses nothing.
    /// </summary>
    public static Widget Tree(ArenaSkillServerData[] rows, Action<int> onChosen)
    {
        // A column is the rank of a threshold, not its points: thresholds of 0, 5 and 15 take
        // columns 0, 1 and 2 with no gap.
        var tiers = rows.Select(row => row.RequiredPointsInClass).Distinct().Order().ToList();
        var cells = new Dictionary<int, Vector2>();
        // Going by id keeps the layout the same whatever order the rows come in, since the first
        // to claim a cell keeps it.
        foreach (var row in rows.OrderBy(row => row.SkillId))
        {
            // Either end of a link counts as chained: a skill that requires another (-1 means
            // none), or one that another row here requires.
            var isChained = row.RequiredSkillId != -1 || rows.Any(other => other.RequiredSkillId == row.SkillId);
            var lane =
                !Utilities.IsPowerOfTwo((ulong)row.SkillClass) ? FirstSharedLane
                : isChained ? ChainLane
                : 0;
            var cell = new Vector2(tiers.IndexOf(row.RequiredPointsInClass), lane);
            // A taken cell pushes the skill down a lane, so two shared skills of one tier get
            // lanes 3 and 4.
            while (cells.ContainsValue(cell))
                cell.Y++;
            cells[row.SkillId] = cell;
        }

        // Links are added before the icons, so that the icons cover their ends. A link is drawn
        // only if the required skill is among these rows; -1 has no cell and so gets none.
        // Captions sit 0.58 of a lane above the first one.
        return new Widget("Content")
            .Holding(
                tiers.Select(
                    (points, i) =>
                        At(new Vector2(i, -0.58f), Kit.Caption("", points == 0 ? "From the start" : $"{points} points"))
                )
            )
            .Holding(
                rows.Where(row => cells.ContainsKey(row.RequiredSkillId))
                    .Select(row => Link(cells[row.RequiredSkillId], cells[row.SkillId]))
            )
            .Holding(rows.SelectMany(row => Skill(row, cells[row.SkillId], onChosen)))
            .WithClickSounds();
    }

    public static Widget Synergies(ArenaManager screen)
    {
        var tab = new SynergyUI();
        // The index in Classes gives each segment its skill id, so the grid has to follow that
        // order.
        var choice = Kit.Column(
            Kit.Row(
                Kit.Title("", "Synergies").Grow(),
                MaterialIconBehaviour.Build(out tab.SynergyStonesBehavior, Icon.SynergyStone)
            ),
            Kit.Text("", "• A synergy takes hold when you fight beside a hero of its class"),
            Kit.Text("MaxSkills", out tab.MaxSkillText),
            Kit.Spacer(),
            Kit.Grid(3, Classes.Select((entry, i) => Synergy(tab, FirstSynergy + i, entry.Class))).Named("Segments")
        );
        // Hidden until OnSynergyClicked fills it, which leaves the hint of Side in view.
        var details = Kit.Column(
            SkillDetails.Build(screen, out tab.Details).Grow(),
            Kit.Row(
                Kit.Caption("", "Price").Grow(),
                MaterialIconBehaviour.Build(out tab.SynergyTokensIcon, Icon.SynergyStone)
            ),
            Kit.Grid(
                2,
                Kit.Button("Reset", "Reset", tab.OnResetSynergy).With(out tab.ResetButton),
                Kit.PrimaryButton("Learn", "Learn", tab.OnLearnSynergy).With(out tab.LearnButton)
            )
        );
        // OnResetSynergy writes both button texts before it shows this, because the amounts depend
        // on the synergy's level.
        var refund = CharScreenLayout.Question(
            "ResetConfirmation",
            "Give up this synergy?",
            Kit.Text("", "Some of its stones come back, or more for diamonds.").Centered(),
            Kit.Button("Refund", "", tab.OnRefundAd).With(out tab.RefundAdButtonText),
            Kit.PrimaryButton("RefundDiamonds", "", tab.OnRefundDiamonds).With(out tab.RefundDiamondsButtonText)
        );
        var side = Side(
            details.Named("SkillInfoPanel").Hidden().Ref(out tab.SkillInfoPanel),
            "Choose a synergy to see what it does."
        );
        return Kit.Panel("Synergies", Tall(choice.Grow(), side).Grow(), refund.Ref(out tab.ResetConfirmationPanel))
            .With(tab);
    }

    private static Widget Tall(params Widget[] columns) => Kit.Row(columns).Align(vertical: Alignment.Stretch);

    /// <summary>The details cover the hint.</summary>
    private static Widget Side(Widget details, string hint) =>
        Kit.Card(
                "",
                Kit.EmptyState(hint).Fill(4),
                Kit.Card("", details.Grow()).Pad(3).Fill().Set(cover => cover.Add(new ShownWith(details)))
            )
            .Wide(DetailsWidth);

    /// <summary>
    /// The highlight and the points label are registered with the tab, because UpdateView rewrites
    /// them for all classes at once.
    /// </summary>
    private static Widget ClassButton(SkillsUIManager tab, CharacterClasses heroClass, Sprite badge)
    {
        var button = Kit.Pressable(
            $"{heroClass}",
            () => tab.ShowClass(heroClass),
            Kit.Icon(badge, 56),
            Kit.Value("", $"{heroClass}").Grow(),
            Kit.Value("Points", out var points).Tinted(Theme.Primary),
            CharScreenLayout.Highlight().Ref(out var highlight)
        );
        tab.ClassButtons.Add(new(heroClass, highlight, points));
        return button.Pad(2, 0).Gap(1.5f).Tall(74);
    }

    /// <summary>
    /// The name is read once, here, and is empty if the id has no row. The level and the highlight
    /// are left to InitSegments.
    /// </summary>
    private static Widget Synergy(SynergyUI tab, int skillId, CharacterClasses partner)
    {
        var words = Kit.Column(
                Kit.Value("Name", SkillTree.OfPlayer.RowOf(skillId)?.SkillName ?? ""),
                Kit.Caption("", $"With: {partner}"),
                Kit.Value("Level", out var level).Tinted(Theme.Primary).Tall(36)
            )
            .Gap(0);
        var button = Kit.Pressable(
            $"{partner}",
            () => tab.OnSynergyClicked(skillId),
            Kit.Icon(SkillAssets.Icons.GetSkillIcon(skillId), 120),
            words.Grow(),
            CharScreenLayout.Highlight().With(out Box highlight)
        );
        tab.Segments.Add(new(skillId, highlight, level));
        return button.Pad(2).Gap(2).Tall(204);
    }

    /// <summary>
    /// Yields two widgets for a cell. The name's centre is 0.44 * 158, about 70, below the icon's,
    /// which clears the icon's half height of 52. Its width stays under one column so that
    /// neighbours do not touch.
    /// </summary>
    private static Widget[] Skill(ArenaSkillServerData row, Vector2 cell, Action<int> onChosen)
    {
        var icon = SkillBarLayout.Icon(
            row.SkillId == Frostbolt ? "FrostBolt" : $"Skill{row.SkillId}",
            IconSize,
            showsLevel: true
        );
        icon.SetSkill(row.SkillId);
        icon.Button.SetAction(() => onChosen(row.SkillId));
        var name = Kit.Value("", row.SkillName, 24).Outlined().Centered().Sized(Pitch.X - Theme.Unit, 32);
        return [At(cell, (Widget)icon.Node), At(cell + Vector2.UnitY * 0.44f, name)];
    }

    /// <summary>
    /// A link is an upright rectangle between two centres, widened by 8 so that it has thickness on
    /// a straight run. One tier apart in the same lane, it is 232 by 8. It is a thin line only
    /// where both ends share a lane or a column.
    /// </summary>
    private static Widget Link(Vector2 from, Vector2 to)
    {
        var size = Vector2.Abs((to - from) * Pitch) + new Vector2(8);
        return At((from + to) / 2, Kit.Patch("", Theme.Rim.Darker(0.25f)).Sized(size.X, size.Y));
    }

    /// <summary>
    /// The pivot is the widget's middle, so widgets of different sizes line up on the same cell.
    /// </summary>
    private static Widget At(Vector2 cell, Widget widget) =>
        widget.Anchor(0, 1).Set(w => (w.Pivot, w.AnchoredPosition) = (new Vector2(0.5f), FirstPlace + cell * Pitch));

    /// <summary>Paints its box only while another widget is shown.</summary>
    private sealed class ShownWith(Widget other) : Component
    {
        /// <summary>
        /// Checked every frame, since the details are shown and hidden by the tabs, which know
        /// nothing of this cover. Unpainted, the cover lets the hint beneath be seen.
        /// </summary>
        protected override void OnLateFrame() => Node.Require<Box>().Enabled = other.IsActiveSelf;
    }
}
