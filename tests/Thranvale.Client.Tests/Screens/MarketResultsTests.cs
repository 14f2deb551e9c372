/*
 * Drives the auction results list and the two building adapters on a real canvas and checks what
 * their rows show. Each test starts its own engine, spawns the widgets, feeds data in, then steps
 * frames before it looks at row objects. Paging is the slow path: RetrieveDataAndUpdate returns at
 * once and its rows turn up in Data later, so those checks wait in game time. Rows sorts the
 * virtual list's shown rows by key, which lets the shade and highlight checks compare by position.
 */
using Thranvale.Art;
using Thranvale.Client.Screens;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Screens;

public sealed class MarketResultsTests
{
    [Fact]
    public void TheFirstResultsArePickedOutOnRowsOfAlternateShade()
    {
        using var game = Driver.StartEngine();
        Kit.Canvas("Page", 50, AuctionHouseResults.Build(out var results).Sized(600, 800)).Spawn();
        // Hidden by hand first, so the later check shows that SetItems leaves the notice off after
        // SetNoResults.
        results.NoReultsText.Node.SetActive(false);
        results.Clear();
        results.SetNoResults();
        results.SetItems([.. Enumerable.Range(1, 5).Select(i => ((long)i, i * 1000L))]);
        Assert.False(results.NoReultsText.Node.IsActiveSelf);

        results.HighLightResults(2);
        game.Step();
        Assert.Equal(
            [true, true, false, false, false],
            Rows(results).Select(row => row.HightlightedImage.Node.IsActiveSelf)
        );
        results.HighLightResults(1);
        // Index 5 is the end of the five rows. The highlight count of 1 set just before must still
        // hold once the sixth row arrives.
        results.AddItemsAt(5, [(6, 6000)]);
        game.Step();
        Assert.Equal(
            [true, false, false, false, false, false],
            Rows(results).Select(row => row.HightlightedImage.Node.IsActiveSelf)
        );
        Assert.Equal(
            [Theme.Raised, Theme.Panel, Theme.Raised],
            Rows(results).Take(3).Select(row => row.BackgroundImage.Color)
        );
        Assert.Equal("1,000", Rows(results)[0].Amount.Text);

        // A later page arrives half a second after it is asked for, after the rows there are.
        results.RetrieveDataAndUpdate(3);
        game.Wait(0.4f);
        Assert.Equal(6, results.Data.Count);
        game.Wait(0.2f);
        // The fetched page numbers its rows from 0 and is appended, so skipping the six older rows
        // leaves just the three requested.
        Assert.Equal([(0, 0), (1, 10), (2, 20)], results.Data.Skip(6));
    }

    [Fact]
    public void BuildingsAreListedAndANullListLeavesTheRows()
    {
        using var game = Driver.StartEngine();
        var (grid, list) = (new BuildingsGridAdapter(), new BuildingsListAdapter());
        Kit.Canvas(
                "Page",
                50,
                Kit.Row(
                    Kit.List("Grid", out _, "", columns: 3).With(grid).Sized(700, 800),
                    Kit.List("List", out _, "").With(list).Sized(300, 800),
                    Kit.Card("InfoPanel", Kit.Text("", "About")).Ref(out grid.InfoPanel).Ref(out list.InfoPanel)
                )
            )
            .Spawn();
        game.Step();
        Assert.False(grid.InfoPanel.IsActiveSelf);

        grid.SetItems([new(), new()]);
        list.SetItems([new()]);
        game.Step(2);
        // Null is not an empty list here: the counts stay at 2 and 1.
        list.SetItems(null);
        grid.SetItems(null);
        game.Step();

        Assert.Equal((2, 1), (grid.Data.Count, list.Data.Count));
        grid.RetrieveDataAndUpdate(2);
        list.RetrieveDataAndUpdate(1);
        game.Wait(0.6f);
        Assert.Equal((4, 2), (grid.Data.Count, list.Data.Count));
        // Calls the handler directly with the first holder's button, so no click has to land on
        // it.
        list.OnInfoClicked(list.Node.GetInChildren<BuildingsListViewHolder>()!.InfoButton, list.Data[0]);
        Assert.True(list.InfoPanel.IsActiveSelf);
        Assert.NotNull(list.Node.GetInChildren<BuildingsListViewHolder>()?.LockPanelText);
        Assert.NotNull(grid.Node.GetInChildren<BuildingsGridItemViewsHolder>()?.BuildingImage);
    }

    private static AHResultViewHolder[] Rows(AuctionHouseResults results) =>
        [
            .. results
                .Node.GetInChildren<VirtualList>()!
                .Shown.OrderBy(row => row.Key)
                .Select(row => row.Value.Require<AHResultViewHolder>()),
        ];
}
