/*
 * Makes a whole random map from a seed: GenerateMap recreates the grid, draws the regions, has a
 * LandShaper raise and erode the land and cut the rivers, and works out climate and terrain. The
 * order matters, as the climate reads the finished elevations, the river origins read the climate,
 * and the terrain types read both climate and rivers. The game's shared random source is reseeded
 * for this and put back at the end. The fields cellCount, landCells, regions and climate carry
 * results from step to step.
 */
namespace Thranvale.Client.WorldMap;

// A random map: regions, chunks of land raised and sunk within them, erosion, the climate, rivers and terrain types.
public sealed partial class HexMapGenerator
{
    public void GenerateMap(int x, int z, bool wrapping)
    {
        var random = Rng.Game;
        // Saved before FreshSeed draws, so the restore takes that draw back too. The same chance
        // value can therefore come up for the next map, and the clock is what sets the two seeds
        // apart.
        var originalState = random.State;
        if (!useFixedSeed)
            seed = FreshSeed(random);
        random.Reseed(seed);
        try
        {
            cellCount = x * z;
            if (!grid.CreateMap(x, z, wrapping))
                return;
            searchFrontier ??= new HexCellPriorityQueue();
            for (var i = 0; i < cellCount; i++)
                grid.GetCell(i).WaterLevel = waterLevel;

            var shaper = new LandShaper<HexCell, DrawnCells>(new DrawnCells(grid, searchFrontier), Land);
            CreateRegions(regions, regionCount, x, z, mapBorderX, mapBorderZ, regionBorder, wrapping);
            landCells = shaper.CreateLand(regions, landPercentage);
            shaper.ErodeLand();
            CreateClimate();
            var riverOrigins = RiverOrigins();
            // The river budget is a share of the land: 500 land cells at 10 percent give 50. An
            // exact half goes to the even number.
            shaper.CreateRivers(
                riverOrigins,
                (int)MathF.Round(landCells * riverPercentage * 0.01f, MidpointRounding.ToEven)
            );
            // RiverOrigins took this list from the pool. It goes back once the shaper is done with
            // it and must not be used after this line.
            ListPool<HexCell>.Add(riverOrigins);
            SetTerrainType();
            for (var i = 0; i < cellCount; i++)
                grid.GetCell(i).SearchPhase = 0;
        }
        finally
        {
            // Also runs on the early return above and on an exception, so the seed never leaks
            // into the rest of the game's chance.
            random.State = originalState;
        }
    }

    /// <summary>Fresh each time: chance, the clock's ticks and the seconds since the start, folded together.</summary>
    internal static int FreshSeed(RandomSource random)
    {
        var fresh = random.Range(0, int.MaxValue);
        fresh ^= (int)DateTime.Now.Ticks;
        fresh ^= (int)Time.RealNow;
        // The mask clears the sign bit, so the seed is never negative whatever the ticks folded
        // in.
        return fresh & int.MaxValue;
    }

    /// <summary>One to four regions for land, apart by the region border and clear of the map's edges.</summary>
    internal static void CreateRegions(
        List<MapRegion> regions,
        int regionCount,
        int countX,
        int countZ,
        int mapBorderX,
        int mapBorderZ,
        int regionBorder,
        bool wrapping
    )
    {
        regions.Clear();
        // A wrapping map has no edge in x, but its first and last regions meet across the seam, so
        // the border between regions applies there.
        var borderX = wrapping ? regionBorder : mapBorderX;
        // MapRegion is a struct, so each Add below stores a copy and this one variable can be
        // rewritten for the next region.
        var region = new MapRegion { zMin = mapBorderZ, zMax = countZ - mapBorderZ };
        switch (regionCount)
        {
            // Serves a count of 1 and any count not listed. When wrapping, the single region takes
            // the full width, having no other to keep apart from.
            default:
                (region.xMin, region.xMax) = wrapping ? (0, countX) : (borderX, countX - borderX);
                regions.Add(region);
                break;
            case 2:
                // An even chance between two regions side by side and two stacked in z. Side by
                // side on 80 columns with borders of 5, they span 5 to 35 and 45 to 75.
                if (Rng.Game.Value() < 0.5f)
                {
                    (region.xMin, region.xMax) = (borderX, countX / 2 - regionBorder);
                    regions.Add(region);
                    (region.xMin, region.xMax) = (countX / 2 + regionBorder, countX - borderX);
                    regions.Add(region);
                }
                else
                {
                    (region.xMin, region.xMax) = wrapping ? (0, countX) : (borderX, countX - borderX);
                    (region.zMin, region.zMax) = (mapBorderZ, countZ / 2 - regionBorder);
                    regions.Add(region);
                    (region.zMin, region.zMax) = (countZ / 2 + regionBorder, countZ - mapBorderZ);
                    regions.Add(region);
                }
                break;
            // Three columns, with the z range left as set at the top. On 80 columns with borders
            // of 5, integer division gives 5 to 21, 31 to 48 and 58 to 75.
            case 3:
                (region.xMin, region.xMax) = (borderX, countX / 3 - regionBorder);
                regions.Add(region);
                (region.xMin, region.xMax) = (countX / 3 + regionBorder, countX * 2 / 3 - regionBorder);
                regions.Add(region);
                (region.xMin, region.xMax) = (countX * 2 / 3 + regionBorder, countX - borderX);
                regions.Add(region);
                break;
            case 4:
                (region.xMin, region.xMax) = (borderX, countX / 2 - regionBorder);
                (region.zMin, region.zMax) = (mapBorderZ, countZ / 2 - regionBorder);
                // The four go round the map, so each step rewrites only one axis: low x, high x,
                // then high z, then low x again.
                regions.Add(region);
                (region.xMin, region.xMax) = (countX / 2 + regionBorder, countX - borderX);
                regions.Add(region);
                (region.zMin, region.zMax) = (countZ / 2 + regionBorder, countZ - mapBorderZ);
                regions.Add(region);
                (region.xMin, region.xMax) = (borderX, countX / 2 - regionBorder);
                regions.Add(region);
                break;
        }
    }

    /// <summary>Dry cells by how wet and high they are: the wettest and highest stand in the list up to four times.</summary>
    private List<HexCell> RiverOrigins()
    {
        var riverOrigins = ListPool<HexCell>.Get();
        for (var i = 0; i < cellCount; i++)
        {
            var cell = grid.GetCell(i);
            if (cell.IsUnderwater)
                continue;
            // Moisture times the height above water as a share of the greatest height. With water
            // at 3, a maximum of 8, elevation 7 and moisture 1, the weight is 0.8.
            var weight = climate[i].moisture * (cell.Elevation - waterLevel) / (elevationMaximum - waterLevel);
            // The tests add up: 0.8 passes all three and gives four entries, 0.6 gives two, 0.3
            // gives one, and exactly 0.25 gives none.
            if (weight > 0.75f)
            {
                riverOrigins.Add(cell);
                riverOrigins.Add(cell);
            }
            if (weight > 0.5f)
                riverOrigins.Add(cell);
            if (weight > 0.25f)
                riverOrigins.Add(cell);
        }
        return riverOrigins;
    }
}
