using Thranvale.Art;
using Thranvale.Client.Screens;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

/// <summary>
/// The side panel: a title, a close button, and one screen for each building under "Content", which the advisor
/// looks into.
/// </summary>
internal static class RPGHubUILayout
{
    public const float PanelWidth = 1000;

    /// <summary>As wide as leaves the chat in the lower left corner clear.</summary>
    public const float WidePanelWidth = 1320;

    public static Widget Build(RPGHubUI ui)
    {
        Widget[] screens =
        [
            ExpeditionsLayout.Build().Hidden().Ref(out ui.Expeditions),
            PvPLayout.Build().Hidden().Ref(out ui.PvP),
            ForgeLayout.Build(out _).Ref(out ui.Forge),
            GuildLayout.Build().Hidden().Ref(out ui.Guild),
            MailBoxLayout.Build(out _).Ref(out ui.MailBox),
            QuestsLayout.Build(out _).Ref(out ui.Quests),
            MarketLayout.Build(out _).Ref(out ui.Market),
            LeaderboardsLayout.Build().Hidden().Ref(out ui.Leaderboards),
        ];
        var panel = Kit.Panel(
                "MainPanel",
                Kit.Row(Kit.Title("Title", out ui.TitleText).Grow(), Kit.CloseButton(ui.OnClosePanel))
                    .Align(vertical: Alignment.Center),
                Kit.Divider(),
                Kit.Stack(screens).Named("Content").Grow(),
                new Widget("NewsPanel").Fill().Hidden().With(ui.NewsPanel = new NewsPanelUI()),
                new Widget("WeekLongOffer").Fill().Hidden().With(ui.WeekLongOffer = new WeekLongOfferUI())
            )
            .DockedBesideTheBar(PanelWidth)
            .Hidden()
            .Ref(out ui.MainPanel);
        return new Widget("RPGHubUI").Fill().Holding(panel).With(ui).WithClickSounds();
    }
}
