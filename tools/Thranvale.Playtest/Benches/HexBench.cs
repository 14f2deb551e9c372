/*
 * Times the building of a map at two sizes and compares the cost per cell, then has the frame
 * ratio measured over a whole generated map. Each build runs in a bare engine of its own, with a
 * fixed seed, so that repeated benches build the same land.
 */
using BrinServer;
using Thranvale.Client.WorldMap;
using Thranvale.Engine;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Grounds;

namespace Thranvale.Playtest.Benches;

/// <summary>How long the guild war's map takes to build from the server's cells, and to draw.</summary>
internal static class HexBench
{
    private const int Runs = 5;

    /// <summary>
    /// Held in a field because the growth figure looks its value up in the bench by this same key,
    /// and so does not measure it again.
    /// </summary>
    private static readonly Figure Build = new("hexmap.build", "s", _ => BuildSeconds(20, 15));

    /// <summary>
    /// Growth compares seconds per cell, 4,800 cells against 300, so 1 means that time grows in
    /// step with the map. If the small map takes 0.1 s and the large one 1.6 s, both cost 0.00033 s
    /// a cell and the growth is 1.
    /// </summary>
    public static Figure[] Figures =>
        [
            Build,
            new("hexmap.growth", "x", bench => BuildSeconds(80, 60) / (80 * 60) / (bench.ValueOf(Build) / (20 * 15))),
            WorldBench.FrameRatio("hexmap.frame_ratio", _ => ShowWhole(), DriverOptions.BareEngine),
        ];

    /// <summary>The median time to build a map, with its climate, and to triangulate every chunk.</summary>
    private static double BuildSeconds(int cellCountX, int cellCountZ)
    {
        using var game = Driver.StartEngine();
        var grid = HexMapLayout.Build(Engine.Scenes.Stage.Active.Add("Map"), cellCountX, cellCountZ);
        var tool = grid.Node.Add(
            new QUENHexMapGenerator
            {
                cellCountX = cellCountX,
                cellCountZ = cellCountZ,
                useFixedSeed = true,
                seed = HexLand.GeneratedSeed,
            }
        );
        tool.GenerateMap(cellCountX, cellCountZ, false);
        HexCellData[] cells = tool.cells;
        game.Step();
        // The cells are generated once, before the clock starts. The five runs build from them
        // again and again in the same grid.
        return Bench.Median(Runs, () => Bench.Milliseconds(() =>
                {
                    grid.CreateMap(cellCountX, cellCountZ, cells, HexOccupation.TeamA);
                    foreach (var chunk in grid.Chunks)
                    {
                        chunk.Triangulate();
                        chunk.Enabled = false;
                    }
                })) / 1000;
    }

    private static void ShowWhole()
    {
        var grid = HexLand.Generated();
        var middle = new Vector3(grid.CellCountX * HexMetrics.innerDiameter / 2, 0, grid.CellCountZ * 7.5f);
        HexLand.LookAt(middle, 400, 58);
    }
}
