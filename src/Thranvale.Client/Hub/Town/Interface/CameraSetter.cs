using Thranvale.Client.Core;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

/// <summary>
/// Keeps a canvas bound to the scene's main camera, or to the interface's own camera where there is none or it is
/// asked for, just beyond the camera's near plane.
/// </summary>
public sealed class CameraSetter : Component
{
    public const float CAMERA_NEAR_CLIPPING = 2.0f;
    public const float CANVAS_DISTANCE_FROM_CLIP = 0.01f;

    public Canvas? AttachedCanvas;
    public Camera? FoundCamera;

    protected override void OnCreate()
    {
        AttachedCanvas = Node.Get<Canvas>();
        Stage.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Stage.SceneLoaded -= OnSceneLoaded;

    protected override void OnLateFrame() => CameraSet();

    private void OnSceneLoaded(Scene scene)
    {
        CameraSet();
        SetPlaneDistance();
    }

    public void CameraSet()
    {
        var state = StaticManager.Instance;
        var wanted = Camera.Main is not { } main || state.UseExclusiveUICamera ? state.UICamera : main;
        if (AttachedCanvas is null || !wanted.IsAlive() || AttachedCanvas.Camera == wanted)
            return;
        FoundCamera = AttachedCanvas.Camera = wanted;
        SetPlaneDistance();
    }

    public void SetPlaneDistance()
    {
        if (!FoundCamera.IsAlive() || AttachedCanvas is null)
            return;
        FoundCamera.NearClip = CAMERA_NEAR_CLIPPING;
        AttachedCanvas.PlaneDistance = CAMERA_NEAR_CLIPPING + CANVAS_DISTANCE_FROM_CLIP;
    }
}
