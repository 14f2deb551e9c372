/*
 * Simulates a simple water cycle over the grid and turns the outcome into terrain types and plant
 * levels. CreateClimate gives the cells a starting moisture and runs EvolveClimate over them in
 * passes, which read climate, write nextClimate and then swap the two. SetTerrainType looks up a
 * biome from that moisture and a temperature made of latitude, height and noise, while flooded
 * cells go to UnderwaterTerrain. It indexes climate by cell, so CreateClimate must have run for
 * the present grid first. Elevations and water must be in place before both, and rivers before
 * SetTerrainType.
 */
namespace Thranvale.Client.WorldMap;

/// <summary>
/// Works out the climate of the grid's cells and, from it, each cell's terrain type and plants: the server sends
/// neither. In the map editor it also makes whole maps of land, erosion, rivers and lakes.
/// </summary>
public sealed partial class HexMapGenerator : LandGenerator
{
    private const int ClimatePasses = 40;

    /// <summary>
    /// The upper limits of the first three bands, in rising order as Band needs. Three limits make
    /// four bands, which is where the four rows and columns of the biome table come from.
    /// </summary>
    private static readonly float[] temperatureBands = [0.1f, 0.3f, 0.6f];
    private static readonly float[] moistureBands = [0.12f, 0.28f, 0.85f];

    /// <summary>
    /// Four rows of four: the row is the temperature band, coldest first, and the column the
    /// moisture band, driest first. Another band on either axis would need the table and the factor
    /// 4 in SetTerrainType changed along with it.
    /// </summary>
    private static readonly Biome[] biomes =
    [
        new(0, 0),
        new(4, 0),
        new(4, 0),
        new(4, 0),
        new(0, 0),
        new(2, 0),
        new(2, 1),
        new(2, 2),
        new(0, 0),
        new(1, 0),
        new(1, 1),
        new(1, 2),
        new(0, 0),
        new(1, 1),
        new(1, 2),
        new(1, 3),
    ];

    public HexGrid grid = null!;
    public float startingMoisture = 0.1f;
    public float evaporationFactor = 0.5f;
    public float precipitationFactor = 0.25f;
    public float runoffFactor = 0.25f;
    public float seepageFactor = 0.125f;
    public HexDirection windDirection = HexDirection.NW;
    public float windStrength = 4f;
    public float lowTemperature = 0f,
        highTemperature = 1f;
    public HemisphereMode hemisphere = HemisphereMode.Both;
    public float temperatureJitter = 0.1f;

    private HexCellPriorityQueue? searchFrontier;
    private int cellCount,
        landCells;
    private int temperatureJitterChannel;
    private readonly List<MapRegion> regions = [];
    /// <summary>
    /// Two buffers, so that a pass reads only the last pass's values. They trade places after each
    /// pass, and climate is then the finished one.
    /// </summary>
    private List<ClimateData> climate = [],
        nextClimate = [];

    public enum HemisphereMode
    {
        Both,
        North,
        South,
    }

    public struct MapRegion
    {
        public int xMin,
            xMax,
            zMin,
            zMax;
    }

    public struct ClimateData
    {
        public float clouds,
            moisture;
    }

    public readonly record struct Biome(int terrain, int plant);

    /// <summary>The moisture of each cell once the climate has run, in index order.</summary>
    public IReadOnlyList<ClimateData> Climate => climate;

    /// <summary>Forty passes of evaporation, rain, wind-blown clouds, runoff and seepage.</summary>
    public void CreateClimate()
    {
        climate.Clear();
        nextClimate.Clear();
        // Counted here and again in SetTerrainType, because both can be called without
        // GenerateMap.
        cellCount = grid.cellCountX * grid.cellCountZ;
        var initialData = new ClimateData { moisture = startingMoisture };
        for (var i = 0; i < cellCount; i++)
        {
            climate.Add(initialData);
            // The next buffer must start at zero, since cells add their shares to whatever their
            // neighbours' slots already hold.
            nextClimate.Add(default);
        }
        for (var cycle = 0; cycle < ClimatePasses; cycle++)
        {
            for (var i = 0; i < cellCount; i++)
                EvolveClimate(i);
            (climate, nextClimate) = (nextClimate, climate);
        }
    }

