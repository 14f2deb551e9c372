/*
 * Builds the arena screen's widgets and fills the fields of one PvPUI with them, so the component
 * can work on its parts without searching. The rating block, team row, auto battle row and battle
 * button stand in one centred column, with the guild member picker beside it in the root.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;
using Picture = Thranvale.Art.Icons.Icon;

namespace Thranvale.Client.Screens;

/// <summary>The arena entry screen, to be shown in the town's side panel. The advisor finds its parts by their paths.</summary>
public static class PvPLayout
{
    public static Widget Build()
    {
        var ui = new PvPUI();
        var rank = ui.RankProgression = new RankProgressionBehaviour();
        // The out arguments hand the new widgets to their components as the column is built.
        var rating = Kit.Column(
                new Widget("BadgeHolder").Sized(200).Ref(out rank.BadgeHolder),
                Kit.Value("Rating", out rank.Rating, size: Theme.TitleSize).Tinted(Theme.Primary).Centered(),
                Kit.Value("RankName", out ui.RankName).Tinted(Theme.Primary).Centered(),
                Kit.ProgressBar("Progress", out rank.ProgressImage).Wide(520)
            )
            .Align(Alignment.Center)
            .Named("RatingTutorialHighlight")
            .With(rank);
        // Both slots share ui.Team, and the flag tells which teammate a slot stands for.
        var team = Kit.Column(
                Kit.Caption("", "Teammates"),
                Kit.Row(TeammateLayout.Slot(ui.Team, one: true).Grow(), TeammateLayout.Slot(ui.Team, one: false).Grow())
                    .Gap(2)
            )
            .Named("TeamTutorialHighlight");
        var auto = Kit.Row(
                Kit.Toggle("AutoBattle", out ui.AutoBattleToggle, "Auto battle"),
                MaterialIconBehaviour.Build(out ui.AutoBattleIcon, Picture.AutoBattleToken, 44)
            )
            .Gap(3)
            .Centered();
        // PvPUI sets this toggle with SetWithoutNotify on opening, so only later changes travel
        // through OnAuto to the results panel.
        ui.AutoBattleToggle.ValueChanged += ui.OnAuto;
        var arenas = Kit.Column(
                rating,
                Kit.Divider(),
                team,
                auto,
                Kit.PrimaryButton("MediumButton", "Battle!", ui.OnBattleButton)
            )
            .Gap(3)
            .Named("Arenas")
            .Wide(820)
            .Anchor(0.5f, 0.5f);
        var screen = new Widget("PvP")
            .Fill()
            .Holding(arenas, GuildMemberSelectLayout.Build(out ui.Team.GuildMemberSelect))
            .With(ui)
            .WithClickSounds();
        // Comes after both slots and the member picker have been built, since these supply the
        // parts of ui.Team.
        ui.Team.Bind();
        return screen;
    }
}
