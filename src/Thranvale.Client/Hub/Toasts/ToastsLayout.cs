/*
 * Builds the toasts' canvas together with the component that drives them. The component is created
 * first, so that the out arguments can write each widget and its holder's opacity group straight
 * into its fields. The holders are then stacked in a column and the component is put on the
 * canvas. A holder starts hidden and transparent, and the component's Toast activates it and fades
 * it in and out.
 */
using Thranvale.Art;
using Thranvale.Client.Screens;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

/// <summary>The toasts, one holder for each kind, in a column below the top of the window.</summary>
internal static class ToastsLayout
{
    /// <summary>
    /// Sizes both quest arrays and bounds the loop that fills them, so each row has a slot in both:
    /// QuestToast0 and QuestToast1.
    /// </summary>
    private const int QuestRows = 2;

    public static StaticManagerOverlayProgressionUI Build()
    {
        var toasts = new StaticManagerOverlayProgressionUI
        {
            QuestProgressions = new QuestListItemBehaviour[QuestRows],
            QuestProgressionsHolders = new OpacityGroup[QuestRows],
        };
        List<Widget> holders =
        [
            Holder("LevelToast", ProgressLayout.Level(out toasts.LevelProgression), out toasts.LevelProgressionHolder),
            Holder("RankToast", ProgressLayout.Rank(out toasts.RankProgression), out toasts.RankProgressionHolder),
            Holder(
                "SeasonToast",
                ProgressLayout.Season(out toasts.SeasonProgression),
                out toasts.SeasonProgressionHolder
            ),
            Holder(
                "GuildEventToast",
                ProgressLayout.GuildEvent(out toasts.GuildEventProgression),
                out toasts.GuildEventProgressionHolder
            ),
        ];
        for (var row = 0; row < QuestRows; row++)
            holders.Add(
                Holder(
                    $"QuestToast{row}",
                    QuestListItemBehaviour.Build(out toasts.QuestProgressions[row]).Wide(840),
                    out toasts.QuestProgressionsHolders[row]
                )
            );

        var column = Kit.Column(holders).Gap(1).Named("Toasts").Anchor(0.5f, 1, 16);
        // The component is attached last, with its fields filled, because its OnCreate subscribes
        // to nothing while LevelProgression is null.
        return Kit.Canvas("ToastsCanvas", SortOrders.Toasts, column)
            .With(toasts)
            .Get<StaticManagerOverlayProgressionUI>()!;
    }

    /// <summary>Shown only while its toast runs. A toast never stands in the way of a tap.</summary>
    private static Widget Holder(string name, Widget content, out OpacityGroup group) =>
        Kit.Panel(name, content)
            .Pad(2.5f, 2)
            .With(group = new OpacityGroup { Alpha = 0, BlocksPointer = false })
            .Hidden();
}
