/*
 * Exercises the small scene components of the town: snapping, floating, swaying, timelines, mirror
 * water, merging, following, the golem and the clipping plane. Each test starts its own bare
 * engine, puts nodes on the active stage, adds the component and steps or waits before reading the
 * result. Where a component picks random values, the asserts use ranges or the value it settled
 * on. The Eye helper supplies the camera for the tests that need one.
 */
using SkiaSharp;
using Thranvale.Art.Places;
using Thranvale.Client.Hub;
using Thranvale.Engine;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Hub.Town;

public sealed class SceneUtilitiesTests
{
    /// <summary>
    /// The position is divided by the pixel size, rounded and scaled back: 250 / 100 = 2.5 goes to
    /// the even 2, hence 200, while 350 / 100 = 3.5 goes to 4, hence 400. A pixel size of 0 leaves
    /// 7.3 as it is.
    /// </summary>
    [Theory]
    [InlineData(250, 100, 200)]
    [InlineData(350, 100, 400)]
    [InlineData(7.3f, 0, 7.3f)]
    public void SnappingKeepsToTheGridAndHalvesGoToTheEvenNeighbour(float x, float unitsPerPixel, float snapped)
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var node = Stage.Active.Add("Sprite", new Vector3(x, 0, 0));
        node.Add(new SnapToPixel { UnitsPerPixel = unitsPerPixel });
        engine.Step();
        Assert.Equal(snapped, node.Position.X, 0.001f);
    }

    [Fact]
    public void FloatersBobAtTheirOwnPhasesAndStayPutWithNoRange()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var pond = Stage.Active.Add("Pond");
        var pads = Enumerable.Range(0, 3).Select(i => pond.AddChild("Pad", new Vector3(i, 1, 0))).ToList();
        // The still pond has a range of 0, so its rock must hold its starting height of 1 exactly,
        // with no tolerance.
        var still = Stage.Active.Add("Still");
        var rock = still.AddChild("Rock", new Vector3(0, 1, 0));
        pond.Add(new Float_on_water { Speed = 2, Range = 40 });
        still.Add(new Float_on_water { Range = 0 });
        var heights = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            engine.Step();
            heights.Add(pads[0].Position.Y);
        }
        Assert.True(heights.Max() - heights.Min() > 0.05f);
        // Both pads started at height 1 under one component, so a difference at the same moment
        // can only come from separate phases.
        Assert.NotEqual(pads[0].Position.Y, pads[1].Position.Y);
        Assert.Equal(1, rock.Position.Y);
    }

    [Fact]
    public void SwayingTreesStayWithinTheirAnglesAndKeepTheirHeading()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var grove = Stage.Active.Add("Grove");
        var trees = Enumerable.Range(0, 4).Select(_ => grove.AddChild("Tree")).ToList();
        var swinger = grove.Add(
            new TreeSwinger
            {
                swingSpeedX = 2,
                swingMaxAngleX = 3,
                swingMaxAngleRandomnessX = 1,
                direction = 90,
                directionRandomness = 10,
            }
        );
        engine.Step();
        Assert.Equal(4, swinger.Trees.Count);
        // The limit is drawn per tree: 3 plus or minus the randomness of 1 gives 2 to 4.
        Assert.All(swinger.Trees, tree => Assert.InRange(tree.maxAngleX, 2, 4));
        for (var i = 0; i < 40; i++)
        {
            engine.Step();
            foreach (var tree in swinger.Trees)
            {
                var euler = tree.tree.Rotation.ToEuler();
                // Euler angles may be read as 0 to 360, so a backward tilt of 2 degrees can appear
                // as 358. Taking off 360 gives -2, whose size is then held against that tree's own
                // limit.
                Assert.InRange(MathF.Abs(euler.X > 180 ? euler.X - 360 : euler.X), 0, tree.maxAngleX + 0.01f);
                // The heading is compared with the direction stored for this tree, not with 90,
                // because the randomness of 10 has already been applied to it.
                Assert.Equal(tree.direction, euler.Y, 0.05f);
            }
        }
    }

    /// <summary>
    /// The delay runs from one start to the next, not from the end of a play. The first start comes
    /// at about 3 seconds; at 5.2 the director has run about 2.2. By 6.4 it has started again at
    /// about 6, so its time is near 0.4 although its duration is 10.
    /// </summary>
    [Fact]
    public void ATimelineWithoutAPosterFirstPlaysAfterItsDelayAndShowsItsObjectsThen()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var stage = Stage.Active.Add("Show");
        var director = stage.Add(new Director { Duration = 10 });
        var prop = Stage.Active.Add("Prop");
        stage.Add(new TimelinePlayer { DelayBetweenPlays = 3, GOToDisable = [prop] });
        engine.Step();
        // The first step already hides the listed objects, and they come back together with the
        // first play.
        Assert.Equal((false, false), (prop.IsActiveSelf, director.IsPlaying));
        engine.Wait(2.8f);
        Assert.False(director.IsPlaying);
        engine.Wait(0.4f);
        Assert.Equal((true, true), (prop.IsActiveSelf, director.IsPlaying));
        engine.Wait(2);
        Assert.InRange(director.Time, 1.5f, 2.5f);
        engine.Wait(1.2f);
        Assert.InRange(director.Time, 0, 0.5f);
    }

    /// <summary>
    /// Setting TimeOnAwake is what separates this case from the delayed one. With 0 given, the
    /// director rests a little past a tenth of a second instead of at 0, and the long delay keeps a
    /// regular play out of the three steps.
    /// </summary>
    [Fact]
    public void APosterTimelineIsStillAtATenthOfASecond()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var stage = Stage.Active.Add("Show");
        var director = stage.Add(new Director { Duration = 10 });
        stage.Add(new TimelinePlayer { DelayBetweenPlays = 30, TimeOnAwake = 0 });
        engine.Step(3);
        Assert.False(director.IsPlaying);
        Assert.InRange(director.Time, 0.1f, 0.2f);
    }

    [Fact]
    public void TheMirrorReflectsInItsPlaneAndEachCameraGetsAReflectedTwinOfItsOwn()
    {
        // The plane is y = 2, written as normal and offset. Reflection maps y to 2 * 2 - y, so 3
        // becomes 1, while x and z stay.
        var mirror = Reflection_pass.ReflectionMatrix(new Vector4(0, 1, 0, -2));
        Assert.Equal(new Vector3(3, 1, -4), Vector3.Transform(new Vector3(3, 3, -4), mirror));

        using var engine = Driver.Start(DriverOptions.BareEngine);
        var water = Stage.Active.Add("Water", new Vector3(0, 2, 0));
        water.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = TownLooks.MirrorWater() });
        // The two quarter turns cancel out, so the water's up axis is still +Y and the expected
        // plane is again y = 2.
        water.LocalRotation = Rotations.Euler(90, 0, 0) * Rotations.Euler(-90, 0, 0);
        var pass = water.Add(new Reflection_pass { clipPlaneOffset = 0 });
        var first = Eye("First", 0);
        engine.Step();
        var texture = pass.ReflectionTexture;
        var twin = water.Children.Single().Get<Camera>()!;
        // The eye stands at height 10, and 2 * 2 - 10 = -6; the other coordinates are unchanged by
        // a level mirror.
        Assert.Equal(new Vector3(0, -6, -10), twin.Node.Position);
        // The eye looks down at 45 degrees and its twin up by as much. Wrap turns a reading of 315
        // into -45 so that the two can be compared.
        Assert.Equal(-first.Node.Rotation.ToEuler().X, Wrap(twin.Node.Rotation.ToEuler().X), 0.01f);
        Assert.Equal(new Vector4(0, 1, 0, -2), twin.ClipPlane);
        // The twin leaves out the water layer, so the mirror surface is not drawn into its own
        // picture.
        Assert.Equal(Layers.All & ~Layers.Water, twin.Mask);
        Assert.Equal(1, water.Get<MeshRenderer>()!.Material.GetFloat(TownLooks.Activated));

        // A second camera adds a second twin under the water, but both share the one texture that
        // the material already shows.
        Eye("Second", 1);
        engine.Step();
        Assert.Equal(2, water.Children.Count);
        Assert.Same(texture, pass.ReflectionTexture);
        Assert.Same(texture, water.Get<MeshRenderer>()!.Material.GetTexture(TownLooks.TextureSnap));

        static float Wrap(float degrees) => degrees > 180 ? degrees - 360 : degrees;
    }

    /// <summary>
    /// Stands at (0, 10, -10) and looks at the origin, thus 45 degrees down. The mirror test's
    /// expected numbers rest on this position, so moving it means working them out again.
    /// </summary>
    private static Camera Eye(string name, int priority)
    {
        var eye = Stage.Active.Add(name, new Vector3(0, 10, -10));
        eye.LookAt(Vector3.Zero);
        return eye.Add(new Camera { Priority = priority });
    }

    [Fact]
    public void ATestPictureFillsTheWatersShorterSideAndNoPathLoadsNothing()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var water = Stage.Active.Add("Water");
        var material = TownLooks.MirrorWater();
        water.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = material });
        var pass = water.Add<Reflection_pass>();
        engine.Step();
        // With no path set, the call returns without putting a texture on the material.
        pass.SetTexture();
        Assert.Null(material.GetTexture(TownLooks.TextureSnap));

        // A fresh GUID in the name keeps parallel runs from sharing the file, and the finally
        // block removes it even when an assert fails.
        var file = Path.Combine(Path.GetTempPath(), $"mirror-{Guid.NewGuid():N}.png");
        using (var bitmap = new SKBitmap(2, 4))
        using (var png = bitmap.Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(file, png.ToArray());
        try
        {
            pass.texturePath = file;
            pass.SetTexture();
            Assert.Equal(
                (2, 4),
                (material.GetTexture(TownLooks.TextureSnap)!.Width, material.GetTexture(TownLooks.TextureSnap)!.Height)
            );
            // The picture is 2 wide and 4 tall, so the horizontal scale is 4 / 2 = 2 and the
            // offset (1 - 2) / 2 = -0.5 centres it. The vertical axis keeps scale 1 and offset 0.
            Assert.Equal(new Vector4(2, 1, -0.5f, 0), material.GetVector(TownLooks.TextureSnapTiling));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void AMergerLeavesOneMeshOfAllItsPartsAndTheSmallHelpersKeepToTheirRules()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var props = Stage.Active.Add("Props");
        // Every crate gets its own material object with the same name, so the single submesh
        // expected below shows that parts are grouped by name, not by instance.
        foreach (var x in new[] { 1f, 2f, 3f })
            props
                .AddChild("Crate", new Vector3(x, 0, 0))
                .Add(
                    new MeshRenderer
                    {
                        Mesh = Mesh.Quad,
                        Material = new Material { Name = "Wood" },
                    }
                );
        props.Add<MeshCombiner>();
        var target = Stage.Active.Add("Target", new Vector3(1, 0, 1));
        var follower = Stage.Active.Add("Follower", new Vector3(0, 0, 3));
        follower.Add(new RelativeObjectFollower { Target = target });
        // Read before FPS60 is added: the later assert expects that component to leave the target
        // frame rate alone.
        var rate = Application.Current.TargetFrameRate;
        Stage.Active.Add("Rate").Add<FPS60>();
        engine.Step(2);
        Assert.Empty(props.Children);
        Assert.Equal(
            (1, 3 * Mesh.Quad.Positions.Count),
            (props.Get<MeshRenderer>()!.Mesh!.SubMeshCount, props.Get<MeshRenderer>()!.Mesh!.Positions.Count)
        );
        Assert.Equal(rate, Application.Current.TargetFrameRate);

        target.Position = new Vector3(5, 0, 5);
        engine.Step();
        // The follower keeps its starting offset, (0, 0, 3) - (1, 0, 1) = (-1, 0, 2), so a target
        // at (5, 0, 5) puts it at (4, 0, 7).
        Assert.Equal(new Vector3(4, 0, 7), follower.Position);
    }

    [Fact]
    public void AGolemPlodsOnAndEachFootfallSoundsAndJoltsTheCameraBackToRest()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var eye = Eye("Eye", 0);
        var rest = eye.Node.Position;
        var golem = Stage.Active.Add("Golem");
        var feet = new[] { golem.Add<Engine.Audio.AudioSource>(), golem.Add<Engine.Audio.AudioSource>() };
        var thud = new Engine.Audio.AudioClip("Thud", 0.2f, _ => { });
        var behaviour = golem.Add(
            new StoneGolemBehaviour
            {
                Speed = 3,
                AudioSources = feet,
                AudioClips = [thud],
            }
        );
        var played = new List<Engine.Audio.AudioClip>();
        // Listening begins before the walk, so finding exactly one thud later also shows that
        // walking alone plays nothing until a foot comes down.
        Engine.Audio.Mixer.Current.Played += played.Add;
        engine.Wait(1);
        Assert.Equal(3, golem.Position.Z, 0.15f);

        behaviour.RFootDown();
        engine.Step();
        Assert.NotEqual(rest, eye.Node.Position);
        Assert.Equal([thud], played);
        engine.Wait(1);
        // The comparison is exact: after the jolt the camera must return to its resting position
        // without leftover drift.
        Assert.Equal(rest, eye.Node.Position);
    }

    [Fact]
    public void AClippingPlaneFollowsItsObjectsUp()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var material = new Material();
        Stage.Active.Add("Cut", new Vector3(0, 3, 0)).Add(new ClippingPlane { mat = material });
        engine.Step();
        // The plane holds the object's up axis and minus its distance along it. At height 3 that
        // is (0, 1, 0, -3), which gives zero for points at y = 3.
        Assert.Equal(new Vector4(0, 1, 0, -3), material.GetVector(ClippingPlane.PlaneName));
    }
}
