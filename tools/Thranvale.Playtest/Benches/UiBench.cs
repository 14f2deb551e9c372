/*
 * Measures what the interface costs while it stands still and while a list scrolls. The two
 * figures at rest share one setup: a windowed engine shows the kit's pieces, and the pointer
 * settles on a control before measuring begins. The growth figure opens a new engine for each list
 * and divides the long list's frame time by the short one's, so a result near 1 means that length
 * hardly matters.
 */
using Thranvale.Art;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Tours;

namespace Thranvale.Playtest.Benches;

internal static class UiBench
{
    private const int ShortList = 50;
    private const int LongList = 10_000;
    private const int Rounds = 5;
    private const float UnitsPerFrame = 30;

    public static Figure[] Figures =>
        [
            new("ui.idle_alloc", "bytes", bench =>
                AtRest(bench, game => Bench.AllocatedBytes(() => StepAndDraw(game)))
            ),
            new("ui.frame", "ms", bench => AtRest(bench, game => Bench.FrameMilliseconds(game))),
            new("ui.list_growth", "x", bench =>
                Bench.Median(Rounds, () => Scrolling(bench, LongList) / Scrolling(bench, ShortList))
            ),
        ];

    private static double AtRest(Bench bench, Func<Driver, double> measure)
    {
        using var game = bench.StartInWindow(DriverOptions.BareEngine);
        KitTour.Show(game, KitTour.Pieces());
        // Hovering steps frames until the widget is at rest, which keeps its opening movement out
        // of the measurement.
        game.Hover("Controls/Close");
        return measure(game);
    }

    private static void StepAndDraw(Driver game)
    {
        game.Step();
        game.Draw();
    }

    private static double Scrolling(Bench bench, int rows)
    {
        using var game = bench.StartInWindow(DriverOptions.BareEngine);
        var piece = Kit.List("List", out var list, "");
        list.SetRows(KitTour.ListRow, (row, index) => row.Find("Name")!.Require<Label>().Text = $"Hero {index}");
        list.Reset(rows);
        KitTour.Show(game, piece.Sized(800, 600));
        // Both lists start 50 rows from their end, at row 0 of 50 or row 9,950 of 10,000, so both
        // have equally many rows ahead.
        list.ScrollTo(rows - ShortList);
        return Bench.MedianMilliseconds(() =>
        {
            list.View.Offset += Vector2.UnitY * UnitsPerFrame;
            StepAndDraw(game);
        });
    }
}
