/*
 * Works out how strongly each active layer applies at one splat texel, and may plant a tree there.
 * ProcessLayers is the way in: it takes a layer's rules in list order, has RuleWeight turn each
 * into a figure from 0 to 1, blends them and stores the clamped result on the layer, from which
 * Scatter takes its chance. The sizes, map and the image rules' texels must be filled beforehand,
 * as TerrainPanel.Evaluate does. The row comes first in nPos and in the x, y pair here, whereas
 * GetHeight, GetSteepness and GetWeight take the column first.
 */
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.DevTools.Terrain;

// The evaluation at one texel, and its helpers.
public sealed partial class MiniTerrainDecorator
{
    private static readonly Color Withered = new(1, 0.8f, 0, 1);

    /// <summary>
    /// 1 inside the band less half the fall-off at each end, ramping over the fall-off, and unclamped beyond the
    /// ramps: the rule's contrast step clamps it.
    /// </summary>
    public static float CalculateWeigth(float val, float min, float max, float falloff)
    {
        // The ramps are centred on min and max, so a value right on a limit weighs one half: with
        // 0 to 14 and a fall-off of 2, 1 to 13 give 1, 14 gives 0.5 and 16 gives -0.5.
        var half = falloff / 2;
        if (val >= min + half && val <= max - half)
            return 1;
        if (val < min + half)
            return (val - (min - half)) / falloff;
        if (val > max - half)
            return 1 - (val - (max - half)) / falloff;
        // Only a NaN gets here, as any other value meets one of the three tests.
        return 0;
    }

    /// <summary>Octaves of noise, each at half the amplitude and the lacunarity times the frequency of the last.</summary>
    public float ProPerlin(float x, float y, float frequency, float lacunarity)
    {
        // Dividing by the summed amplitudes (1.9375 for five octaves) keeps the result in the
        // range of a single octave; it needs at least one octave, or both sums stay 0.
        var (sum, total, amplitude) = (0f, 0f, 1f);
        for (var octave = 0; octave < perlinOctaves; octave++)
        {
            sum += Noise.Perlin(frequency * x, frequency * y) * amplitude;
            total += amplitude;
            amplitude /= 2;
            frequency *= lacunarity;
        }
        return sum / total;
    }

    /// <summary>The terrain's present splat weight of a layer, at a column and a row.</summary>
    public float GetWeight(int index, int x, int y) => t!.Data.Alphamaps[y, x, index];

    /// <param name="nPos">The texel from 0 to 1: x along z, y along x.</param>
    /// <param name="x">The texel's row.</param>
    /// <param name="y">The texel's column.</param>
    public void ProcessLayers(Vector2 nPos, int x, int y)
    {
        var atDebug = x == (int)debugPos.X && y == (int)debugPos.Y;
        foreach (var layer in layers)
        {
            if (!layer.active)
                continue;
            // A layer without active rules applies in full. Otherwise the blend starts from 0, so
            // a first rule that multiplies leaves 0, while one that adds passes its own weight on.
            // The stored activeRuleCount is trusted as it stands, not recounted.
            var accumulator = layer.rules.Count == 0 || layer.activeRuleCount == 0 ? 1f : 0f;
            foreach (var rule in layer.rules)
            {
                if (!rule.active)
                    continue;
                var w = RuleWeight(rule, layer, nPos, x, y);
                rule.weight = w;
                if (atDebug)
                    rule.debugWeight = w;
                accumulator = rule.blend switch
                {
                    BlendType.add => accumulator + w,
                    BlendType.sub => accumulator - w,
                    BlendType.mul => accumulator * w,
                    BlendType.max => MathF.Max(accumulator, w),
                    _ => MathF.Min(accumulator, w),
                };
            }
            // Clamping waits until the last rule, so that a sum above 1 can still be reduced: 0.8
            // + 0.7 - 0.6 gives 0.9, not 0.4.
            layer.resultWeight = Maths.Clamp01(accumulator);
            if (atDebug)
                layer.debugResultWeight = layer.resultWeight;
            // Scatter reads resultWeight, so it has to follow the clamp.
            if (clearTrees)
                Scatter(layer, nPos, x, y);
        }
    }

