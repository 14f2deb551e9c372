/*
 * Tests the town's seasonal decorations and a few looks that change with time. The date window and
 * the flicker curve are checked by calling their methods directly; the rest run on an engine whose
 * clock the test moves on. Bulbs, snow, dissolve and paving are set up on nodes built here, while
 * the fireworks are found in the real town.
 */
using Thranvale.Art.Places;
using Thranvale.Client.Hub;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Hub;

public sealed class FestiveTests
{
    /// <summary>
    /// Every date falls in the same year, so a window from 15 December to 10 January has its end
    /// before its start and must be read as running across New Year.
    /// </summary>
    private static DateTimeOffset Day(int month, int day) => new(2026, month, day, 0, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(12, 24, true)]
    [InlineData(1, 10, true)]
    [InlineData(12, 15, true)]
    [InlineData(1, 11, false)]
    [InlineData(6, 3, false)]
    public void AWindowAcrossNewYearHoldsTheDaysOnEitherSide(int month, int day, bool inside)
    {
        Assert.Equal(inside, LightFlickerXmass.InWindow(Day(month, day), Day(12, 15), Day(1, 10)));
        // An ordinary window, its start before its end: of the days listed, just 24 December lies
        // between the 20th and the 28th.
        Assert.Equal(month == 12 && day == 24, LightFlickerXmass.InWindow(Day(month, day), Day(12, 20), Day(12, 28)));
    }

    [Fact]
    public void BulbsTakeTurnsSixTimesAndThenAllShine()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var (on, off) = (new Material(), new Material());
        var strand = Stage.Active.Add("Strand");
        var bulbs = Enumerable.Range(0, 8).Select(_ => strand.AddChild("Bulb").Add(new MeshRenderer())).ToArray();
        strand.Add(
            new LightFlickerXmass
            {
                OnMat = on,
                OffMat = off,
                Renderers = bulbs,
            }
        );
        // Draws the strand as text, a star for a bulb with the lit material and a dot for any
        // other.
        string Lit() => string.Concat(bulbs.Select(bulb => bulb.Material == on ? '*' : '.'));

        engine.Step();
        var seen = new List<string>();
        // Samples every half second from the start: six alternating patterns up to 2.5 seconds,
        // then all lit at 3.0.
        for (var step = 0; step < 7; step++)
        {
            seen.Add(Lit());
            engine.Wait(0.5f);
        }
        Assert.Equal(["*.*.*.*.", ".*.*.*.*", "*.*.*.*.", ".*.*.*.*", "*.*.*.*.", ".*.*.*.*", "********"], seen);
        // The loop ended at about 3.5 seconds, so this looks at 5.9, still all lit, and the next
        // at 6.4, when the round has begun again.
        engine.Wait(2.4f);
        Assert.Equal("********", Lit());
        engine.Wait(0.5f);
        Assert.Equal("*.*.*.*.", Lit());
    }

    [Fact]
    public void FireworksGoOffOnTheHourInTheFeastsWindowAndOutAMinuteLater()
    {
        using var game = Driver.Start(new DriverOptions { StartTime = new(2026, 12, 31, 20, 0, 0, TimeSpan.Zero) });
        game.ReachTown();
        game.Wait(1.5f);
        var decoration = Stage.Find<LightFlickerXmass>()!.Node;
        Assert.Equal((true, true), Shown(decoration));

        // Moves the clock to 20:01 whatever loading took. The wait of just over a second gives the
        // decoration time to look at the clock again.
        game.Calendar.Advance(new DateTimeOffset(2026, 12, 31, 20, 1, 0, TimeSpan.Zero) - game.Calendar.GetUtcNow());
        game.Wait(1.1f);
        Assert.Equal((false, false), Shown(decoration));
    }

    /// <summary>
    /// Reads each node's own switch and not its state in the hierarchy, so a hidden parent does not
    /// count as fireworks being out.
    /// </summary>
    private static (bool, bool) Shown(Node decoration) =>
        (decoration.Find("Fireworks")!.IsActiveSelf, decoration.Find("HeavyFireworks")!.IsActiveSelf);

    [Fact]
    public void AFlickeringLightWaversBetweenItsBounds()
    {
        var flicker = new LightFlickering();
        Assert.Equal(1.13f, flicker.IntensityAt(0), 0.01f);
        // Two thousand samples 0.05 seconds apart cover about 100 seconds, enough for the extremes
        // to show up near both bounds.
        var range = Enumerable.Range(0, 2000).Select(i => flicker.IntensityAt(i * 0.05f)).ToArray();
        Assert.InRange(range.Min(), 0.1f, 0.3f);
        Assert.InRange(range.Max(), 3.6f, 3.8f);
    }

    [Fact]
    public void SnowSettlesFromNoneAndTheDissolveRunsFromWholeTowardGone()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var (snowy, dissolving) = (Shown(TownLooks.Snowy), Shown(TownLooks.Dissolving));
        snowy.Node.Add<SnowOverTime>();
        dissolving.Node.Add<DissolveOverTime>();
        engine.Step(2);
        Assert.Equal(0, snowy.Material.GetFloat(TownLooks.SnowAmount), 0.01f);
        Assert.Equal(0, dissolving.Material.GetFloat(TownLooks.Cutoff), 0.05f);
        // The amount is written to a copy belonging to this renderer; writing to the shared look
        // would change everything that uses it.
        Assert.NotSame(TownLooks.Snowy, snowy.Material);

        // About 5.24 seconds. Snow is then at its full 1, while the dissolve is expected at
        // sin(2.618), which is 0.5.
        engine.Wait(MathF.PI / 0.6f);
        Assert.Equal(1, snowy.Material.GetFloat(TownLooks.SnowAmount), 0.01f);
        Assert.Equal(MathF.Sin(MathF.PI / 0.6f * 0.5f), dissolving.Material.GetFloat(TownLooks.Cutoff), 0.05f);
    }

    [Fact]
    public void APathTakesItsPavingFromItsOwnValuesAndOneWithoutARendererSaysSo()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var path = Shown(TownLooks.Paved);
        path.Node.Add(
            new PathMaterialPropertyOverrides
            {
                TilingX = 2,
                TilingY = 3,
                Length = 50,
            }
        );
        engine.Step();
        // Tiling takes TilingY and TilingX keeps its own value, while a Length of 50 arrives as
        // 0.5. The values go into the renderer's overrides, so the shared paved material stays in
        // place.
        Assert.Equal(
            (3f, 2f, 0.5f, TownLooks.Paved),
            (
                path.Overrides!.GetFloat(TownLooks.Tiling),
                path.Overrides.GetFloat(TownLooks.TilingX),
                path.Overrides.GetFloat(TownLooks.Length),
                path.Material
            )
        );

        // The step belongs inside the action, because the error has to be logged before
        // ExpectError stops listening.
        engine.ExpectError("Mesh Renderer on Path: Bare is NOT Valid", () =>
        {
            Stage.Active.Add("Bare").Add<PathMaterialPropertyOverrides>();
            engine.Step();
        });
    }

    /// <summary>
    /// Gives each look a quad of its own, so that a component added to one node leaves the others
    /// alone.
    /// </summary>
    private static MeshRenderer Shown(Material look) =>
        Stage.Active.Add("Shown").Add(new MeshRenderer { Mesh = Mesh.Quad, Material = look });
}
