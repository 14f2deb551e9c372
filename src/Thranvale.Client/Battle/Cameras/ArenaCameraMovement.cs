namespace Thranvale.Client.Battle;

/// <summary>The arena's rig: a pan kept within a box, and a zoom that never rises above where the camera began.</summary>
public sealed class ArenaCameraMovement : CameraRig
{
    public float MinX = -8;
    public float MaxX = 8;
    public float MinZ = -8;
    public float MaxZ = 6;
    public float MaxZoom = 5;

    protected override void OnCreate() => TakeCamera();

    /// <summary>
    /// Once the teams stand in place, the camera steps and stands back as far as it must for every fighter to be in the
    /// picture and clear of the panels in its corners. That is where it begins.
    /// </summary>
    public void Frame(List<CharacterBehaviour> fighters)
    {
        var eye = AttachedCamera.Node;
        var framing = Framing.ClearOfTheInterface(AttachedCamera, eye.Position);
        framing.Add(fighters);
        var (ahead, back) = framing.Fit();
        eye.Position += framing.Ground * ahead - eye.Forward * back;
        StartingZoomPosition = eye.Position;
    }

    protected override void OnLateFrame()
    {
        var touches = Fingers();
        if (touches.Count == 1 || (touches.Count is 0 or >= 3 && IsGliding))
            Pan(touches.Count == 1 ? touches : []);
        Pinch(touches);
        WheelZoom();
    }

    protected override Vector3 Bounded(Vector3 position) =>
        new(Math.Clamp(position.X, MinX, MaxX), position.Y, Math.Clamp(position.Z, MinZ, MaxZ));

    protected override bool IsAllowedHeight(float height) =>
        height >= StartingZoomPosition.Y - MaxZoom && height <= StartingZoomPosition.Y;
}
