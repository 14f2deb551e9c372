/*
 * Holds the tunable settings shared by the map generators, and bundles those that shape the land
 * into a LandSettings value. The seed, land share, borders, regions and river share stay outside
 * the bundle, for derived classes to read directly.
 */
namespace Thranvale.Client.WorldMap;

/// <summary>The settings that both map generators raise, sink, erode and water their land by.</summary>
public abstract class LandGenerator : Component
{
    public bool useFixedSeed;
    public int seed;
    public float jitterProbability = 0.25f;
    public int chunkSizeMin = 30,
        chunkSizeMax = 100;
    public float highRiseProbability = 0.25f;
    public float sinkProbability = 0.2f;
    public int landPercentage = 50;
    public int waterLevel = 3;
    public int elevationMinimum = -2,
        elevationMaximum = 8;
    public int mapBorderX = 5,
        mapBorderZ = 5;
    public int regionBorder = 5;
    public int regionCount = 1;
    public int erosionPercentage = 50;
    public int riverPercentage = 10;
    public float extraLakeProbability = 0.25f;

    /// <summary>
    /// Built anew on each read, so it reflects the fields at that moment. Arguments go by position,
    /// and neighbours of the same type could be swapped without a compile error.
    /// </summary>
    private protected LandSettings Land =>
        new(
            jitterProbability,
            chunkSizeMin,
            chunkSizeMax,
            highRiseProbability,
            sinkProbability,
            waterLevel,
            elevationMinimum,
            elevationMaximum,
            erosionPercentage,
            extraLakeProbability
        );
}