    private void EvolveClimate(int cellIndex)
    {
        var cell = grid.GetCell(cellIndex);
        var cellClimate = climate[cellIndex];
        if (cell.IsUnderwater)
        {
            // Water stays fully moist and gives off the same amount of cloud in each pass; land
            // gives off only moisture it has, and loses it.
            cellClimate.moisture = 1f;
            cellClimate.clouds += evaporationFactor;
        }
        else
        {
            var evaporation = cellClimate.moisture * evaporationFactor;
            cellClimate.moisture -= evaporation;
            cellClimate.clouds += evaporation;
        }

        var precipitation = cellClimate.clouds * precipitationFactor;
        cellClimate.clouds -= precipitation;
        cellClimate.moisture += precipitation;

        // High ground holds less cloud, and what is over the limit rains out at once. With a
        // maximum elevation of 8, a cell at 3 can hold 1 - 3/9, about 0.67.
        var cloudMaximum = 1f - cell.ViewElevation / (elevationMaximum + 1f);
        if (cellClimate.clouds > cloudMaximum)
        {
            cellClimate.moisture += cellClimate.clouds - cloudMaximum;
            cellClimate.clouds = cloudMaximum;
        }

        // The wind direction is the side it blows from, so the clouds drift to the opposite side.
        var mainDispersalDirection = windDirection.Opposite();
        // The cloud leaves in full: at wind strength 4 it is cut into ninths, four going downwind
        // and one to each of the other five sides. All three shares are fixed before the loop, so
        // the order of the neighbours does not change them.
        var cloudDispersal = cellClimate.clouds * (1f / (5f + windStrength));
        var runoff = cellClimate.moisture * runoffFactor * (1f / 6f);
        var seepage = cellClimate.moisture * seepageFactor * (1f / 6f);
        for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
        {
            // At the map's edge the cloud bound that way is lost, but moisture is not, as it is
            // only taken off for a neighbour that exists.
            if (cell.GetNeighbor(d) is not { } neighbor)
                continue;
            var neighborClimate = nextClimate[neighbor.Index];
            neighborClimate.clouds += d == mainDispersalDirection ? cloudDispersal * windStrength : cloudDispersal;

            // Lower neighbours get runoff and level ones the smaller seepage, while higher ones
            // get cloud alone.
            var elevationDelta = neighbor.ViewElevation - cell.ViewElevation;
            if (elevationDelta < 0)
            {
                cellClimate.moisture -= runoff;
                neighborClimate.moisture += runoff;
            }
            else if (elevationDelta == 0)
            {
                cellClimate.moisture -= seepage;
                neighborClimate.moisture += seepage;
            }
            nextClimate[neighbor.Index] = neighborClimate;
        }

        var nextCellClimate = nextClimate[cellIndex];
        // Joins the moisture kept here to what neighbours have already passed on, and caps the sum
        // at 1. The cell's own cloud is not carried over, as it has all been dispersed.
        nextCellClimate.moisture = MathF.Min(nextCellClimate.moisture + cellClimate.moisture, 1f);
        nextClimate[cellIndex] = nextCellClimate;
        // This slot has been read for the last time in this pass. It is zeroed because the list
        // becomes the next buffer after the swap.
        climate[cellIndex] = default;
    }

