/*
 * Checks the capture tools: the frame rate display, the cinematic camera with its keys and path
 * marks, and the debug buttons of the Capture scene. The camera tests build a small rig by hand on
 * an empty engine, switch capture mode with C, and play the path while game time is moved on. The
 * debug button test loads the real scene, because it looks for the nodes that the scene itself
 * holds.
 */
using Thranvale.Client.DevTools.Capture;
using Thranvale.Client.WorldMap;
using Thranvale.Engine.Input;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.DevTools;

public sealed class CaptureTests
{
    /// <summary>
    /// The average starts at zero and nears 16.67 ms from below. After 50 frames it is still low
    /// enough to round to 16.6, and after 100 it rounds to 16.7.
    /// </summary>
    [Theory]
    [InlineData(50, "16.6 ms (60 fps)")]
    [InlineData(100, "16.7 ms (60 fps)")]
    public void TheFrameRateSettlesOnASteadyRate(int frames, string shown)
    {
        var average = 0f;
        for (var i = 0; i < frames; i++)
            average = FPSDisplay.Smooth(average, 1 / 60f);
        Assert.Equal(shown, FPSDisplay.Format(average));
    }

    [Fact]
    public void CaptureModeHandsTheCameraOverAndResetsOnlyWhileOn()
    {
        using var game = Driver.StartEngine();
        var (cinematic, _, prop) = Rig(game, timePos: -1);
        // The prop is moved off its starting place so that a reset can be seen. R is tried before
        // capture mode is on and must leave it there.
        prop.Position = new Vector3(9, 0, 0);
        game.PressKeys(Key.R);
        Assert.Equal(new Vector3(9, 0, 0), prop.Position);

        game.PressKeys(Key.C);
        Assert.False(cinematic.TouchControl!.Enabled);
        // Entering capture mode gives the target camera the cinematic far plane. Leaving it hands
        // touch control back but keeps that far plane, as the last assertion shows.
        Assert.Equal(cinematic.FarPlane, cinematic.TargetCamera!.FarClip);
        game.PressKeys(Key.R);
        // The reset brings back the pose the prop had when the rig was built, not the one it had
        // when capture mode began.
        Assert.Equal(new Vector3(1, 2, 3), prop.Position);
        Assert.Equal(new Vector3(1, 1, 1), prop.LocalScale);

        game.PressKeys(Key.C);
        Assert.True(cinematic.TouchControl.Enabled);
        Assert.Equal(cinematic.FarPlane, cinematic.TargetCamera.FarClip);
    }

    [Fact]
    public void APathFiresItsMarkOnceARunAndNotAfterBeingStoppedShort()
    {
        using var game = Driver.StartEngine();
        var (cinematic, path, _) = Rig(game, timePos: 1.5f);
        var marks = 0;
        cinematic.Marked += _ => marks++;
        game.PressKeys(Key.C);

        path.Play();
        // The mark lies at 1.5 seconds and the path is stopped after 1. The further second of
        // waiting takes the clock past 1.5, so a mark timed apart from the path would show up
        // here.
        game.Wait(1);
        path.Stop();
        game.Wait(1);
        Assert.Equal(0, marks);

        // Five seconds is longer than the three one-second waypoints, so the run ends by itself.
        // The mark must be armed again by each Play, which gives a total of 1 and then 2.
        path.Play();
        game.Wait(5);
        Assert.Equal(1, marks);
        path.Play();
        game.Wait(5);
        Assert.Equal(2, marks);
    }

    [Fact]
    public void APathWithNoMarkFiresNone()
    {
        using var game = Driver.StartEngine();
        var (cinematic, path, _) = Rig(game, timePos: -1);
        var marks = 0;
        cinematic.Marked += _ => marks++;
        game.PressKeys(Key.C);
        path.Play();
        game.Wait(5);
        // The path must have finished, or a count of zero could just mean that the run had not got
        // far enough. A TimePos of -1 means no mark.
        Assert.False(path.IsPlaying);
        Assert.Equal(0, marks);
    }

    [Fact]
    public void TheDebugButtonsHideWhatTheyNameAndNothingElse()
    {
        using var game = Driver.Start(DriverOptions.InDeveloperScene("Capture"));
        game.Step(3);
        // This name also starts with "Features", like the button. It must stay active, so the
        // button may not hide nodes on a loose match of the name.
        var near = Stage.Active.Add("Features of the town");
        Assert.Contains(Stage.FindAll<HexFeatureManager>(), features => features.Node.IsActiveInHierarchy);

        game.Click("DebugPanel/Features");
        Assert.DoesNotContain(Stage.FindAll<HexFeatureManager>(), features => features.Node.IsActiveInHierarchy);
        Assert.True(near.IsActiveInHierarchy);

        game.Click("DebugPanel/Water");
        game.Step(2);
        // Water2 must be switched off itself. IsActiveInHierarchy would also be false if only a
        // parent were hidden.
        Assert.False(Stage.Active.Roots.Single(root => root.Name == "Hex Land").Find("Hex Grid/Water2")!.IsActiveSelf);

        game.Click("DebugPanel/Grid");
        // Find passes over inactive nodes unless told otherwise, so null is what a hidden grid
        // gives. The click after it has to cope with a grid that can no longer be found that way.
        Assert.Null(Stage.Find<HexGrid>());
        game.Click("DebugPanel/Grid");
    }

    /// <summary>A camera on a path of three waypoints a second apart, and a prop that the path animates.</summary>
    private static (CinematicCamera, CameraPath, Node) Rig(Driver game, float timePos)
    {
        var camera = Stage.Active.Add("Camera").Add(new Camera());
        // This position is the one the reset test expects R to bring back.
        var prop = Stage.Active.Add(new Node("Prop") { LocalPosition = new Vector3(1, 2, 3) });
        var path = Stage
            .Active.Add("Path")
            .Add(
                new CameraPath
                {
                    Target = camera.Node,
                    Waypoints =
                    [
                        new(Vector3.Zero, Vector3.Zero, 1),
                        new(Vector3.One, Vector3.Zero, 1),
                        new(Vector3.UnitX, Vector3.Zero, 1),
                    ],
                }
            );
        // A second CameraPath with no target or waypoints. The tests read nothing from it but its
        // Enabled flag.
        var touch = camera.Node.Add(new CameraPath());
        var cinematic = camera.Node.Add(
            new CinematicCamera
            {
                TouchControl = touch,
                CamPaths =
                [
                    new()
                    {
                        Path = path,
                        TimePos = timePos,
                        AnimGO = [prop],
                    },
                ],
            }
        );
        // One frame runs before the rig is handed over, so the components have started when a test
        // presses keys or moves the prop.
        game.Step();
        return (cinematic, path, prop);
    }
}
