/*
 * Checks what a DrawList makes of the renderers in the world, and how meshes are merged, split,
 * checked and sorted for shadows before drawing. Most tests put quads under `root`, call Fill to
 * gather what the camera sees, and read the batches, instances or bones left in `list`. That list
 * is refilled by each call, so results have to be read before the next one. The camera stands at z
 * = -10 looking along +Z, which makes a quad's distance its z plus 10.
 */
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Tests.Rendering;

public sealed class DrawingTests : EngineTest
{
    private readonly Camera camera;
    private readonly Node root;
    private readonly DrawList list = new();

    public DrawingTests() => (camera, root) = (Spawn(at: new Vector3(0, 0, -10)).Add<Camera>(), Spawn());

    /// <summary>
    /// Five things are seen. The tinted quad and the near copy of the instanced renderer share a
    /// call, because a tint belongs to the instance; an own material, overrides and a mirrored
    /// scale each need a call of their own. The others are inactive, on another layer, behind the
    /// camera, too far away or off to the side.
    /// </summary>
    [Fact]
    public void WhatIsAlikeSharesACallAndWhatIsUnseenIsLeftOut()
    {
        Quad().Tint = Color.Red;
        Quad().OwnMaterial().Color = Color.Blue;
        Quad().Overrides = new ShaderValues();
        Quad().Node.LocalScale = new Vector3(-1, 1, 1);
        Quad().Node.SetActive(false);
        Quad().Node.Layer = Layers.Portrait;
        Quad(z: -20);
        Quad(z: 1000);
        var copies = root.Add(new InstancedRenderer(Mesh.Quad));
        copies.Add(Vector3.UnitX);
        copies.Add(Vector3.UnitX * 100);

        Assert.Equal([2, 1, 1, 1], Fill().Select(batch => batch.Count));
        // OwnMaterial must give the renderer its own copy, or the blue would have spread to
        // everything that uses the default.
        Assert.Equal(Color.White, Material.Default.Color);
    }

    [Fact]
    public void WhatIsSeeThroughComesLastAndFromFarToNear()
    {
        var (glass, glow) = (Material.Effect(Blend.Transparent), Material.Effect(Blend.Additive));
        Quad(z: 1).Material = glass;
        Quad(z: 3).Material = glass;
        Quad(z: 2).Material = glow;
        Quad(z: 0);

        // The additive quad at 2 lies between the two glass ones, so these cannot share a call
        // without breaking the order from far to near.
        Assert.Equal(4, Fill().Length);
        // Z.W holds the z of an instance's position: the solid quad at 0 comes first, then 3, 2
        // and 1.
        Assert.Equal([0f, 3, 2, 1], list.Instances.ToArray().Select(instance => instance.Place.Z.W));
    }

    [Fact]
    public void AFigureIsPosedOnlyInViewAndItsMeshesShareThePose()
    {
        var rig = root.AddChild("Rig");
        var bone = rig.AddChild("Bone", Vector3.UnitY);
        // The skin takes the bone's place at this moment, 1 above the root, as its rest pose, so
        // the bone must not move before this line.
        var skin = new Skin(root, bone);
        root.Add(new SkinnedMeshRenderer { Mesh = Mesh.Quad, Skin = skin });
        root.Add(new SkinnedMeshRenderer { Mesh = Mesh.Quad, Skin = skin });
        rig.DeferPose(new Lift(bone));

        root.Position = new Vector3(100, 0, 0);
        Assert.Empty(Fill());
        // Out of view the poser has not run, so the bone is still at 1 and not at the 4 that Lift
        // would set.
        Assert.Equal(1, bone.LocalPosition.Y);

        root.Position = new Vector3(2, 0, 0);
        Assert.Equal(2, Assert.Single(Fill()).Count);
        var pose = Assert.Single(list.Bones.ToArray());
        // The bone matrix is the move away from rest: 2 along x from the root, and 4 - 1 = 3 up.
        Assert.Equal((2, 3), (pose.X.W, pose.Y.W));
    }

    [Fact]
    public void AFigureFarFromTheViewpointIsDrawnWithItsPlainerMeshes()
    {
        var (plain, plainest) = (Copy("Plain"), Copy("Plainest"));
        var figure = root.Add(
            new SkinnedMeshRenderer
            {
                Mesh = Mesh.Quad,
                FarMesh = plain,
                FarthestMesh = plainest,
                Skin = new Skin(root, root.AddChild("Bone")),
                FarFrom = 20,
                FarthestFrom = 40,
            }
        );

        // The camera is 10 away here, then 25 and 55, which falls below, between and beyond the
        // limits of 20 and 40.
        Assert.Same(Mesh.Quad, Assert.Single(Fill()).Key.Mesh);
        root.Position = new Vector3(0, 0, 15);
        Assert.Same(plain, Assert.Single(Fill()).Key.Mesh);
        root.Position = new Vector3(0, 0, 45);
        Assert.Same(plainest, Assert.Single(Fill()).Key.Mesh);

        // A sun's view placed by the figure still casts the mesh that the camera draws.
        var sun = camera.Viewpoint with { Position = root.Position, Eye = camera.Node.Position };
        list.Fill(RenderWorld.Current.Renderers, sun, solidOnly: true);
        Assert.Same(plainest, Assert.Single(list.Batches.ToArray()).Key.Mesh);
        // A missing mesh falls back to the next finer one: first the far mesh, then the full one.
        figure.FarthestMesh = null;
        Assert.Same(plain, Assert.Single(Fill()).Key.Mesh);
        figure.FarMesh = null;
        Assert.Same(Mesh.Quad, Assert.Single(Fill()).Key.Mesh);

        static Mesh Copy(string name)
        {
            var copy = new Mesh(name);
            copy.Append(Mesh.Quad, Matrix4x4.Identity, Color.White);
            return copy.Commit();
        }
    }