    /// <summary>
    /// Gives every cell its terrain type, and each dry one its plants, from its temperature and moisture. The
    /// temperature's noise channel is drawn afresh, so two builds of one map may differ near a band's edge.
    /// </summary>
    public void SetTerrainType()
    {
        // One channel serves the whole pass, not one for each cell. Within GenerateMap the draw
        // comes after the reseeding and so follows the seed.
        temperatureJitterChannel = Rng.Game.Range(0, 4);
        cellCount = grid.cellCountX * grid.cellCountZ;
        // Halfway between the water and the greatest height: with water at 2 and a maximum of 8,
        // it is 5.
        var rockDesertElevation = elevationMaximum - (elevationMaximum - waterLevel) / 2;
        for (var i = 0; i < cellCount; i++)
        {
            var cell = grid.GetCell(i);
            var temperature = DetermineTemperature(cell);
            var moisture = climate[i].moisture;
            if (cell.IsUnderwater)
            {
                cell.TerrainTypeIndex = UnderwaterTerrain(cell, temperature);
                continue;
            }

            var t = Band(temperatureBands, temperature);
            var m = Band(moistureBands, moisture);
            // For example, temperature 0.45 and moisture 0.3 both fall in band 2, so entry 10
            // gives terrain 1 with plant level 1, and a river raises that to 2.
            var cellBiome = biomes[t * 4 + m];
            var (terrain, plant) = (cellBiome.terrain, cellBiome.plant);
            if (terrain == 0)
            {
                // Terrain 0 turns to 3 from this height up, the summit included; any other terrain
                // changes only at the very top, to 4.
                if (cell.Elevation >= rockDesertElevation)
                    terrain = 3;
            }
            else if (cell.Elevation == elevationMaximum)
            {
                (terrain, plant) = (4, 0);
            }
            // Comes after the height rules, so a cell that has just become terrain 4 loses its
            // plants as well. A river adds one level, up to 3.
            if (terrain == 4)
                plant = 0;
            else if (plant < 3 && cell.HasRiver)
                plant += 1;
            cell.TerrainTypeIndex = terrain;
            cell.PlantLevel = plant;
        }
    }

    /// <summary>The index of the first band above the value, or the count when none is.</summary>
    private static int Band(float[] bands, float value)
    {
        // A value equal to a limit belongs to the band above it: 0.3 among the temperatures gives
        // 2.
        var band = 0;
        while (band < bands.Length && value >= bands[band])
            band++;
        return band;
    }

    private int UnderwaterTerrain(HexCell cell, float temperature)
    {
        var fertile = temperature < temperatureBands[0] ? 2 : 1;
        // Only cells one step below the general water level look at their shore. A neighbour level
        // with the water counts as a slope and a higher one as a cliff.
        if (cell.Elevation == waterLevel - 1)
        {
            int cliffs = 0,
                slopes = 0;
            foreach (var neighbor in cell.GetNeighbors())
            {
                if (neighbor is null)
                    continue;
                var delta = neighbor.Elevation - cell.WaterLevel;
                if (delta == 0)
                    slopes += 1;
                else if (delta > 0)
                    cliffs += 1;
            }
            // Checked in this order: more than three shore neighbours make an inlet or small lake,
            // then one cliff outweighs any number of slopes, and open water comes last.
            if (cliffs + slopes > 3)
                return fertile;
            if (cliffs > 0)
                return 3;
            return slopes > 0 ? 0 : fertile;
        }
        // A flooded cell this high has a water level of its own above the general one. Of the
        // deeper cells, those below elevation 0 get 3 and the others 2.
        if (cell.Elevation >= waterLevel)
            return fertile;
        return cell.Elevation < 0 ? 3 : 2;
    }

    private float DetermineTemperature(HexCell cell)
    {
        var latitude = (float)cell.coordinates.Z / grid.cellCountZ;
        if (hemisphere == HemisphereMode.Both)
        {
            // Folds the map so that both z edges are cold and the middle is warm: row 15 of 20
            // gives 1.5, which becomes 0.5. North turns the scale round, and South uses it as it
            // is.
            latitude *= 2f;
            if (latitude > 1f)
                latitude = 2f - latitude;
        }
        else if (hemisphere == HemisphereMode.North)
        {
            latitude = 1f - latitude;
        }

        var temperature = Maths.Lerp(lowTemperature, highTemperature, latitude);
        // Height cools: with water at 3 and a maximum of 8, a cell at the water level keeps its
        // full temperature and one at the top a sixth of it. The added 1 keeps the divisor above
        // zero when the two levels are equal.
        temperature *= 1f - (cell.ViewElevation - waterLevel) / (elevationMaximum - waterLevel + 1f);
        var jitter = HexMetrics.SampleNoise(cell.Position * 0.1f)[temperatureJitterChannel];
        // Moves the noise to either side of zero: a sample of 0.5 changes nothing and a sample of
        // 1 adds the full jitter. It is added after the cooling, so height does not weaken it.
        temperature += (jitter * 2f - 1f) * temperatureJitter;
        return temperature;
    }
}
