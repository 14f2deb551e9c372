/*
 * Pins down the static geometry helpers of the map: terrace steps, edge types, corners, walls,
 * curves, the hash grid and noise. The pure calculations run without an engine, while the hash and
 * noise tests start one for the game's random state and the noise texture. Noise source, wrap size
 * and hash grid are static state, so a test sets what it needs before sampling.
 */
using BrinServer;
using Thranvale.Client.WorldMap;
using Thranvale.Engine;
using Thranvale.Engine.Timing;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.WorldMap;

public sealed class HexMetricsTests
{
    [Fact]
    public void SlopesClimbOnlyOnOddTerraceSteps()
    {
        var (a, b) = (new Vector3(0, 0, 0), new Vector3(10, 3, 20));
        // Height gains 1 of its 3 units at steps 1, 3 and 5 only, while X gains 2 of its 10 units
        // at each step.
        float[] heights = [0, 1, 1, 2, 2, 3];
        for (var step = 0; step <= HexMetrics.terraceSteps; step++)
        {
            var point = HexMetrics.TerraceLerp(a, b, step);
            Assert.Equal(heights[step], point.Y, 4);
            Assert.Equal(step * 2f, point.X, 4);
        }
        Assert.Equal(b, HexMetrics.TerraceLerp(a, b, 5));
        Assert.Equal(Color.Blue, HexMetrics.TerraceLerp(Color.Red, Color.Blue, 5));
    }

    [Theory]
    [InlineData(3, 3, HexEdgeType.Flat)]
    [InlineData(3, 4, HexEdgeType.Slope)]
    [InlineData(4, 3, HexEdgeType.Slope)]
    [InlineData(3, 5, HexEdgeType.Cliff)]
    [InlineData(5, 2, HexEdgeType.Cliff)]
    public void EdgesAreFlatSlopedOrCliffs(int elevation1, int elevation2, HexEdgeType type) =>
        Assert.Equal(type, HexMetrics.GetEdgeType(elevation1, elevation2));

    [Fact]
    public void WallsAndCornersFollowTheirGeometry()
    {
        // Sides NW and NE meet in one corner, which is the second of NW and the first of NE.
        Assert.Equal(HexMetrics.GetFirstCorner(HexDirection.NE), HexMetrics.GetSecondCorner(HexDirection.NW));
        Assert.Equal(HexMetrics.GetFirstSolidCorner(HexDirection.NE), HexMetrics.GetSecondSolidCorner(HexDirection.NW));
        // X and Z land halfway between the ends, but Y drops to -1 although both ends lie at 0.
        Assert.Equal(new Vector3(1, -1, 2), HexMetrics.WallLerp(new Vector3(0, 0, 0), new Vector3(2, 0, 4)));
        Assert.Equal(Vector3.Zero, HexMetrics.WallThicknessOffset(new Vector3(1, 0, 1), new Vector3(1, 5, 1)));
        // Height is left out before the direction is scaled: a rise of 2 over 9 still gives the
        // full 0.375 along Z.
        Assert.Equal(0.375f, HexMetrics.WallThicknessOffset(Vector3.Zero, new Vector3(0, 2, 9)).Z, 5);
        var (p, q, r) = (new Vector3(1, 2, 3), new Vector3(5, 0, 0), new Vector3(9, 9, 9));
        Assert.Equal(p, Bezier.GetPoint(p, q, r, 0));
        Assert.Equal(r, Bezier.GetPoint(p, q, r, 1));
    }

    [Fact]
    public void TheHashGridWrapsByTruncationAndLeavesTheGameRandomAlone()
    {
        using var game = Driver.StartEngine();
        var before = Rng.Game.State;
        HexMetrics.InitializeHashGrid(42);
        Assert.Equal(before, Rng.Game.State);

        // -1 shares the entry of 0.5, and -5 that of 1023, so negatives are cut toward zero before
        // they wrap. 1024 comes round to 0 on both axes.
        Assert.Equal(HexMetrics.SampleHashGrid(new(0.5f, 0, 0)), HexMetrics.SampleHashGrid(new(-1, 0, 0)));
        Assert.Equal(HexMetrics.SampleHashGrid(new(1023, 0, 0)), HexMetrics.SampleHashGrid(new(-5, 0, 0)));
        Assert.Equal(HexMetrics.SampleHashGrid(new(0, 0, 0)), HexMetrics.SampleHashGrid(new(1024, 0, 1024)));
        var hash = HexMetrics.SampleHashGrid(new(100, 0, 200));
        Assert.All([hash.a, hash.b, hash.c, hash.d, hash.e], value => Assert.InRange(value, 0, 0.999f));
    }

    [Fact]
    public void NoiseMovesPointsSidewaysAndBlendsOnlyAtAWrappingSeam()
    {
        using var game = Driver.StartEngine();
        HexMetrics.noiseSource = Art.Places.HexNoise.Texture;
        HexMetrics.wrapSize = 0;
        var point = new Vector3(10, 7, 10);
        Assert.Equal(7, HexMetrics.Perturb(point).Y);
        var plain = HexMetrics.SampleNoise(point);

        HexMetrics.wrapSize = 20;
        // With wrapping on, the sample at X = 10 is blended and differs from the plain one, while
        // the sample at X = 26 stays as it was.
        Assert.NotEqual(plain, HexMetrics.SampleNoise(point));
        var beyondSeam = new Vector3(26, 0, 10);
        HexMetrics.wrapSize = 0;
        var unwrapped = HexMetrics.SampleNoise(beyondSeam);
        HexMetrics.wrapSize = 20;
        Assert.Equal(unwrapped, HexMetrics.SampleNoise(beyondSeam));
        // The wrap size is static and outlives this test, so it goes back to 0 for whatever runs
        // next.
        HexMetrics.wrapSize = 0;
    }
}
