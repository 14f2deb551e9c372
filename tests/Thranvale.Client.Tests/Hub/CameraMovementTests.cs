/*
 * Drives the hub camera on a small rig built in an empty stage, first by wheel and direct zoom,
 * then by letting it follow a point. Rig supplies the parent node that moves and the child camera
 * that zooms and tilts.
 */
using Thranvale.Client.Hub;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Hub;

public sealed class CameraMovementTests
{
    [Fact]
    public void TheWheelZoomsWithinItsHeightsAndTiltsTheCameraAsItRises()
    {
        using var game = Driver.StartEngine();
        var rig = Rig(height: 10);
        var eye = rig.AttachedCamera.Node;

        game.Wheel(-1);
        game.Step();
        Assert.True(eye.Position.Y > 10);
        // The tilt grows from 45 degrees at height 10 to 60 at height 17.5 and then stays. At
        // 13.75, for example, the fraction is 2 * 3.75 / 15 = 0.5, giving 52.5 degrees.
        Assert.Equal(45 + 15 * Math.Clamp(2 * (eye.Position.Y - 10) / 15, 0, 1), eye.LocalEuler.X, 3);

        var before = eye.Position;
        // A turn that would leave the allowed heights is dropped whole; the camera does not move
        // up to the limit.
        game.Wheel(-40);
        game.Step();
        Assert.Equal(before, eye.Position);

        // The sign runs against the wheel's: -1 here lowers the camera, while a wheel turn of -1
        // raised it.
        rig.ZoomCamera(-1);
        Assert.True(eye.Position.Y < before.Y);
        Assert.InRange(rig.AttachedCamera.FarClip, 100, 300);
    }

    [Fact]
    public void TheRigFollowsOnlyAPointThatIsSet()
    {
        using var game = Driver.StartEngine();
        var rig = Rig(height: 12);
        rig.AllowAutoFollow = true;
        rig.TimeThreshold = 0;

        // Following is allowed, but no centre has been set, so the rig must not drift.
        game.Wait(1);
        Assert.Equal(Vector3.Zero, rig.Node.Position);

        rig.CenterPosition = new Vector3(10, 0, 4);
        game.Wait(2);
        Assert.True(Vector3.Distance(rig.CenterPosition, rig.Node.Position) < 0.05f);
    }

    /// <summary>
    /// The camera sits as far back as it is high and looks down at 45 degrees, which aims it at the
    /// rig's own position.
    /// </summary>
    private static CameraMovement Rig(float height)
    {
        var rig = Stage.Active.Add("CameraRig");
        var eye = rig.AddChild("Camera", new Vector3(0, height, -height));
        eye.LocalEuler = new Vector3(45, 0, 0);
        var camera = eye.Add(new Camera());
        return rig.Add(new CameraMovement { AttachedCamera = camera });
    }
}
