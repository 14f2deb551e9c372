using Thranvale.Engine.Rendering;

namespace Thranvale.Client.DevTools.Terrain;

/// <summary>
/// A stack of layers, each weighted by its rules (height and slope bands, painted weight, noise, an image's channel,
/// another layer), evaluated one splat texel at a time. A layer past the splat layers stands for a kind of tree,
/// which it scatters where it weighs. Whoever drives the evaluation fills the working fields first.
/// </summary>
public sealed partial class MiniTerrainDecorator : Component
{
    public enum LayerType
    {
        texture,
        tree,
    }

    public enum FilterType
    {
        height,
        slope,
        painted,
        noise,
        texture,
        layer,
    }

    public enum ImageChannel
    {
        r,
        g,
        b,
        a,
    }

    public enum BlendType
    {
        add,
        sub,
        mul,
        max,
        min,
    }

    public sealed class Layers
    {
        public string name = "";
        public bool active = true;
        public int layerIndex;
        public LayerType layerType;
        public float probability;
        public int maximumTreeCount;
        public int treeCount;
        public float width = 1,
            height = 1;
        public float randomPosition,
            randomRotation,
            randomSize,
            randomHealth;
        public float offset;
        public List<Rules> rules = [];
        public int activeRuleCount;
        public float resultWeight;
        public float debugLayerWeight,
            debugResultWeight;
    }

    public sealed class Rules
    {
        public bool active;
        public FilterType filter;
        public float min,
            max;
        public float frequency,
            lacunarity;
        public float intensity = 1;
        public float contrast;
        public Texture? texture;
        public ImageChannel imageChannel;
        public int targetLayerIndex;
        public Vector4[] map = [];
        public BlendType blend;
        public float weight,
            debugWeight;
    }

    public Engine.Rendering.Terrain? t;
    public List<Layers> layers = [];
    public float fallOffDistance = 2;
    public bool fallOfNoise = true;
    public float fallofNoiseFrequency = 150;
    public float fallofNoiseAmplitude = 1;
    public int perlinOctaves = 5;
    public int smoothcount = 1;
    public bool clearTrees = true;

    /// <summary>A splat texel: x is compared with the row and y with the column.</summary>
    public Vector2 debugPos;
    public int textureLayerCount;

    public int treePrototypeCount,
        alphamapWidth,
        alphamapHeight,
        heightMapWidth,
        heightMapHeight;

    /// <summary>The splat weights being built, by row, column and layer.</summary>
    public float[,,] map = new float[0, 0, 0];

    /// <summary>Draws the trees' chances and jitter.</summary>
    public RandomSource Random = Rng.Visual;

    protected override void OnEnable() => GetTerrain();

    protected override void OnStart() => GetTerrain();

    public Engine.Rendering.Terrain? GetTerrain() => t = Node.Get<Engine.Rendering.Terrain>();

    /// <summary>The decoration itself has no driver here: the routine only waits a moment and ends.</summary>
    public void Decorate() => StartRoutine(Decoration());

    private static IEnumerable<Wait> Decoration()
    {
        yield return Wait.Seconds(0);
    }
}