    private float RuleWeight(Rules rule, Layers layer, Vector2 nPos, int x, int y)
    {
        // The height and slope bands may return figures outside 0 to 1, which the last line
        // clamps. An image is read with the column choosing its line and the row counted backwards
        // along it: at a width of 64, row 0 and column 0 read texel 63.
        var b = rule.filter switch
        {
            FilterType.height => CalculateWeigth(
                SmoothedHeight(nPos),
                rule.min,
                rule.max,
                fallOffDistance * heightMapHeight / 512
            ),
            FilterType.slope => CalculateWeigth(
                t!.Data.GetSteepness(nPos.Y, nPos.X),
                rule.min,
                rule.max,
                heightMapHeight / 256
            ),
            FilterType.painted => GetWeight(layer.layerIndex, y, x),
            FilterType.texture => Channel(rule.map[y * alphamapWidth + (alphamapWidth - 1 - x)], rule.imageChannel),
            FilterType.noise => ProPerlin(nPos.X, nPos.Y, rule.frequency, rule.lacunarity),
            _ => x > 1 && y > 1 && rule.targetLayerIndex < textureLayerCount
                ? map[x - 1, y - 1, rule.targetLayerIndex]
                : 0,
        };
        // Noise roughens only the ramps; the strict bounds leave the full band and everything
        // outside it alone. Noise of 0.5 changes nothing, while 0.75 at amplitude 1 lifts a weight
        // of 0.5 to 0.75.
        if (rule.filter == FilterType.height && fallOfNoise && b > 0 && b < 1)
        {
            var n = Noise.Perlin(nPos.X * fallofNoiseFrequency, nPos.Y * fallofNoiseFrequency);
            b = Maths.Clamp01(b + (1 - b) * fallofNoiseAmplitude * 2 * (n - 0.5f));
        }
        // The sign of the intensity only inverts the weight; its size scales the result below.
        if (rule.intensity < 0)
            b = 1 - b;
        // Contrast stretches the weight about 0.5 before scaling: at contrast 2, 0.6 becomes 0.8
        // and 0.3 becomes -0.1, which ends as 0.
        return Maths.Clamp01(((b - 0.5f) * (rule.contrast + 1) + 0.5f) * MathF.Abs(rule.intensity));
    }

    /// <summary>
    /// Rounds each channel to the nearest 1/255 step, so 0.25 becomes 64/255.
    /// </summary>
    private static Color InEightBits(Color c) =>
        new(
            MathF.Round(c.R * 255) / 255,
            MathF.Round(c.G * 255) / 255,
            MathF.Round(c.B * 255) / 255,
            MathF.Round(c.A * 255) / 255
        );

    private static float Channel(Vector4 color, ImageChannel channel) =>
        channel switch
        {
            ImageChannel.r => color.X,
            ImageChannel.g => color.Y,
            ImageChannel.b => color.Z,
            _ => color.W,
        };

    /// <summary>The mean height, in world units, of the samples within the smoothing radius that lie on the grid.</summary>
    private float SmoothedHeight(Vector2 nPos)
    {
        var (column, row) = (
            (int)MathF.Floor(nPos.Y * (heightMapHeight - 1)),
            (int)MathF.Floor(nPos.X * (heightMapWidth - 1))
        );
        var k = smoothcount;
        if (k <= 0)
            return t!.Data.GetHeight(column, row);
        var (sum, count) = (0f, 0);
        // The window is cut off at the grid's edges and divided by the samples really read: a
        // radius of 1 takes nine inside and four in a corner.
        for (var c = Math.Max(0, column - k); c <= Math.Min(heightMapHeight - 1, column + k); c++)
        for (var r = Math.Max(0, row - k); r <= Math.Min(heightMapWidth - 1, row + k); r++)
        {
            sum += t!.Data.GetHeight(c, r);
            count++;
        }
        return sum / count;
    }

    /// <summary>
    /// Adds at most one tree per call, on a coarse grid of texels and by a draw against probability
    /// times weight. treeCount carries over between calls, so repeated evaluations add up towards
    /// the maximum.
    /// </summary>
    private void Scatter(Layers layer, Vector2 nPos, int x, int y)
    {
        // Drawn before the tests, so every call uses up a draw even when no tree can stand here;
        // moving it would change the later draws from this source.
        var chance = Random.Value();
        // Rounded up: 40 trees on 64 texels give a step of 11, hence 6 by 6 places. For other
        // figures the grid can hold more places than the maximum, so the treeCount test is still
        // needed.
        var spacing = (int)MathF.Ceiling(alphamapWidth / MathF.Sqrt(layer.maximumTreeCount));
        // The maximum is tested first so that no remainder is taken with a spacing worked out from
        // a count of 0.
        var eligible =
            layer.maximumTreeCount > 0
            && x % spacing == 0
            && y % spacing == 0
            && layer.treeCount < layer.maximumTreeCount
            && layer.resultWeight > 0
            && layer.layerIndex >= textureLayerCount
            && layer.layerIndex < textureLayerCount + treePrototypeCount
            && chance < layer.probability * layer.resultWeight;
        if (!eligible)
            return;

        var (o1, o2, s) = (Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Value());
        // The jitter is a fraction of the terrain's side: with randomPosition 0.5 it reaches half
        // a spacing either way.
        var o = o1 / alphamapWidth * layer.randomPosition * spacing;
        var data = t!.Data;
        // The height is read at the shifted place, so that the tree stands on the ground it ends
        // up on.
        var ground = data.GetHeight(
            (int)MathF.Floor((nPos.Y + o) * (heightMapHeight - 1)),
            (int)MathF.Floor((nPos.X + o) * (heightMapWidth - 1))
        );
        var health = Random.Range(0f, layer.randomHealth);
        // One factor scales both width and height, which keeps the tree's proportions.
        var grow = 1 + s * layer.randomSize;
        data.TreeInstances.Add(
            new TreeInstance(
                new Vector3(nPos.Y + o, (ground + layer.offset) / data.HeightmapScale.Y, nPos.X + o),
                grow * layer.width,
                grow * layer.height,
                o2 * layer.randomRotation * 6.283f,
                InEightBits(Color.Lerp(Color.White, Withered, Maths.Clamp01(health))),
                Color.White,
                layer.layerIndex - textureLayerCount
            )
        );
        layer.treeCount++;
    }
}
