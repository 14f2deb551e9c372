/*
 * Checks how PeopleManager sends walkers between the town's doors, on a bare engine without the
 * game. Town builds the ground, a camera and a pool of sleeping walkers; a test then sets
 * CanCheckPeasants and steps the engine. An active walker is one that is on its way, and an
 * inactive one is free in the pool.
 */
using Thranvale.Client.Hub;
using Thranvale.Engine;
using Thranvale.Engine.Navigation;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Hub;

public sealed class PeopleManagerTests
{
    private static PeopleManager Town(params Vector3[] doors)
    {
        // Flat ground from -20 to 20 on both axes; the doors have to lie on it for paths to be
        // found.
        Stage.Active.Add("Ground").Add(new NavSurface { Grid = new NavGrid(new Rect(-20, -20, 40, 40), _ => 0f) });
        // The small offset in z keeps the downward look from being exactly vertical.
        var eye = Stage.Active.Add("Eye", new Vector3(0, 30, -0.01f));
        eye.LookAt(Vector3.Zero);
        eye.Add<Camera>();
        var manager = Stage.Active.Add("People").Add<PeopleManager>();
        var pool = Enumerable
            .Range(0, 3)
            .Select(_ =>
            {
                var walker = manager.PeopleHolder.AddChild("Walker");
                walker.Add(new NavAgent { Speed = 4 });
                walker.Add<InstancedAnimator>();
                walker.SetActive(false);
                return walker;
            })
            .ToList();
        (manager.Entrances, manager.PeasantsPool, manager.Population, manager.MaxVisiblePeasants) = (
            [.. doors],
            pool,
            2,
            1
        );
        return manager;
    }

    [Fact]
    public void WalkersSetOffFromDoorsAndVanishAtOthersWithOnlySomeAnimated()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var manager = Town(new(-10, 0, -10), new(10, 0, 10), new(-10, 0, 10));
        Assert.Single(manager.Node.Children, child => child.Name == "People");
        manager.CanCheckPeasants = true;

        engine.Step(6);
        // The count is taken before anyone sets off, so each door sends one while it was short of the population.
        var walking = manager.PeasantsPool!.Where(walker => walker.IsActiveSelf).ToList();
        Assert.Equal(3, walking.Count);
        Assert.All(walking, walker => Assert.True(walker.Get<NavAgent>()!.HasPath));
        Assert.Equal(1, walking.Count(walker => walker.Get<InstancedAnimator>()!.Enabled));

        // Noted while they walk, to be compared later with the places where they vanished.
        var destinations = walking.Select(walker => walker.Get<NavAgent>()!.Destination).ToList();
        Assert.All(destinations, door =>
            Assert.Contains(manager.Entrances, each => Vector3.Distance(each, door) < 0.5f)
        );

        // With a population of zero no arrived walker is sent out again, so each stays inactive at
        // the door it reached.
        manager.Population = 0;
        engine.Wait(6 * manager.CheckDelay);
        Assert.All(walking.Zip(destinations), each =>
            Assert.True(!each.First.IsActiveSelf && Vector3.Distance(each.First.Position, each.Second) < 0.6f)
        );
    }

    [Fact]
    public void DoorsThatAreAllTheSameSendNobody()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        // Three entrances at one point leave no other door to walk to, so the whole pool must stay
        // asleep.
        var door = new Vector3(5, 0, 5);
        var manager = Town(door, door, door);
        manager.CanCheckPeasants = true;

        engine.Step(6);
        Assert.DoesNotContain(manager.PeasantsPool!, walker => walker.IsActiveSelf);
    }
}
