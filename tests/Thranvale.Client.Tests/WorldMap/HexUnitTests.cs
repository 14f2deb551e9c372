/*
 * Plays through the moving things on the map: units, towers and the camera rig. Each test starts
 * an engine, builds a grid, changes cells or nodes, and lets game time pass where the result
 * depends on frames. Occupancy of cells is checked straight after the call that changes it, while
 * positions and destroyed nodes are checked after waiting or stepping.
 */
using BrinServer;
using Thranvale.Client.WorldMap;
using Thranvale.Engine;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.WorldMap;

public sealed class HexUnitTests
{
    [Fact]
    public void AStepCostsByItsSlopeAndWhatGrowsThereUnlessARoadOrAWallDecides()
    {
        using var game = Driver.StartEngine();
        var grid = HexMaps.Build(game);
        var unit = HexMapLayout.Unit();
        var (from, to) = (grid.At(4, 4), grid.At(5, 4));
        (to.UrbanLevel, to.PlantLevel) = (1, 2);

        // The levels 1 and 2 of the target count toward this 8; one step of elevation then adds 5
        // to make 13.
        Assert.Equal(8, unit.GetMoveCost(from, to, HexDirection.E));
        to.Elevation = 1;
        Assert.Equal(13, unit.GetMoveCost(from, to, HexDirection.E));
        from.AddRoad(HexDirection.E);
        // The road settles the cost at 1, whatever the slope and the growth, so it has to go
        // before the wall can be tried.
        Assert.Equal(1, unit.GetMoveCost(from, to, HexDirection.E));
        from.RemoveRoads();
        to.Walled = true;
        Assert.Equal(-1, unit.GetMoveCost(from, to, HexDirection.E));
        to.Elevation = 2;
        Assert.Equal(-1, unit.GetMoveCost(from, to, HexDirection.E));
    }

    [Fact]
    public void AUnitHoldsItsCellWalksAPathInAQuarterSecondACellAndLeavesNothingWhenItDies()
    {
        using var game = Driver.StartEngine();
        var grid = HexMaps.Build(game);
        var unit = HexUnit.unitTemplate!.Instantiate(grid.Node);
        var (start, end) = (grid.At(2, 2), grid.At(6, 2));
        grid.AddUnit(unit, start, 0);
        Assert.Same(unit, start.Unit);

        // Setting the location also frees the cell left behind. The unit then goes back, so that
        // the path begins where it stands.
        unit.Location = grid.At(3, 2);
        Assert.Null(start.Unit);
        unit.Location = start;

        // The grid keeps the path it found, and GetPath reads it, so the search must come first.
        grid.FindPath(start, end, unit);
        unit.Travel(grid.GetPath()!);
        // The unit holds its goal as soon as it sets out, before any game time has passed.
        Assert.Same(unit, end.Unit);
        Assert.Null(start.Unit);
        // The first turn is 90 degrees: half a second; then five curve pieces of a quarter second.
        game.Wait(0.5f + 4 * 0.25f);
        // After 1.5 seconds four of the five pieces are done; another 0.3 passes the full 1.75.
        Assert.NotEqual(end.Position, unit.Node.LocalPosition);
        game.Wait(0.3f);
        Assert.Equal(end.Position, unit.Node.LocalPosition);
        Assert.Equal(90, unit.Orientation, 1);

        grid.RemoveUnit(unit);
        Assert.Null(end.Unit);
        // The cell is free at once, but the node counts as destroyed only after a further frame.
        game.Step();
        Assert.True(unit.IsDestroyed);
        Assert.Empty(grid.Units);
    }

    [Fact]
    public void ATowerShowsTheColoursOfTheSideBesideItAndFacesIt()
    {
        using var game = Driver.StartEngine();
        var grid = HexMaps.Build(game, 10, 10);
        var (site, held) = (grid.At(4, 4), grid.At(5, 4));
        held.Occupation = HexOccupation.TeamB;
        var (own, other) = (new Node("Own"), new Node("Other"));
        var tower = new Node("Tower") { LocalPosition = site.GlobalPosition };
        tower.AddChild(own);
        tower.AddChild(other);
        tower.Add(new HexTowerBehaviour { Towers = [own, other] });
        // Children and the Towers array are in place before the spawn, so the behaviour starts
        // with both.
        tower.Spawn();
        game.Step();
        Assert.False(own.IsActiveSelf);
        Assert.True(other.IsActiveSelf);
        // The held cell is the eastern neighbour of the site, hence a yaw of 90 degrees.
        Assert.Equal(90, tower.LocalRotation.ToEuler().Y, 0);
    }

    [Fact]
    public void TheCameraZoomsWithinItsRangeAndStaysOverTheMap()
    {
        using var game = Driver.StartEngine();
        var grid = HexMaps.Build(game);
        var rig = new Node("Rig");
        rig.AddChild(new Node("Swivel")).AddChild(new Node("Stick"));
        var camera = rig.Add(new HexMapCamera { grid = grid });
        rig.Spawn();

        // Zoom is held between 0 and 1, so 3 ends at 1 and -5 at 0.
        camera.AdjustZoom(3);
        Assert.Equal(1, camera.Zoom);
        Assert.Equal(camera.stickMaxZoom, rig.Children[0].Children[0].LocalPosition.Z);
        camera.AdjustZoom(-5);
        Assert.Equal(0, camera.Zoom);
        for (var i = 0; i < 60; i++)
        {
            camera.AdjustPosition(1, 1);
            game.Step();
        }
        // Sixty frames of pushing toward plus X and plus Z end at the far corner of the permitted
        // area, where the rig is held.
        Assert.Equal(new Vector3(337.75f, 0, 210), rig.LocalPosition, new Vector3Comparer(0.01f));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points within the tolerance count as equal and equal values must share a hash code, so
        /// one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
