/*
 * Builds the forest world's map on a canvas of its own, without opening the expeditions screen,
 * and checks its lit stones, its zoom and its fit to the view. Open does the shared work: it lays
 * out and spawns the map, initializes it on Normal and lets time pass. Progress has to be set
 * before Open is called.
 */
using Thranvale.Art;
using Thranvale.Art.Places;
using Thranvale.Client.Core;
using Thranvale.Client.Screens;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;
using Thranvale.Shared.Catalog;
using static BrinServer.ExpeditionDataConfiguration.ExpenditionData;
using Keys = BrinServer.Constants.PlayerPrefs.Expeditions;

namespace Thranvale.Client.Tests.Screens;

public sealed class ExpeditionMapTests
{
    /// <summary>Cleared ids of the first world, how many main stones are lit, and which one is current.</summary>
    public static TheoryData<int[], int, int, bool> Progress =>
        new()
        {
            { [], 1, 0, true },
            { [0, 2], 4, 3, true },
            { [0, 1, 2, 3, 4], 5, 4, false },
        };

    /// <summary>
    /// The furthest cleared id decides, not the count: with 0 and 2 cleared, stone 3 is current and
    /// stones 0 to 3 are lit, despite the gap at 1. With all five cleared there is no next stone,
    /// so the last stays current without a pulse.
    /// </summary>
    [Theory]
    [MemberData(nameof(Progress))]
    public void TheRoadLightsAsFarAsThePlayerHasComeAndTheNextStonePulses(
        int[] cleared,
        int lit,
        int current,
        bool pulses
    )
    {
        using var game = Driver.Start(Account.Veteran);
        var progress = StaticManager.Instance.Progress.Value.PersistentProgress.Expendition.MapProgress;
        progress.Clear();
        foreach (var id in cleared)
            progress[id] = 0;

        var map = Open(game);
        Assert.Equal(current, map.CurrentNode);
        Assert.Equal(lit, map.Segments.Count(segment => segment.MainNode.GlowingOrb.Node.IsActiveSelf));
        Assert.Equal(pulses, map.Segments[current].MainNode.BackgroundGlow.IsActiveSelf);
        Assert.True(map.MapScrollView.NormalizedPosition.X > 0 || current == 0);

        // The unlocking plays once: a second showing lights the stone at once.
        if (pulses)
        {
            Assert.Equal(current, Preferences.GetInt(Keys.LastMapAnimatedSegment));
            map.Node.Destroy();
            // A tenth of a second is too short for the unlocking to play, so a lit stone here
            // means that it was skipped.
            var again = Open(game, wait: 0.1f);
            Assert.True(again.Segments[current].MainNode.GlowingOrb.Node.IsActiveSelf);
        }
    }

    [Fact]
    public void APinchIsKeptWithinItsBounds()
    {
        using var game = Driver.Start(Account.Veteran);
        var map = Open(game);
        // Both pinches overshoot on purpose, so the zoom must stop at 1.5 and at 0.5.
        map.OnPinch(5);
        Assert.Equal(1.5f, map.Zoom);
        map.OnPinch(-5);
        Assert.Equal(0.5f, map.Zoom);
        Assert.Equal(1200, map.ResizePanel.Width);
    }

    [Fact]
    public void AViewTallerThanThePaintingOpensFilledFromTopToBottom()
    {
        using var game = Driver.Start(Account.Veteran);
        var map = Open(game);
        var view = map.MapScrollView.Widget.Size.Y;
        // Without this the case would test nothing, as the zoom need not grow to fill a shorter
        // view.
        Assert.True(view > MapPaintings.Height);
        Assert.Equal(view / MapPaintings.Height, map.Zoom, 0.001f);
        Assert.Equal(view, map.ResizePanel.Height!.Value, 0.5f);
    }

    /// <summary>
    /// The default wait lets the unlocking finish; a shorter one catches the map just after it
    /// opens.
    /// </summary>
    private static ExpeditionMap Open(Driver game, float wait = 2)
    {
        var map = ExpeditionMapLayout.Build(World.Forest);
        Kit.Canvas("Maps", 10, new Widget("Holder").Fill().Holding((Widget)map.Node)).Spawn();
        map.Initialize(StaticManager.Instance.Configurations.Expendition, ExpeditionDifficulty.Normal);
        game.Wait(wait);
        return map;
    }
}
