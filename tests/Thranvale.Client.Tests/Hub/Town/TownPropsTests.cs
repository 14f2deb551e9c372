/*
 * Tests the props and building parts that arrange themselves in the town: roofs, randomized
 * crates, pavement edges, house connectors, timed reveals and merged parts. The roof test plays
 * the full game up to the town, while the others build a small scene in a bare engine. Those
 * scenes use positions worked out so that a ray or overlap clearly hits or misses. Components do
 * their work during the steps, except the parts combiner, which is called directly.
 */
using Thranvale.Art.Places;
using Thranvale.Client.Hub;
using Thranvale.Engine;
using Thranvale.Engine.Physics;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Hub.Town;

public sealed class TownPropsTests
{
    [Fact]
    public void TheTownsHousesWearTheRoofTableNeighboursApart()
    {
        using var game = Driver.Start();
        game.ReachTown();
        var roofs = Stage
            .FindAll<BuildingsBehaviour>()
            .Select(house => house.RoofMatchers[0].Renderers[0].Material.GetColor(TownLooks.BaseColor))
            .ToList();
        // Guards the checks below, since Assert.All passes on an empty list.
        Assert.True(roofs.Count >= 6, $"{roofs.Count} houses");
        Assert.All(roofs, roof => Assert.Contains(roof, TownBuildings.RoofLooks.Select(look => look.Base)));
        // Neighbours here are houses that follow one another in the order FindAll returns them:
        // first with second, second with third, and so on.
        Assert.All(roofs.Zip(roofs.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    /// <summary>
    /// Probabilities of 0 and 1 make the outcome certain despite the random draw. In the second row
    /// no crate is left, so the count is the real check and the later ones run over an empty list.
    /// </summary>
    [Theory]
    [InlineData(0f, 6)]
    [InlineData(1f, 0)]
    public void ARandomizerLeavesOutItsShareAndTurnsTheRestByWholeDegrees(float leaveOut, int kept)
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var row = Stage.Active.Add("Crates");
        var crates = Enumerable.Range(0, 6).Select(_ => row.AddChild("Crate")).ToList();
        row.Add(
            new ChildrenRandomizer
            {
                DeactivationProbability = leaveOut,
                RandomizeRotationY = true,
                ScalePercentangeX = 0.2f,
            }
        );
        engine.Step();
        var shown = crates.Where(crate => crate.IsActiveSelf).ToList();
        Assert.Equal(kept, shown.Count);
        Assert.All(shown, crate => Assert.Equal(MathF.Round(crate.LocalEuler.Y), crate.LocalEuler.Y, 0.01f));
        // A share of 0.2 allows a scale from 1 - 0.2 to 1 + 0.2.
        Assert.All(shown, crate => Assert.InRange(crate.LocalScale.X, 0.8f, 1.2f));
        // Axes that were not asked for must keep their exact scale and angle.
        Assert.All(shown, crate => Assert.Equal((1f, 0f), (crate.LocalScale.Y, crate.LocalEuler.X)));
    }

    [Fact]
    public void APavementsEdgesBlendOverMorePavingAndShowTheirKerbOverGround()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var main = Stage.Active.Add("Main", new Vector3(0, -0.1f, 0));
        (main.Layer, main.Tag) = (PavementBehaviour.PavementLayer, PavementBehaviour.MainTag);
        // The paving reaches from x = -2 to 2 with its top at y = 0. The near pair stands at x =
        // 1, above it; the far pair, at 1 + 8 = 9, is well outside.
        main.Add(new BoxCollider { Size = new Vector3(4, 0.2f, 4) });
        var piece = Stage.Active.Add("Pavement", new Vector3(1, 0, 0));
        var (side, blend) = (piece.AddChild("Side"), piece.AddChild("SideBlend"));
        var (farSide, farBlend) = (piece.AddChild("Side", new(8, 0, 0)), piece.AddChild("SideBlend", new(8, 0, 0)));
        var paved = piece.AddChild("Paved");
        // Wears the main tag inside the piece itself. The four check points match the two sides
        // and two blends, so this child is not counted.
        paved.Tag = PavementBehaviour.MainTag;
        var behaviour = piece.Add<PavementBehaviour>();
        engine.Step(6);
        Assert.Equal(4, behaviour.CheckPoints.Count);
        Assert.Equal(
            (false, true, true, false),
            (side.IsActiveSelf, blend.IsActiveSelf, farSide.IsActiveSelf, farBlend.IsActiveSelf)
        );
    }

    [Fact]
    public void AConnectorShowsOnlyWhereItMeetsANeighboursFooting()
    {
        // The longer horizontal axis decides the direction, with its sign. Equal lengths give both
        // axes, while (-2, 0, 1) gives only -X.
        Assert.Equal([Vector3.UnitX, Vector3.UnitZ], UnderHouseBehaviour.DirectionsOf(new Vector3(0.5f, 0, 0.5f)));
        Assert.Equal([-Vector3.UnitX], UnderHouseBehaviour.DirectionsOf(new Vector3(-2, 0, 1)));

        using var engine = Driver.Start(DriverOptions.BareEngine);
        var house = Stage.Active.Add("House");
        house.AddChild("Default");
        var connector = house.AddChild("Connector");
        var east = connector.AddChild("East", new Vector3(2, 0.5f, 0)).Add(new MeshRenderer { Mesh = Mesh.Quad });
        var west = connector.AddChild("West", new Vector3(-2, 0.5f, 0)).Add(new MeshRenderer { Mesh = Mesh.Quad });
        // The neighbour's box covers x from 2.4 to 2.8, just beyond the east connector at 2;
        // nothing stands near the west one.
        var neighbour = Stage.Active.Add("Neighbour", new Vector3(2.6f, 0.5f, 0));
        neighbour.Layer = PavementBehaviour.PavementLayer;
        neighbour.Add(new BoxCollider { Size = new Vector3(0.4f, 1, 1) });
        // Starts hidden, so finding it shown later proves that the house also switches on the
        // neighbour's renderer.
        var theirs = neighbour.Add(new MeshRenderer { Mesh = Mesh.Quad, Enabled = false });
        house.Add<UnderHouseBehaviour>();
        engine.Step(3);
        Assert.Equal((true, false, true), (east.Enabled, west.Enabled, theirs.Enabled));
    }

    [Fact]
    public void HousesAreRevealedTwoSecondsApart()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var street = Stage.Active.Add("Street");
        var houses = Enumerable
            .Range(0, 4)
            .Select(_ =>
            {
                var house = street.AddChild("House");
                house.SetActive(false);
                return house;
            })
            .ToArray();
        street.Add(new BuildingsSpawn { Houses = houses });
        var counts = new List<int>();
        engine.Wait(1.9f);
        // Samples fall at 1.9, 2.1, 3.9, 4.1 and so on up to 8.1 seconds. The count is taken
        // before the wait, so the first one belongs to the 1.9 seconds already passed.
        for (var step = 0; step < 8; step++)
        {
            counts.Add(houses.Count(house => house.IsActiveSelf));
            engine.Wait(step % 2 == 0 ? 0.2f : 1.8f);
        }
        // Just before and just after each even second.
        Assert.Equal([0, 1, 1, 2, 2, 3, 3, 4], counts);
    }

