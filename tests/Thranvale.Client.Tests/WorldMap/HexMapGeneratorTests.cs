/*
 * Checks how the map generator turns climate into terrain, and that a seed fixes the map it makes.
 * Calm prepares a level grid with the weather switched off, so that the temperature and moisture
 * given to it are the ones each dry cell ends up with. The tests then set a few heights and run
 * CreateClimate before SetTerrainType, which reads the climate. The last test runs the whole
 * generation twice with one seed.
 */
using BrinServer;
using Thranvale.Client.WorldMap;
using Thranvale.Engine.Timing;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.WorldMap;

public sealed class HexMapGeneratorTests
{
    /// <summary>
    /// Each row gives elevation, temperature and moisture, then the expected terrain and plant
    /// level. Height alone can decide: at 0.7 and 0.05, elevation 3 gives terrain 0 and elevation 6
    /// gives 3.
    /// </summary>
    [Theory]
    [InlineData(3, 0.05f, 0.5f, 4, 0)]
    [InlineData(3, 0.7f, 0.9f, 1, 3)]
    [InlineData(3, 0.7f, 0.05f, 0, 0)]
    [InlineData(6, 0.7f, 0.05f, 3, 0)]
    [InlineData(8, 0.9f, 0.05f, 3, 0)]
    [InlineData(8, 0.9f, 0.9f, 4, 0)]
    public void ADryCellsTerrainFollowsItsTemperatureMoistureAndHeight(
        int elevation,
        float temperature,
        float moisture,
        int terrain,
        int plant
    )
    {
        using var game = Driver.StartEngine();
        var (grid, generator) = Calm(game, temperature, moisture);
        var cell = grid.At(5, 5);
        cell.Elevation = elevation;
        // The row expecting terrain 1 gets a river as well, and its plant level must still be 3.
        if (terrain == 1)
            cell.SetOutgoingRiver(HexDirection.E);

        generator.CreateClimate();
        generator.SetTerrainType();
        Assert.Equal((terrain, plant), (cell.TerrainTypeIndex, cell.PlantLevel));
    }

    [Fact]
    public void SunkenCellsAreCoastLakeBedOrDeepByHowFarTheyLieBelow()
    {
        using var game = Driver.StartEngine();
        var (grid, generator) = Calm(game, 0.5f, 0.5f);
        // The water stands at 3, so these cells, set to 2, 1 and -1, lie one, two and four levels
        // below it.
        var (coast, shallow, deep) = (grid.At(2, 2), grid.At(5, 5), grid.At(7, 7));
        (coast.Elevation, shallow.Elevation, deep.Elevation) = (2, 1, -1);

        generator.CreateClimate();
        generator.SetTerrainType();
        Assert.Equal(1, coast.TerrainTypeIndex);
        Assert.Equal(2, shallow.TerrainTypeIndex);
        Assert.Equal(3, deep.TerrainTypeIndex);
    }

    [Fact]
    public void ARandomMapHasLandRiversAndTheSameSeedMakesItAgain()
    {
        using var game = Driver.StartEngine();
        var grid = HexMaps.Build(game, 40, 30);
        var generator = grid.Node.Get<HexMapGenerator>()!;
        (generator.useFixedSeed, generator.seed) = (true, 77);

        var before = Rng.Game.State;
        generator.GenerateMap(40, 30, wrapping: false);
        // Generating with a seed must leave the game's own random sequence where it was.
        Assert.Equal(before, Rng.Game.State);
        var first = Elevations(grid);
        Assert.Contains(first, elevation => elevation >= generator.waterLevel);
        Assert.Contains(Enumerable.Range(0, grid.CellCount), i => grid.GetCell(i).HasRiver);

        generator.GenerateMap(40, 30, wrapping: false);
        // The heights of the first map were copied to an array, so making the second on the same
        // grid does not overwrite them.
        Assert.Equal(first, Elevations(grid));
    }

    /// <summary>A map at sea level whose air neither moves nor rains, so that every dry cell keeps its moisture.</summary>
    private static (HexGrid, HexMapGenerator) Calm(Driver game, float temperature, float moisture)
    {
        var grid = HexMaps.Build(game, 10, 10);
        // Equal low and high temperatures without jitter give the whole map one temperature,
        // wherever a cell lies.
        var generator = grid.Node.Get<HexMapGenerator>()!;
        (generator.lowTemperature, generator.highTemperature, generator.temperatureJitter) = (
            temperature,
            temperature,
            0
        );
        (generator.startingMoisture, generator.evaporationFactor, generator.precipitationFactor) = (moisture, 0, 0);
        (generator.runoffFactor, generator.seepageFactor) = (0, 0);
        // Ground level with the water counts as dry, so a test makes a cell sunken just by
        // lowering it.
        for (var i = 0; i < grid.CellCount; i++)
            (grid.GetCell(i).WaterLevel, grid.GetCell(i).Elevation) = (3, 3);
        return (grid, generator);
    }

    private static int[] Elevations(HexGrid grid) =>
        [.. Enumerable.Range(0, grid.CellCount).Select(i => grid.GetCell(i).Elevation)];
}
