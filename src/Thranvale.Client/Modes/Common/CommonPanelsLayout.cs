/*
 * Builds the results panels for expeditions, arena, raids, bastion defense and guild dominion, and
 * the expedition rewards, and places them on one canvas. Build calls Results once for each mode
 * with that mode's buttons, then sets the countdown's callbacks and, where more heroes take part,
 * larger sizes for the opened figures. Results puts the widget tree together and writes its parts
 * into the panel's fields, which the panel's animations rely on. StatsRow and Figure run later,
 * through the panel's row templates, when a battle's statistics arrive.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Art.Sounds;
using Thranvale.Client.Battle;
using Thranvale.Client.Screens;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Modes;

/// <summary>The results panels of the modes, and the expedition's rewards, above every scene.</summary>
internal static class CommonPanelsLayout
{
    /// <summary>Below the loading panel, which covers them while the next scene loads.</summary>
    private const int SortOrder = SortOrders.Panels - 50;
    /// <summary>
    /// Width of the portrait and name together. The heading row starts with a spacer of this width,
    /// so changing it moves headings and rows alike.
    /// </summary>
    private const float StatsLead = 250;
    /// <summary>
    /// Shared by the headings and the figures below them, which keeps the columns in line.
    /// </summary>
    private const float FigureWidth = 170;
    private const float BottomClearance = 12;
    /// <summary>
    /// Half of this, 32, is also how far the right axe is shifted when its pivot moves to its
    /// middle for the mirroring.
    /// </summary>
    private const float CornerEmblem = 64;
    private const float Crest = 96;

    public static StaticManagerCommonPanels Build()
    {
        var root = new Node(nameof(StaticManagerCommonPanels));
        // Added first, since the button handlers and the out arguments below refer to its methods
        // and fields.
        var panels = root.Add<StaticManagerCommonPanels>();
        // The one call that leaves replay at its default, so this panel alone has a replay toggle.
        // A win leads on to the rewards, a defeat to another try.
        var expedition = Results(
            out panels.ExpeditionResultsPanel,
            victory:
            [
                Kit.Button("Hub", "Town", panels.OnExpeditionGoToRPGHub),
                Kit.PrimaryButton("Rewards", "Rewards", panels.OnExpeditionResultsRewards),
            ],
            defeat:
            [
                Kit.Button("Hub", "Town", panels.OnExpeditionGoToRPGHub),
                Kit.PrimaryButton("TryAgain", "Try again", () => panels.OnExpeditionResultsTryAgain(false)),
            ]
        );
        // Assigned after Results, which creates the panel. The countdowns pass true where the
        // buttons pass false, so a handler can tell an automatic start from a click.
        panels.ExpeditionResultsPanel.OnAutoBattleCounterEnd = () => panels.OnExpeditionRewardsNextExpedition(true);
        panels.ExpeditionResultsPanel.OnAutoReplayCounterEnd = () => panels.OnExpeditionRewardsReplay(true);
        // Both outcomes lead to the same two handlers; just the caption of the second button
        // differs.
        var arena = Results(
            out panels.ArenaResultsPanel,
            victory:
            [
                Kit.Button("Hub", "Town", panels.OnArenaGoToRPGhub),
                Kit.PrimaryButton("NextFight", "Next fight", () => panels.OnArenaNextFight(false)),
            ],
            defeat:
            [
                Kit.Button("Hub", "Town", panels.OnArenaGoToRPGhub),
                Kit.PrimaryButton("NextFight", "Fight again", () => panels.OnArenaNextFight(false)),
            ],
            replay: false
        );
        // Six heroes take more room than a party of three.
        (panels.ArenaResultsPanel.TitleExpandedY, panels.ArenaResultsPanel.ShadowExpanded) = (
            620,
            new Vector2(900, 600)
        );
        // One callback serves both outcomes, as the panel does not look at victory when its
        // countdown ends.
        panels.ArenaResultsPanel.OnAutoBattleCounterEnd = () => panels.OnArenaNextFight(true);
        // The victory row's fort button and the label of its next button are also kept on the
        // manager, which can then reach them after building. The label is found under the name
        // "Text", so that child has to exist. The defeat row keeps no such references.
        var raids = Results(
            out panels.RaidsResultsPanel,
            victory:
            [
                Kit.Button("GuildFort", "Guild Fort", panels.OnRaidGoToGuildFort).Ref(out panels.RaidGuildFortButton),
                Kit.PrimaryButton("NextFight", StaticManagerCommonPanels.NextStage, () => panels.OnRaidNextFight(false))
                    .Set(next => panels.RaidNextFightText = next.Find("Text")!.Require<Label>()),
            ],
            defeat:
            [
                Kit.Button("GuildFort", "Guild Fort", panels.OnRaidGoToGuildFort),
                Kit.PrimaryButton("NextFight", "Try again", () => panels.OnRaidNextFight(false)),
            ],
            replay: false
        );
        // A raid's party of six stands in one column.
        (panels.RaidsResultsPanel.TitleExpandedY, panels.RaidsResultsPanel.ShadowExpanded) = (
            790,
            new Vector2(900, 780)
        );
        panels.RaidsResultsPanel.OnAutoBattleCounterEnd = () => panels.OnRaidNextFight(true);
        // Win or lose, the second button calls the same handler; replay is left out, so auto
        // battle is the one way to go on without a click.
        var bastion = Results(
            out panels.BastionDefenseResultsPanel,
            victory:
            [
                Kit.Button("GuildFort", "Guild Fort", panels.OnBastionDefenseGoToGuildFort),
                Kit.PrimaryButton("NextFight", "Next level", () => panels.OnBastionDefenseNextFight(false)),
            ],
            defeat:
            [
                Kit.Button("GuildFort", "Guild Fort", panels.OnBastionDefenseGoToGuildFort),
                Kit.PrimaryButton("NextFight", "Try again", () => panels.OnBastionDefenseNextFight(false)),
            ],
            replay: false
        );
        // Six defenders take more room than a party of three.
        (panels.BastionDefenseResultsPanel.TitleExpandedY, panels.BastionDefenseResultsPanel.ShadowExpanded) = (
            620,
            new Vector2(900, 600)
        );
        panels.BastionDefenseResultsPanel.OnAutoBattleCounterEnd = () => panels.OnBastionDefenseNextFight(true);
        // There is one way on from here, whatever the outcome, so both button rows hold the same
        // Continue button.
        var dominion = Results(
            out panels.GuildDominionResultsPanel,
            victory: [Kit.PrimaryButton("Continue", "Continue", panels.OnGuildDominionContinue)],
            defeat: [Kit.PrimaryButton("Continue", "Continue", panels.OnGuildDominionContinue)],
            replay: false
        );
        // A war's battle has up to three warbands a side, each led by a hero.
        (panels.GuildDominionResultsPanel.TitleExpandedY, panels.GuildDominionResultsPanel.ShadowExpanded) = (
            800,
            new Vector2(900, 780)
        );
        // Continue takes no flag, so the countdown's end and a click on the button are the same
        // call.
        panels.GuildDominionResultsPanel.OnAutoBattleCounterEnd = panels.OnGuildDominionContinue;
        // The rewards have a layout of their own and just receive their buttons. Replay and Next
        // expedition call the handlers that the expedition's countdowns use, here with false.
        var rewards = ExpeditionRewardsLayout.Build(
            out panels.ExpeditionRewardsPanel,
            Kit.Button("Hub", "Town", panels.OnExpeditionGoToRPGHub),
            Kit.Button("Replay", "Replay", () => panels.OnExpeditionRewardsReplay(false)),
            Kit.PrimaryButton("NextExpedition", "Next expedition", () =>
                panels.OnExpeditionRewardsNextExpedition(false)
            )
        );
        // The results panels are built up front and start hidden; each sits in its own holder that
        // fills the canvas, and waits there until Show activates it.
        root.AddChild(
            Kit.Canvas(
                "CommonIngamePanels",
                SortOrder,
                new Widget("Expeditions").Fill().Holding(expedition),
                new Widget("Arenas").Fill().Holding(arena),
                new Widget("Raids").Fill().Holding(raids),
                new Widget("BastionDefense").Fill().Holding(bastion),
                new Widget("GuildDominion").Fill().Holding(dominion),
                rewards
            )
        );
        return panels;
    }

    /// <summary>
    /// Assembles one results panel and returns its widget, with the component in the out parameter.
    /// The component comes first, so that the pieces can be stored in its fields as they are made,
    /// and is attached to the finished modal at the end. The two button arrays are the victory row
    /// and the defeat row. With replay false, the replay fields stay null and the panel skips that
    /// part.
    /// </summary>
    private static Widget Results(out BattleResultsPanel panel, Widget[] victory, Widget[] defeat, bool replay = true)
    {
        var p = panel = new BattleResultsPanel
        {
            VictorySFX = BattleSounds.Victory,
            DefeatSFX = BattleSounds.Defeat,
            AllyStatsTemplate = ally => StatsRow(ally),
            EnemyStatsTemplate = ally => StatsRow(ally),
            StatTemplateScale = 1,
        };
        // Both outcomes lie in the same place, and Show switches one on. The group around them
        // lets ShowStats fade the texts away together to make room for the figures.
        var title = Kit.Stack(
                Glow("VictoryPS", Theme.Primary, out p.VictoryPSHolder),
                Glow("LosePS", Theme.Bad, out p.LosePSHolder),
                Outcome("Victory", Theme.Primary).Ref(out p.VictoryText),
                Outcome("Defeat", Theme.Bad).Ref(out p.DefeatText)
            )
            .Fill()
            .Named("ResultTexts")
            .With(p.ResultTextsHolder = new OpacityGroup());
        // The opacity group is needed although no field keeps it: Open and Show look it up on this
        // widget.
        var shadow = Kit.Patch("BGShadow", Theme.Sunken.WithAlpha(0.9f), 24)
            .Set(band => (band.Require<Box>().Rim, band.Require<Box>().Shadow) = (Theme.Rim, 24))
            .With(new OpacityGroup());
        // The emblems keep to the backdrop's corners as it grows for the figures and shrinks back, with the crest
        // standing on its top edge.
        var ornaments = new Widget("Ornaments")
            .Fill()
            .Holding(
                Ornament("ShadowAxeLeft", Icon.Damage, CornerEmblem, out p.ShadowAxeLeft).Anchor(0, 1, 1.5f),
                Ornament("ShadowHammer", Icon.Arena, Crest, out p.ShadowHammer).Anchor(0.5f, 1, 2 - Crest / Theme.Unit),
                Ornament("ShadowAxeRight", Icon.Damage, CornerEmblem, out p.ShadowAxeRight)
                    .Anchor(1, 1, 1.5f)
                    // Faces its fellow: turned over about its own middle.
                    .Set(facing =>
                        (facing.LocalScale, facing.Pivot, facing.AnchoredPosition) = (
                            new Vector3(-1, 1, 1),
                            new Vector2(0.5f, 1),
                            facing.AnchoredPosition - new Vector2(CornerEmblem / 2, 0)
                        )
                    )
            );
        var backdrop = Kit.Stack(shadow.Ref(out p.BGShadowHolder), ornaments).Anchor(0.5f, 0.5f);
        // The headings stand outside Content on purpose: PrepareStatistics destroys that holder's
        // children before it adds new rows, and the headings must outlast that.
        var stats = Kit.Column(
                Kit.Row(Kit.Spacer().Wide(StatsLead), Head("Damage done"), Head("Damage taken"), Head("Healing done"))
                    .Gap(2),
                Kit.Column().Gap(1).Named("Content").Ref(out p.ContentHolder)
            )
            .Named("BattleStats")
            .With(p.BattleStatsHolder = new OpacityGroup())
            .Anchor(0.5f, 0.5f);
        // The height is left to the panel, which sets it in Open and animates it with the figures.
        // The fixed width of 940 leaves room for the opened backdrop, 900 wide in each mode. Open
        // and Show also look up the opacity group here.
        var titleBlock = Kit.Stack(backdrop, title, stats)
            .Named("TitleHolder")
            .Wide(940)
            .With(new OpacityGroup())
            .Ref(out p.TitleHolder);
        // The replay toggle is added through a spread, which puts nothing in the row when replay
        // is false.
        var auto = Kit.Row([
                MaterialIconBehaviour.Build(out p.AutoBattleIcon, Icon.AutoBattleToken, 48),
                Kit.Toggle("Toggle", out p.AutoBattleToggle, "Auto Battle").With(out p.AutoBattleText),
                .. replay ? [Kit.Toggle("ReplayToggle", out _, "Auto Replay")] : Array.Empty<Widget>(),
            ])
            .Gap(3)
            .Named("AutoBattleHolder")
            .With(p.AutoBattleHolder = new OpacityGroup());
        // The toggle is made inside the list above, where its reference is dropped, so it and its
        // label are looked up by name. Renaming "ReplayToggle" there means renaming it in both
        // paths here.
        if (replay)
            (p.AutoReplayToggle, p.AutoReplayText) = (
                Find<Toggle>(auto, "ReplayToggle"),
                Find<Label>(auto, "ReplayToggle/Text")
            );
        p.AutoBattleToggle.ValueChanged += p.OnAutoBattleToggle;
        // Subscribes nothing when the panel has no replay toggle.
        p.AutoReplayToggle?.ValueChanged += p.OnAutoReplayToggle;
        // The highlight lies over the button and starts hidden; OnStats switches it along with the
        // figures.
        var statsButton = Kit.Stack(
            Kit.IconButton("Stats", IconArt.Of(Icon.Leaderboards), p.OnStats, 64),
            CharScreenLayout.Highlight().Hidden().Ref(out p.StatsHighlight)
        );
        // The two button rows share one spot, each with a group of its own for the panel to fade.
        // The statistics button stays outside both groups, because ShowStats fades the row of
        // buttons out and the player still needs this one to close the figures.
        var content = Kit.Column(
                titleBlock,
                Kit.Row(
                        Kit.Stack(
                            Kit.Row(victory).Gap(3).With(p.VictoryButtonHolder = new OpacityGroup()),
                            Kit.Row(defeat).Gap(3).With(p.DefeatButtonHolder = new OpacityGroup())
                        ),
                        statsButton
                    )
                    .Gap(4)
                    .Centered(),
                auto.Centered()
            )
            .Gap(2)
            .Align(Alignment.Center)
            .Named("Panel")
            // Low on the screen, so that the progress toasts above stay in sight, and clear of the battle bar.
            .Anchor(0.5f, 0, BottomClearance);
        // The outer opacity group and the component go on the same node, where the panel's Own
        // property looks for the group. The modal starts hidden, and Open activates it.
        return Kit.Modal("BattleResultsPanel", content).With(new OpacityGroup()).With(p).Hidden().WithClickSounds();
    }

    /// <summary>
    /// The path must exist beneath the root, with the wanted component on it; a wrong name shows up
    /// while the layout is being built, not later in play.
    /// </summary>
    private static T Find<T>(Widget root, string path)
        where T : Component => root.Find(path)!.Require<T>();

    private static Widget Head(string text) => Kit.Caption("", text).Centered().Wide(FigureWidth);

    /// <summary>
    /// The name doubles as the text on screen, so renaming the widget changes what the player
    /// reads.
    /// </summary>
    private static Widget Outcome(string name, Color color) =>
        Kit.Title(name, name)
            .Tinted(color)
            .Outlined()
            .Set(title => title.Require<Label>().FontSize = 96)
            .Anchor(0.5f, 0.5f);

    /// <summary>
    /// The group handed out is what the panel uses to fade this emblem in; Open sets it to zero at
    /// each showing.
    /// </summary>
    private static Widget Ornament(string name, Icon icon, float size, out OpacityGroup fade) =>
        Kit.Icon(IconArt.Of(icon), size).Tinted(Theme.Rim).Named(name).With(fade = new OpacityGroup());

    /// <summary>
    /// The glow is decoration, so its group is told not to block the pointer.
    /// </summary>
    private static Widget Glow(string name, Color color, out OpacityGroup fade) =>
        Kit.Patch(name, color.WithAlpha(0.22f), 60)
            .Sized(520, 96)
            .Anchor(0.5f, 0.5f)
            .With(fade = new OpacityGroup { BlocksPointer = false });

    /// <summary>
    /// Builds the line for one hero and returns its component, whose Node is the card that the
    /// caller adds to the list. Bars, texts and portrait are filled in later by the panel.
    /// </summary>
    private static BattleStatsRow StatsRow(bool ally)
    {
        var row = new BattleStatsRow();
        // Made for the player's side alone, and hidden until Fill finds the logged-in player's id.
        // For the other side it stays null, which Fill allows for.
        var highlight = ally ? CharScreenLayout.Highlight().Named("HighLight").Hidden() : null;
        row.HighLight = highlight;
        // The name gets what is left of the lead: 250, less 72 for the portrait and two units for
        // the gap between them. The figures therefore start under their headings. Changing the
        // portrait's size or the gap means changing this sum too.
        var widget = Kit.Card(
                ally ? "AllyStats" : "EnemyStats",
                Kit.Row(
                        PortraitLayout.Avatar(out row.Avatar, 72),
                        Kit.Value("Name", out row.Name)
                            .Literal()
                            .Tinted(ally ? Theme.Text : Theme.Bad.Lighter(0.35f))
                            .Wide(StatsLead - 72 - 2 * Theme.Unit),
                        Kit.Row(
                                Figure("DamageDone", "DamageDoneText", Theme.Bad, out row.DamageDone),
                                Figure("DamageTaken", "DamageReceivedText", Theme.Information, out row.DamageTaken),
                                Figure("HealingDone", "HealingDoneText", Theme.Good, out row.HealingDone)
                            )
                            .Gap(2)
                            .Named("InfoPanel")
                    )
                    .Gap(2)
            )
            .With(row);
        // The highlight goes in a holder that fills the card, so it covers the whole line rather
        // than taking a place in the row.
        if (highlight is not null)
            widget.Holding(new Widget("BackgroundImage").Fill().Holding(highlight));
        return row;
    }

    /// <summary>
    /// Makes one column of a row: a bar with its number below. It hands back the three parts that
    /// BattleStatsRow.Show changes, namely the bar's mask, the label and the glow.
    /// </summary>
    private static Widget Figure(string name, string textName, Color color, out BattleStatsRow.Figure figure)
    {
        var bar = Kit.Well("", Kit.Bar("mask", out var mask, color).Fill(0.25f)).Tall(26);
        // Reaches slightly past the bar, with a negative margin, so that its edge can be seen
        // around it. It stays hidden until Show finds that the value equals the best in its
        // column.
        var glow = Kit.Patch("Glow", color.WithAlpha(0.35f), 14).Fill(-1).Hidden();
        var text = Kit.Value(textName, out var label).Centered();
        figure = new BattleStatsRow.Figure(mask, label, glow);
        return Kit.Column(Kit.Stack(glow, bar), text).Gap(0.5f).Named(name).Wide(FigureWidth);
    }
}
