/*
 * Checks rays, triggers and loose bodies against simple shapes and a sloping mesh. Rays are
 * answered at once from where the colliders stand, while triggers and bodies need the clock to run
 * before their results show. Three tests share the slope, whose height is a tenth of X, so the
 * expected ground level can be worked out at any point.
 */
using Thranvale.Engine.Physics;
using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Tests.Physics;

public sealed class PhysicsTests : EngineTest
{
    [Fact]
    public void ARayFindsTheNearestShapeOnItsLayers()
    {
        var box = Spawn(at: new Vector3(0, 0, 5)).Add<BoxCollider>();
        // Scaled to 4, the box reaches 2 from its centre, which puts its near face at 5 - 2 = 3.
        box.Node.LocalScale = new Vector3(4);
        var capsule = Spawn(at: new Vector3(0, 0, 10)).Add<CapsuleCollider>();
        capsule.Node.Layer = Layers.Character;
        // The direction has length 2, yet distances come back in world units: 3 for the box, not
        // 1.5.
        var ray = new Ray(Vector3.Zero, new Vector3(0, 0, 2));

        Assert.True(Collisions.Raycast(ray, out var hit));
        Assert.Equal((box, 3f), (hit.Collider, hit.Distance));
        // The layer mask makes the ray pass through the box and meet the capsule behind it.
        Assert.True(Collisions.Raycast(ray, out hit, layers: Layers.Character));
        AssertNear(new Vector3(0, 0, 9.5f), hit.Point);
        Assert.False(Collisions.Raycast(ray, out _, maxDistance: 2.9f));
        Assert.False(
            Collisions.Raycast(ray with { Origin = new Vector3(0, 1.1f, 0) }, out _, layers: Layers.Character)
        );
    }

    [Fact]
    public void ARayNeverSlipsBetweenTheTrianglesOfAMesh()
    {
        AddSlope();
        // With X equal to Z the rays land on the diagonals that two triangles share, and at whole
        // numbers on the corners where cells meet.
        for (var x = 0.5f; x < 20; x += 0.5f)
        {
            Assert.True(Collisions.Raycast(new Ray(new Vector3(x, 50, x), -Vector3.UnitY), out var hit));
            AssertNear(new Vector3(x, x / 10, x), hit.Point);
        }
    }

    [Fact]
    public void ATriggerReportsEachComingAndGoingOnce()
    {
        AddSlope();
        var (trigger, reports) = (Spawn(at: new Vector3(10, 5, 10)).Add<TriggerVolume>(), "");
        trigger.Entered += _ => reports += "in ";
        trigger.Exited += _ => reports += "out ";

        // The ground here is at height 1. Going from 1.3 to 1.1 must not report a second entry.
        foreach (var height in new[] { 5, 1.3f, 1.1f, 5 })
        {
            trigger.Node.Position = new Vector3(10, height, 10);
            Run(0.2f);
        }

        Assert.Equal("in out ", reports);
    }

    [Fact]
    public void APushedBodyIsThrownFallsOverAndComesToRestOnTheGround()
    {
        AddSlope();
        var hips = Spawn(at: new Vector3(5, 1.5f, 5));
        hips.Add(new CapsuleCollider { Radius = 0.3f });
        var head = hips.AddChild("Head", Vector3.UnitY * 0.8f);
        head.Add(new SphereCollider { Radius = 0.25f, Center = Vector3.UnitY * 0.2f });
        hips.Add<RigidBody>().IsKinematic = false;
        // The push acts at the head, above the hips, so it topples the body as well as throwing it
        // toward plus Z.
        head.Add(new RigidBody { IsKinematic = false }).Push(new Vector3(0, 50, 62), head.Position);

        Run(8);
        var rest = hips.Position;
        Run(1);

        // Exact equality shows that the body has really come to rest and isn't creeping.
        Assert.Equal(rest, hips.Position);
        Assert.InRange(rest.Z, 7, 15);
        // Taking off the slope's height leaves the hips' height above ground, close to the
        // capsule's radius of 0.3.
        Assert.InRange(rest.Y - rest.X / 10, 0.2f, 0.5f);
    }

    /// <summary>Twenty units square, rising toward the east.</summary>
    private static void AddSlope()
    {
        // Corners go row by row, 21 to a row: corner 25 is X = 4, Z = 1, height 0.4.
        var corners = Enumerable.Range(0, 21 * 21).Select(i => new Vector3(i % 21, i % 21 / 10f, i / 21));
        // Adding i / 20 skips the last corner of each row, where no cell begins: cell 20 starts at
        // corner 21.
        var cells = Enumerable.Range(0, 20 * 20).Select(i => i + i / 20);
        var ground = Spawn();
        ground.Layer = Layers.Terrain;
        // Each cell is cut from corner i to i + 22, and both halves wind so that they face up.
        ground
            .Add<MeshCollider>()
            .SetTriangles([.. corners], [.. cells.SelectMany(i => new[] { i, i + 21, i + 22, i, i + 22, i + 1 })]);
    }
}
