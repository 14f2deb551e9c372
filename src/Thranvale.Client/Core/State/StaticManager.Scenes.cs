using Thranvale.Client.Net;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Core;

public sealed partial class StaticManager
{
    /// <summary>Stands in while a scene has no camera, so that there is always a frame behind the panels.</summary>
    public Camera UICamera = null!;

    public bool UseExclusiveUICamera;
    public Light? CharacterLight;

    /// <summary>The camera that the persistent canvas is seen through.</summary>
    private Camera? canvasCamera;
    private bool fetchingRemoteConfig;

    protected override void OnFrame()
    {
        if (CharacterLight is { } light && canvasCamera.IsAlive())
            light.Node.LocalEuler = light.Node.LocalEuler with { Y = canvasCamera.Node.LocalEuler.Y };
    }

    private void OnSceneLoaded(Scene scene)
    {
        StartRoutine(AlignCameraTwice());
        if (RemoteConfig.Value is null && !fetchingRemoteConfig)
            FetchRemoteConfig();
    }

    /// <summary>Some scenes make their camera only when they start.</summary>
    private IEnumerable<Wait> AlignCameraTwice()
    {
        AlignCamera();
        yield return Wait.EndOfFrame;
        AlignCamera();
    }

    private void AlignCamera()
    {
        if (UseExclusiveUICamera)
            return;
        UICamera.Node.SetActive(false);
        canvasCamera = Camera.Main ?? UICamera;
        UICamera.Node.SetActive(canvasCamera == UICamera);
    }

    // One request at a time: a second answer arriving late would replace a newer value.
    private async void FetchRemoteConfig()
    {
        fetchingRemoteConfig = true;
        var config = await NetworkManager.Server.GetRemoteConfigAsync().OrDefault();
        fetchingRemoteConfig = false;
        if (config is not null && !IsDestroyed)
            RemoteConfig.Value = config;
    }
}
