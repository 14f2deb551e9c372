/*
 * Clones up to MaxClouds templates one frame after start, then drifts them along x on every frame.
 * OnFrame also compares the camera's height with the fall-off height, but only when that height
 * has changed, and calls Show or Hide to swap between solid meshes and transparent twins through
 * an alpha tween. The three cloud lists are filled together, so one index means the same cloud in
 * each. Scene changes switch whole clouds on and off through ShowIn and leave the fade state
 * alone.
 */
using Thranvale.Art.Places;
using Thranvale.Client.Core;
using Thranvale.Client.Screens;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>
/// A flock of clouds that drift along x through a box over the town and wrap round at its ends. Over a camera higher
/// than the fall-off height they are solid; below it they fade out through their transparent twins. The flock lasts
/// for the run and shows only while the town is the active scene.
/// </summary>
public sealed class CloudsManager : InstancedManager<CloudsManager>
{
    /// <summary>
    /// Overwritten from the settings at each height decision, so a value assigned here lasts only
    /// until then.
    /// </summary>
    public float FallOffHeight;
    public float TweenDuration = 1;
    public float Speed = 1;
    public Vector3 MaxScale = Vector3.One;
    public Vector3 MinScale = Vector3.One;
    public Material TransparentCloudMaterial = Clouds.Transparent;
    public Vector3 SpawnAreaCenter;
    public Vector3 SpawnArea = new(100, 10, 100);
    public int MaxClouds = 10;
    public Func<Node>[] CloudTemplates = [];