    [Fact]
    public void MergedSceneryKeepsItsPlacesColoursAndFronts()
    {
        Quad(z: 1).Tint = Color.Red;
        Quad(z: 2).Node.LocalScale = new Vector3(-2, 1, 1);
        root.Position = Vector3.UnitY;

        Scenery.Merge(root);

        var merged = Assert.Single(root.GetAllInChildren<MeshRenderer>());
        // The quad scaled by -2 spans -1 to 1 across, and the root's lift of 1 puts both at 0.5 to
        // 1.5 in height.
        Assert.Equal(new Bounds(new(-1, 0.5f, 1), new(1, 1.5f, 2)), merged.Bounds);
        Assert.Equal([Color.Red, Color.White], merged.Mesh!.Colors.Distinct());
        Assert.All(merged.Mesh.Normals, normal => AssertNear(-Vector3.UnitZ, normal));
        // Normals worked out again from the triangles still point the same way, which proves that
        // the winding of the mirrored quad was turned round in the merge.
        merged.Mesh.RecalculateNormals();
        Assert.All(merged.Mesh.Normals, normal => AssertNear(-Vector3.UnitZ, normal));
    }

    [Fact]
    public void ASplitMeshKeepsEveryTriangleInTheSquareUnderItsMiddle()
    {
        var wide = new Mesh("Wide");
        // With squares of 4, the triangles at 1 and 2 fall in the square from 0 to 4 and the one
        // at 9 in that from 8 to 12, giving 6 and 3 indices.
        foreach (var x in (float[])[1, 2, 9])
        {
            var first = wide.Positions.Count;
            wide.Positions.AddRange([new(x, 0, 1), new(x + 0.5f, 0, 1), new(x, 0, 1.5f)]);
            // Only the last corner of the far triangle is blue, to show that colours stay with
            // their own corners.
            wide.Colors.AddRange([Color.Red, Color.Red, x > 5 ? Color.Blue : Color.Red]);
            wide.Indices.AddRange([first, first + 1, first + 2]);
        }
        wide.RecalculateNormals();

        var squares = Scenery.Split(wide.Commit(), squareSize: 4);

        Assert.Equal([6, 3], squares.Select(square => square.Indices.Count));
        Assert.All(squares, square => Assert.Equal(square.Positions.Count, square.Colors.Count));
        Assert.Equal(Color.Blue, squares[1].Colors[^1]);
        Assert.True(squares[1].Bounds.Min.X >= 8);
    }

    [Fact]
    public void AKeptShadowIsGivenUpAsSoonAsItsCasterChanges()
    {
        var (casters, rock, door) = (new ShadowCasters(), Quad(), Quad(z: 1));
        // Runs one sort more than SettlingFrames, after which the casters count as still and the
        // stamp stops changing.
        for (var frame = 0; frame <= ShadowCasters.SettlingFrames; frame++)
            Sort();
        var settled = casters.StillStamp;
        Assert.Equal(settled, Sort());
        Assert.Empty(casters.Moving);

        door.Node.LocalEuler = new Vector3(0, 10, 0);
        var opened = Sort();
        Assert.NotEqual(settled, opened);
        Assert.Equal([door], casters.Moving);

        // A still caster that disappears must change the stamp as well, or its shadow would be
        // kept without it.
        rock.Enabled = false;
        Assert.NotEqual(opened, Sort());

        int Sort()
        {
            casters.Sort(RenderWorld.Current.Renderers, camera.Viewpoint);
            return casters.StillStamp;
        }
    }

    [Fact]
    public void AMeshThatWouldBeReadOutOfBoundsIsRefused()
    {
        var mesh = new Mesh { Positions = { Vector3.Zero, Vector3.UnitY, Vector3.UnitX }, Indices = { 0, 1, 3 } };
        Assert.Throws<InvalidOperationException>(mesh.Commit);
        // Mends the index first, so that the second refusal can come only from one texture
        // coordinate standing against three positions.
        mesh.Indices[2] = 2;
        mesh.Uv0.Add(Vector2.Zero);
        Assert.Throws<InvalidOperationException>(mesh.Commit);
        mesh.Clear();
        Assert.True(mesh.Bounds.IsEmpty);
    }

    [Fact]
    public void AFrameAllocatesNothing()
    {
        for (var i = 0; i < 20; i++)
            Quad(z: i % 3).Material = i % 2 == 0 ? Material.Default : Material.Effect(Blend.Additive);
        root.Add(new LineRenderer { Points = { Vector3.Zero, Vector3.One } });
        root.Add<Engine.Particles.ParticleSystem>().Emit(5);
        // A first fill lets the list's buffers grow. The measured one calls list.Fill directly,
        // because the helper's ToArray would itself allocate.
        Fill();

        var before = GC.GetAllocatedBytesForCurrentThread();
        list.Fill(RenderWorld.Current.Renderers, camera.Viewpoint);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private MeshRenderer Quad(float z = 0) => root.AddMesh("Quad", Mesh.Quad, Vector3.UnitZ * z);

    private Batch[] Fill()
    {
        list.Fill(RenderWorld.Current.Renderers, camera.Viewpoint);
        return list.Batches.ToArray();
    }

    private sealed class Lift(Node bone) : IPoser
    {
        public void Pose() => bone.LocalPosition = Vector3.UnitY * 4;
    }
}
