/*
 * Checks hex coordinates, movement costs, path search and rivers on grids that Grid links up. The
 * search is compared with CheapestCosts, a plain exhaustive calculation, and both rest on
 * GetMoveCost, whose own results are pinned by a separate test.
 */
using BrinServer;
using static BrinServer.HexDirection;

namespace Thranvale.Shared.Tests.Model;

public class HexTests
{
    [Fact]
    public void Coordinates_and_directions_wrap_and_truncate_as_on_the_server()
    {
        // The column loses half the row: 3 - 4 / 2 = 1, and the three parts add up to 0. For row
        // -1 the half is cut to 0, where rounding down would give -1 and so a first part of 1.
        Assert.Equal("(1, -5, 4)", HexCoordinates.FromOffsetCoordinates(3, 4).ToString());
        Assert.Equal("(0, 1, -1)", HexCoordinates.FromOffsetCoordinates(0, -1).ToString());
        Assert.Equal([NW, NE, NE, NW, E], new[] { NE.Previous(), NW.Next(), SW.Opposite(), E.Previous2(), NW.Next2() });
    }

    /// <summary>
    /// Flat ground costs 5 and a slope of one 10, while a road makes it 1 and also leads through a
    /// wall. Water above the ground and a height difference of two block the step even with a road.
    /// The plain cost ignores walls and slopes but keeps those two blocks.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false, 5, 1)]
    [InlineData(1, 1, false, false, 10, 1)]
    [InlineData(0, 1, false, true, -1, -1)]
    [InlineData(-2, -2, false, true, -1, -1)]
    [InlineData(0, 0, true, false, -1, 1)]
    [InlineData(1, 0, true, true, 1, 1)]
    public void A_step_costs_by_its_ground(int elevation, int water, bool walled, bool road, int cost, int plainCost)
    {
        var (from, to) = (
            new HexCellData(),
            new HexCellData
            {
                Elevation = elevation,
                WaterLevel = water,
                Walled = walled,
            }
        );
        from.Roads[(int)E] = road;

        Assert.Equal(
            (cost, plainCost),
            (HexCellData.GetMoveCost(from, to, E, true), HexCellData.GetMoveCost(from, to, E, false))
        );
    }

    [Fact]
    public void A_path_runs_from_the_target_back_to_the_start()
    {
        var row = Grid(3, 1);
        // A value left over from elsewhere must not steer the search.
        row[0].SearchHeuristic = -7;

        Assert.Equal([row[2], row[1], row[0]], HexCellData.GetPath(row[0], row[2]));
        // The distance belongs to the search just made and counts its steps, not their cost of 5
        // each.
        Assert.Equal(2, HexCellData.GetCurrentPathDistance());
        Assert.Equal([row[1]], HexCellData.GetPath(row[1], row[1]));

        row[1].WaterLevel = 1;
        Assert.Null(HexCellData.GetPath(row[0], row[2]));
        Assert.Equal(-1, HexCellData.GetCurrentPathDistance());
    }

    /// <summary>
    /// The runs share no cells, so one can disturb another only through state that the search
    /// itself keeps. The seed makes each grid repeatable.
    /// </summary>
    [Fact]
    public void Searches_side_by_side_each_find_the_cheapest_path() => Parallel.For(0, 40, seed =>
        {
            var random = new Random(seed);
            var cells = Grid(8, 8);
            foreach (var cell in cells)
            {
                (cell.Elevation, cell.Walled) = (random.Next(3), random.Next(8) == 0);
                // A road is set on one side only, so a step may cost less one way than back. The
                // costs must be added up in the direction of travel.
                cell.Roads[random.Next(6)] = true;
            }

            var cheapest = CheapestCosts(cells);
            foreach (var target in cells)
            {
                var path = HexCellData.GetPath(cells[0], target);
                // The path begins at the target, so pairing it with itself shifted by one gives
                // each step as (from, to). A missing path gives null, which is also what
                // CheapestCosts holds for a cell out of reach.
                var cost = path?.Skip(1).Zip(path, (from, to) => Cost(from, Array.IndexOf(from.Neighbors, to))).Sum();
                Assert.Equal(cheapest[target.Index], cost);
            }
        });

    [Fact]
    public void A_river_flows_downhill_and_replaces_those_in_its_way()
    {
        var row = Grid(3, 1);
        (row[2].Elevation, row[0].SpecialType) = (1, CellSpecialType.Mine);

        row[0].SetOutgoingRiver(E);
        // This would run uphill from 0 to 1 and is ignored, so the river still ends in the middle
        // cell. The first river has already removed the mine.
        row[1].SetOutgoingRiver(E);
        Assert.Equal(
            (true, W, CellSpecialType.None),
            (row[1].HasRiverBeginOrEnd, row[1].IncomingRiver, row[0].SpecialType)
        );

        // Turning the river round drops the old one at both ends, or the first cell would keep its
        // outflow.
        row[1].SetOutgoingRiver(W);
        Assert.Equal(
            [(true, false), (false, true), (false, false)],
            row.Select(cell => (cell.HasIncomingRiver, cell.HasOutgoingRiver))
        );

        // Water as high as the next cell's ground lets the river leave that way, though the cell
        // itself lies lower.
        row[1].WaterLevel = 1;
        row[1].SetOutgoingRiver(E);
        Assert.Equal([false, true, true], row.Select(cell => cell.HasRiver));
    }

    private static int Cost(HexCellData from, int side) =>
        from.Neighbors[side] is { } to ? HexCellData.GetMoveCost(from, to, (HexDirection)side, true) : -1;

    private static int?[] CheapestCosts(List<HexCellData> cells)
    {
        var costs = new int?[cells.Count];
        Relax(cells[0], 0);
        return costs;

        void Relax(HexCellData cell, int cost)
        {
            // An unvisited cell holds null, for which this comparison is false. Going on only with
            // a lower cost, and each step costing more than 0, is what ends the recursion.
            if (costs[cell.Index] <= cost)
                return;
            costs[cell.Index] = cost;
            foreach (var side in Enumerable.Range(0, 6).Where(side => Cost(cell, side) > 0))
                Relax(cell.Neighbors[side]!, cost + Cost(cell, side));
        }
    }

    private static List<HexCellData> Grid(int width, int height)
    {
        List<HexCellData> cells = [];
        for (var i = 0; i < width * height; i++)
        {
            var cell = new HexCellData { Index = i, coordinates = new(i % width, i / width) };
            cells.Add(cell);
            // Links go to cells already made, and SetNeighbor is relied on for the way back. In a
            // grid 8 wide, cell 9 is linked to 8, 1 and 2.
            if (i % width > 0)
                cell.SetNeighbor(W, cells[i - 1]);
            if (i >= width)
                cell.SetNeighbor(SW, cells[i - width]);
            if (i >= width && i % width < width - 1)
                cell.SetNeighbor(SE, cells[i - width + 1]);
        }
        return cells;
    }
}
