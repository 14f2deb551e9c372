using Thranvale.Engine.Rendering;

namespace Thranvale.Client.WorldMap;

/// <summary>
/// The geometry of the drawn map: cells are pointy-topped, with corner 0 due north of the centre, and direction d is
/// the edge from corner d to corner d + 1. Each cell is a flat solid core with bridges toward its neighbours.
/// </summary>
public static partial class HexMetrics
{
    public const float outerToInner = 0.8660254f;
    public const float innerToOuter = 1f / outerToInner;
    public const float outerRadius = 10f;
    public const float innerRadius = outerRadius * outerToInner;
    public const float innerDiameter = innerRadius * 2f;
    public const float solidFactor = 0.84f;
    public const float blendFactor = 1f - solidFactor;
    public const float waterFactor = 0.6f;
    public const float waterBlendFactor = 1f - waterFactor;
    public const float elevationStep = 3f;
    public const int terracesPerSlope = 2;
    public const int terraceSteps = terracesPerSlope * 2 + 1;
    public const float horizontalTerraceStepSize = 1f / terraceSteps;
    public const float verticalTerraceStepSize = 1f / (terracesPerSlope + 1);
    public const float cellPerturbStrength = 4f;
    public const float elevationPerturbStrength = 1.5f;
    public const float streamBedElevationOffset = -1.75f;
    public const float waterElevationOffset = -0.5f;
    public const float wallHeight = 4f;
    public const float wallYOffset = -1f;
    public const float wallThickness = 0.75f;
    public const float wallElevationOffset = verticalTerraceStepSize;
    public const float wallTowerThreshold = 1.0f;
    public const float bridgeDesignLength = 7f;
    public const float noiseScale = 0.003f;
    public const int chunkSizeX = 5;
    public const int chunkSizeZ = 5;
    public const int hashGridSize = 256;
    public const float hashGridScale = 0.25f;

    private static readonly Vector3[] corners =
    [
        new(0f, 0f, outerRadius),
        new(innerRadius, 0f, 0.5f * outerRadius),
        new(innerRadius, 0f, -0.5f * outerRadius),
        new(0f, 0f, -outerRadius),
        new(-innerRadius, 0f, -0.5f * outerRadius),
        new(-innerRadius, 0f, 0.5f * outerRadius),
        new(0f, 0f, outerRadius),
    ];

    private static readonly float[][] featureThresholds =
    [
        [0f, 0f, 0.4f],
        [0f, 0.4f, 0.6f],
        [0.4f, 0.6f, 0.8f],
    ];

    private static HexHash[]? hashGrid;

    /// <summary>Four smooth channels in [0, 1]: x and z push vertices about, y lifts cell centres.</summary>
    public static Texture? noiseSource;

    /// <summary>The number of cell columns of a map that wraps east and west, or 0.</summary>
    public static int wrapSize;

    public static bool Wrapping => wrapSize > 0;

    public static Vector3 GetFirstCorner(HexDirection direction) => corners[(int)direction];

    public static Vector3 GetSecondCorner(HexDirection direction) => corners[(int)direction + 1];

    public static Vector3 GetFirstSolidCorner(HexDirection direction) => corners[(int)direction] * solidFactor;

    public static Vector3 GetSecondSolidCorner(HexDirection direction) => corners[(int)direction + 1] * solidFactor;

    public static Vector3 GetSolidEdgeMiddle(HexDirection direction) =>
        (corners[(int)direction] + corners[(int)direction + 1]) * (0.5f * solidFactor);

    public static Vector3 GetFirstWaterCorner(HexDirection direction) => corners[(int)direction] * waterFactor;

    public static Vector3 GetSecondWaterCorner(HexDirection direction) => corners[(int)direction + 1] * waterFactor;

    /// <summary>From a solid edge to the facing one of the neighbour, level; the caller adds the rise.</summary>
    public static Vector3 GetBridge(HexDirection direction) =>
        (corners[(int)direction] + corners[(int)direction + 1]) * blendFactor;

    public static Vector3 GetWaterBridge(HexDirection direction) =>
        (corners[(int)direction] + corners[(int)direction + 1]) * waterBlendFactor;

    /// <summary>A slope climbs only on odd steps, so that it becomes flat terraces with risers between them.</summary>
    public static Vector3 TerraceLerp(Vector3 a, Vector3 b, int step)
    {
        var h = step * horizontalTerraceStepSize;
        a.X += (b.X - a.X) * h;
        a.Z += (b.Z - a.Z) * h;
        var v = (step + 1) / 2 * verticalTerraceStepSize;
        a.Y += (b.Y - a.Y) * v;
        return a;
    }

    public static Color TerraceLerp(Color a, Color b, int step) =>
        Color.Lerp(a, b, Math.Clamp(step * horizontalTerraceStepSize, 0f, 1f));

    /// <summary>The foot of a wall between two edges: a third of the way up a slope from whichever side is lower.</summary>
    public static Vector3 WallLerp(Vector3 near, Vector3 far)
    {
        near.X += (far.X - near.X) * 0.5f;
        near.Z += (far.Z - near.Z) * 0.5f;
        var v = near.Y < far.Y ? wallElevationOffset : 1f - wallElevationOffset;
        near.Y += (far.Y - near.Y) * v + wallYOffset;
        return near;
    }

    public static Vector3 WallThicknessOffset(Vector3 near, Vector3 far)
    {
        var offset = new Vector3(far.X - near.X, 0f, far.Z - near.Z);
        return offset.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(offset) * (wallThickness * 0.5f);
    }

    public static HexEdgeType GetEdgeType(int elevation1, int elevation2) =>
        HexCellData.GetEdgeType(elevation1, elevation2);

    /// <summary>The feature table's row for a level from 1 to 3, given as 0 to 2. The array itself: do not change it.</summary>
    public static float[] GetFeatureThresholds(int level) => featureThresholds[level];
}
