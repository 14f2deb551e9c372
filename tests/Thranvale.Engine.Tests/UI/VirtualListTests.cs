/*
 * Scrolls long lists in a view 400 high and checks which row widgets exist, where they stand and
 * how often they are filled. ShowList builds the list, and its fill callback names each row after
 * its index, sets its height and counts the call. Tests scroll or reset the list and then step,
 * since the rows in Shown are only brought up to date there.
 */
using Thranvale.Engine.UI;

namespace Thranvale.Engine.Tests.UI;

public class VirtualListTests : UiTest
{
    private const float Sight = 400;

    private int fills;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Only_the_rows_in_sight_exist_and_they_cover_it(int columns)
    {
        var list = ShowList(10_000, _ => 40, columns);
        foreach (var index in new[] { 0, 5000, 4000, 120 })
        {
            list.ScrollTo(index);
            Step();
            // The chosen row is at the top edge, as y runs upward. The lowest row must reach the
            // bottom, short of it by no more than the gap of 10.
            Assert.Equal(Sight, list.Shown[index].ScreenRect.Max.Y, 0.1f);
            Assert.InRange(list.Shown.Values.Min(row => row.ScreenRect.Y), -50, 10);
            Assert.All(list.Shown, row => Assert.Equal($"{row.Key}", row.Value.Name));
        }
        // Rows of 40 with gaps of 10 put 8 in 400. The upper bound shows that the four jumps left
        // no pile of widgets behind.
        Assert.InRange(list.Node.Children.Count, 8 * columns, 11 * columns);

        // With nothing moving, no row may be filled again.
        fills = 0;
        Run(1);
        Assert.Equal(0, fills);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(500)]
    public void The_end_is_shown_whole_whatever_the_rows_measure(int count)
    {
        var list = ShowList(count, UnevenHeight);
        list.ScrollToEnd();
        Step();

        Assert.Equal(list.View.Range, list.View.Offset);
        // Two rows take only 30 + 10 + 67, so the last stands somewhere in sight. With 500 it
        // rests on the bottom edge.
        Assert.InRange(list.Shown[count - 1].ScreenRect.Y, -0.1f, count == 2 ? Sight : 0.1f);
    }

    [Fact]
    public void Rows_do_not_jump_when_those_above_are_measured_or_more_arrive()
    {
        var list = ShowList(500, UnevenHeight);
        list.ScrollToEnd();
        Step();
        for (var frame = 0; frame < 60; frame++)
        {
            var watched = list.Shown.Keys.Min();
            var before = list.Shown[watched].ScreenRect.Y;
            // Scrolling back by 150 brings in rows not yet measured. The watched row must move by
            // just that much, even on each tenth frame, when an item is added.
            list.View.Offset -= new Vector2(0, 150);
            if (frame % 10 == 9)
                list.Reset(list.Count + 1);
            Step();
            Assert.Equal(before - 150, list.Shown[watched].ScreenRect.Y, 0.1f);
        }
    }

    [Fact]
    public void A_list_that_shrinks_while_scrolled_shows_what_is_left()
    {
        var list = ShowList(500, _ => 40);
        list.ScrollTo(400);
        Step();
        // Goes from far down to 3 rows, to none, and back to 2, so an empty list must also be able
        // to fill again.
        foreach (var count in new[] { 3, 0, 2 })
        {
            list.Reset(count);
            Step();
            Assert.Equal(Enumerable.Range(0, count), list.Shown.Keys.Order());
        }
    }

    [Fact]
    public void Shown_rows_are_in_the_order_of_their_items_so_a_path_finds_the_first()
    {
        var list = ShowList(500, _ => 40);
        list.Reset(400);
        Step();
        // Scrolling by 130 drops the first two rows and needs others at the end, so a reused
        // widget has to move among its siblings. Inactive ones are left out below.
        list.View.Offset = new Vector2(0, 130);
        Step();

        Assert.Equal(
            list.Shown.OrderBy(row => row.Key).Select(row => row.Value),
            list.Node.Children.Where(row => row.IsActiveSelf)
        );
    }

    /// <summary>
    /// Heights run from 30 to 119 without order: index 3 gives 30 + 111 % 90 = 51.
    /// </summary>
    private static float UnevenHeight(int index) => 30 + index * 37 % 90;

    private VirtualList ShowList(int count, Func<int, float> heightOf, int columns = 1)
    {
        var list = new VirtualList { Columns = columns, Gap = 10 };
        list.SetRows(
            () => new Widget(),
            (row, index) => (row.Name, row.Height, fills) = ($"{index}", heightOf(index), fills + 1)
        );
        list.Reset(count);
        Show(Holder(new ScrollView(), Holder(list)), 300, Sight);
        return list;
    }
}
