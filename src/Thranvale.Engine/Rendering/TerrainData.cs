namespace Thranvale.Engine.Rendering;

public readonly record struct SplatLayer(string Name, Color Color);

public sealed record TreePrototype(string Name, Mesh Mesh, Material Material);

/// <param name="Position">Across the terrain from 0 to 1 in x and z, and in y as a fraction of its height.</param>
/// <param name="Rotation">Radians about the vertical.</param>
public record struct TreeInstance(
    Vector3 Position,
    float WidthScale,
    float HeightScale,
    float Rotation,
    Color Color,
    Color LightmapColor,
    int PrototypeIndex
);

/// <summary>
/// A height field: a square grid of heights from 0 to 1, a splat map that holds one weight per layer for each texel,
/// and the trees on it. Rows run along z and columns along x, both for the heights and for the splat map.
/// </summary>
public sealed class TerrainData(int heightmapResolution, Vector3 size, int alphamapResolution, SplatLayer[] layers)
{
    public int HeightmapResolution { get; } = heightmapResolution;
    public Vector3 Size { get; } = size;
    public float[,] Heights { get; } = new float[heightmapResolution, heightmapResolution];
    public int AlphamapWidth { get; } = alphamapResolution;
    public int AlphamapHeight { get; } = alphamapResolution;
    public SplatLayer[] SplatLayers { get; } = layers;

    /// <summary>Indexed by row, column and layer.</summary>
    public float[,,] Alphamaps { get; } = new float[alphamapResolution, alphamapResolution, layers.Length];

    public List<TreePrototype> TreePrototypes { get; } = [];
    public List<TreeInstance> TreeInstances { get; } = [];

    /// <summary>The size of one step of the grid, and the height that 1 stands for.</summary>
    public Vector3 HeightmapScale =>
        new(Size.X / (HeightmapResolution - 1), Size.Y, Size.Z / (HeightmapResolution - 1));

    /// <summary>In world units, at a sample; samples off the grid take the nearest edge's.</summary>
    public float GetHeight(int column, int row) =>
        Heights[Math.Clamp(row, 0, HeightmapResolution - 1), Math.Clamp(column, 0, HeightmapResolution - 1)] * Size.Y;

    /// <summary>Degrees from level, at a point given from 0 to 1 across.</summary>
    public float GetSteepness(float x, float z)
    {
        var (column, row) = ((int)(x * (HeightmapResolution - 1)), (int)(z * (HeightmapResolution - 1)));
        var scale = HeightmapScale;
        var dx = (GetHeight(column + 1, row) - GetHeight(column - 1, row)) / (2 * scale.X);
        var dz = (GetHeight(column, row + 1) - GetHeight(column, row - 1)) / (2 * scale.Z);
        return MathF.Atan(MathF.Sqrt(dx * dx + dz * dz)) * Maths.RadiansToDegrees;
    }

    /// <summary>The splat map's colour at a texel: each layer's colour by its weight.</summary>
    public Color MixAt(int column, int row)
    {
        var (r, c) = (Math.Clamp(row, 0, AlphamapHeight - 1), Math.Clamp(column, 0, AlphamapWidth - 1));
        var mixed = Vector4.Zero;
        for (var layer = 0; layer < SplatLayers.Length; layer++)
            mixed += SplatLayers[layer].Color.ToVector() * Alphamaps[r, c, layer];
        return Color.FromVector(mixed with { W = 1 });
    }
}
