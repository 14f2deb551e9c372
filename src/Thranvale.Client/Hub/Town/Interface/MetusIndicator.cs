using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

/// <summary>
/// A marker over a town building that stays on it as the camera moves, smaller the farther the building is, within
/// bounds, and goes away once tapped.
/// </summary>
public sealed class MetusIndicator : Component
{
    public float BaseScale = 20;
    public float MinScale = 0.5f;
    public float MaxScale = 1.5f;
    public Vector3 Correction;
    public Widget? MainPanel;
    public BuildingsBehaviour? AttachedBuilding;
    public Camera? TargetCamera;

    public void Init(BuildingsBehaviour attachedBuilding)
    {
        (AttachedBuilding, TargetCamera) = (attachedBuilding, Camera.Main);
        Node.Position = attachedBuilding.Node.Position;
    }

    protected override void OnFrame() => MovePanel();

    public void MovePanel()
    {
        if (AttachedBuilding is null || MainPanel is null || !TargetCamera.IsAlive())
            return;
        var point = TargetCamera.WorldToScreen(AttachedBuilding.Node.Position + Correction);
        MainPanel.AnchoredPosition = point.AsVector2() / Canvas.Scale;
        var scale = Math.Clamp(BaseScale / point.Z, MinScale, MaxScale);
        MainPanel.LocalScale = new Vector3(scale, scale, 1);
    }

    public void OnIndicatorClicked()
    {
        if (Node.Get<Canvas>() is { } canvas)
            canvas.Enabled = false;
    }
}
