using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>A tool for photographing buildings: it switches the camera below it between keeping and clearing the sky.</summary>
public sealed class AutoLightmapper : Component
{
    public BuildingsDataHolder? BuildingsSO;
    public float Distance = 5;
    public float Multiplier = 1;
    public Light? PhotoLight;
    public string mediaOutputFolder = "";
    public Vector3 CameraInitPos;

    public void SetCameraClear() => SetClearsColor(false);

    public void RevertCamera() => SetClearsColor(true);

    private void SetClearsColor(bool clears)
    {
        if (Node.GetAllInChildren<Camera>().FirstOrDefault() is { } camera)
            camera.ClearsColor = clears;
    }
}