    [Fact]
    public void PartsMergeIntoOneMeshWithASubMeshForEachMaterialName()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var (stone, wood, woodCopy) = (
            new Material { Name = "Stone" },
            new Material { Name = "Wood" },
            new Material { Name = "Wood" }
        );
        var building = Stage.Active.Add("Building", new Vector3(5, 0, 0));
        var parts = new[] { (stone, 0f), (wood, 1f), (woodCopy, 2f), (stone, 3f) }
            .Select(part =>
                building
                    .AddChild("Part", new Vector3(part.Item2, 0, 0))
                    .Add(new MeshRenderer { Mesh = Mesh.Quad, Material = part.Item1 })
            )
            .ToList();
        // The renderer sits on a child of the excluded node, so the test also covers that
        // exclusion reaches down the tree.
        var sign = building.AddChild("Sign").AddChild("Board").Add(new MeshRenderer { Mesh = Mesh.Quad });
        var combiner = building.Add(new PartsCombiner { ExcludedGO = [building.Find("Sign")!] });
        engine.Step();

        combiner.CombineParts();
        var merged = building.Get<MeshRenderer>()!;
        Assert.Equal(("combined Building", 2), (merged.Mesh!.Name, merged.Mesh.SubMeshCount));
        // The copy of Wood joins the first Wood's submesh, and the material met first is the one
        // kept.
        Assert.Equal([stone, wood], merged.Materials);
        Assert.Equal(4 * Mesh.Quad.Positions.Count, merged.Mesh.Positions.Count);
        // Parts at 0 to 3 centre on 1.5 in the building's own space. Were vertices merged in world
        // space, the building's offset of 5 would make it 6.5.
        Assert.Equal(1.5f, merged.Mesh.Bounds.Center.X, 0.01f);
        // The source renderers are switched off so that they are not drawn on top of the merged
        // mesh.
        Assert.All(parts, part => Assert.False(part.Enabled));
        Assert.True(sign.Enabled);
        Assert.Equal(new Vector3(5, 0, 0), building.Position);
    }
}
