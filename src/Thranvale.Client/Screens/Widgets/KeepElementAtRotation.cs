namespace Thranvale.Client.Screens;

/// <summary>Keeps its object upright in the world, however its parents turn.</summary>
public sealed class KeepElementAtRotation : Component
{
    protected override void OnLateFrame() => Node.Rotation = Quaternion.Identity;
}