    public List<Node> SpawnedClouds = [];
    public List<MeshRenderer> SolidCloudMeshes = [];
    public List<Node> TransparentClouds = [];
    public Camera? TargetCamera;
    public float LastCameraHeight;
    /// <summary>
    /// Null until the first decision, so the first Show or Hide gets past its guard; then true for
    /// solid and false for faded out.
    /// </summary>
    public bool? Showing;
    public Tween? TransparencyTween;
    public bool CloudsSpawned;
    public bool ShadowsEnabled = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The base call can leave this instance destroyed, and such an instance must not subscribe
        // to scene changes.
        if (IsDestroyed)
            return;
        Stage.ActiveSceneChanged += OnActiveSceneChanged;
    }

    protected override void OnDestroy() => Stage.ActiveSceneChanged -= OnActiveSceneChanged;

    protected override void OnStart()
    {
        TargetCamera = Camera.Main;
        StartRoutine(SpawnClouds());
    }

    private IEnumerable<Wait> SpawnClouds()
    {
        yield return Wait.Frame;
        // Read after the wait, so area, count and templates may still be set during the first
        // frame.
        var half = SpawnArea / 2;
        for (var i = 0; i < MaxClouds && CloudTemplates.Length > 0; i++)
        {
            var cloud = Rng.Visual.Pick(CloudTemplates).Instantiate();
            cloud.Position = SpawnAreaCenter + half * Rng.Visual.InUnitCube();
            SpawnedClouds.Add(cloud);
            // Each template needs a "Solid" child with a MeshRenderer and a "Transparent" child;
            // nothing here checks for them.
            var solid = cloud.Find("Solid")!.Get<MeshRenderer>()!;
            cloud.LocalScale = new Vector3(
                Rng.Visual.Range(MinScale.X, MaxScale.X),
                Rng.Visual.Range(MinScale.Y, MaxScale.Y),
                Rng.Visual.Range(MinScale.Z, MaxScale.Z)
            );
            SolidCloudMeshes.Add(solid);
            TransparentClouds.Add(cloud.Find("Transparent")!);
            cloud.SetParent(Node, keepWorldPose: true);
            cloud.SetActive(true);
        }
        CloudsSpawned = true;
        // Scene changes before this point found an empty list, so the active scene is applied once
        // the clouds exist.
        ShowIn(Stage.Active);
    }

    protected override void OnFrame()
    {
        // Runs ahead of the checks below, so clouds keep moving without a camera and outside the
        // town.
        Drift();
        // The camera dies with the scene that held it, so each new scene's main camera is taken afresh.
        if (!TargetCamera.IsAlive() || !TargetCamera.Enabled)
            TargetCamera = Camera.Main;
        if (!CloudsSpawned || TargetCamera is null)
            return;

        var height = TargetCamera.Node.Position.Y;
        if (height == LastCameraHeight)
            return;
        LastCameraHeight = height;
        FallOffHeight = SettingsManager.Instance.CloudsDistance;
        ShadowsEnabled = SettingsManager.Instance.CloudsShadows;
        // Strictly above: with a fall-off of 30, a camera at 30 hides the clouds and one at 30.1
        // shows them.
        if (height > FallOffHeight)
            Show();
        else
            Hide();
    }

    /// <summary>Decides again on the next frame, and applies the shadow setting now.</summary>
    public void MustUpdate()
    {
        // OnFrame skips an unchanged height, so a still camera would otherwise not pick up new
        // settings.
        LastCameraHeight = -1;
        ShadowsEnabled = SettingsManager.Instance.CloudsShadows;
        if (Showing is not { } shown)
            return;
        // Show and Hide return early when the side stays the same, so the shadow setting has to
        // reach the meshes here.
        foreach (var solid in SolidCloudMeshes)
        {
            if (shown)
                (solid.Enabled, solid.ShadowsOnly, solid.CastsShadows) = (true, false, ShadowsEnabled);
            else
                ShadeOnly(solid);
        }
    }

    private void Drift()
    {
        var (west, east) = (SpawnAreaCenter.X - SpawnArea.X / 2, SpawnAreaCenter.X + SpawnArea.X / 2);
        var step = Speed * Time.Delta;
        foreach (var cloud in SpawnedClouds)
        {
            var at = cloud.Position + new Vector3(step, 0, 0);
            // A centre of 0 and a width of 100 give ends at -50 and 50: a cloud reaching 50.2
            // restarts at exactly -50. The second branch serves a negative Speed.
            if (at.X > east)
                at.X = west;
            else if (at.X < west)
                at.X = east;
            cloud.Position = at;
        }
    }

    private void Show()
    {
        if (Showing == true)
            return;
        Showing = true;
        // Stops the opposite fade, which would write to the same alpha.
        TransparencyTween?.Kill();
        TransparentClouds.ForEach(cloud => cloud.SetActive(true));
        TransparencyTween = Tween
            .To(this, () => TransparentCloudMaterial.GetFloat(Clouds.Alpha), SetAlpha, 1, TweenDuration)
            .OnComplete(() =>
            {
                // The solid meshes return only once the twins are opaque, and the twins go in the
                // same step, so the swap leaves no gap.
                for (var i = 0; i < SolidCloudMeshes.Count; i++)
                {
                    (SolidCloudMeshes[i].Enabled, SolidCloudMeshes[i].ShadowsOnly) = (true, false);
                    SolidCloudMeshes[i].CastsShadows = ShadowsEnabled;
                    TransparentClouds[i].SetActive(false);
                }
            });
    }

    private void Hide()
    {
        if (Showing == false)
            return;
        Showing = false;
        TransparencyTween?.Kill();
        for (var i = 0; i < SolidCloudMeshes.Count; i++)
        {
            ShadeOnly(SolidCloudMeshes[i]);
            TransparentClouds[i].SetActive(true);
        }
        // The twins replace solid meshes at once, so they start opaque whatever alpha an earlier
        // fade left.
        SetAlpha(1);
        TransparencyTween = Tween
            .To(this, () => TransparentCloudMaterial.GetFloat(Clouds.Alpha), SetAlpha, 0, TweenDuration)
            .OnComplete(() => TransparentClouds.ForEach(cloud => cloud.SetActive(false)));
    }

    /// <summary>A hidden cloud still shades the town when shadows are on, and is gone when they are off.</summary>
    private void ShadeOnly(MeshRenderer solid)
    {
        if (ShadowsEnabled)
            (solid.Enabled, solid.ShadowsOnly, solid.CastsShadows) = (true, true, true);
        else
            solid.Enabled = false;
    }

    /// <summary>
    /// The alpha sits on one material, so a single tween fades the whole flock.
    /// </summary>
    private void SetAlpha(float alpha) => TransparentCloudMaterial.SetFloat(Clouds.Alpha, alpha);

    private void OnActiveSceneChanged(Scene before, Scene now) => ShowIn(now);

    private void ShowIn(Scene scene)
    {
        var inTown = scene.Name == Constants.SceneManagement.RPG_HUB;
        foreach (var cloud in SpawnedClouds)
            cloud.SetActive(inTown);
    }
}
