using Thranvale.Engine.Input;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.DevTools.Capture;

/// <summary>
/// A mode for filming the scenery along camera paths. C hands the camera from the touch control to the paths and
/// back, R puts the animated objects back where they began, and each path may fire a mark at a point of its run.
/// </summary>
public sealed class CinematicCamera : Component
{
    public sealed class PathHolder
    {
        public CameraPath Path = null!;

        /// <summary>Progress, in waypoints, at which the mark fires; 0 or less for none.</summary>
        public float TimePos = -1;

        public Node[] AnimGO = [];

        /// <summary>The path's present run has been seen.</summary>
        public bool Started;
    }

    public bool Started;
    public Camera? TargetCamera;
    public float FarPlane = 75;
    public PathHolder[] CamPaths = [];

    /// <summary>The touch control of the camera that capture mode switches off, on the same node.</summary>
    public Component? TouchControl;

    public readonly Dictionary<Node, Vector3> InitPosGO = [];
    public readonly Dictionary<Node, Vector3> InitRotGO = [];
    public readonly Dictionary<Node, Vector3> InitScaleGO = [];

    protected override void OnStart()
    {
        TargetCamera = Camera.Main;
        foreach (var holder in CamPaths)
        foreach (var animated in holder.AnimGO)
            (InitPosGO[animated], InitRotGO[animated], InitScaleGO[animated]) = (
                animated.Position,
                animated.Rotation.ToEuler(),
                animated.LocalScale
            );
    }

    protected override void OnFrame()
    {
        if (Controls.Keys.WasPressed(Key.C))
            Toggle();
        if (!Started)
            return;

        if (Controls.Keys.WasPressed(Key.R))
            ResetScene();
        for (var i = 0; i < CamPaths.Length; i++)
            CheckPath(i);
    }

    /// <summary>Raised with a path's index when it reaches its mark, for whatever the scene would set going.</summary>
    public event Action<int>? Marked;

    public void PlayAnimation(int index)
    {
        Log.Info($"PlayAnimation {index}");
        Guard.Run(Marked, index);
    }

    private void Toggle()
    {
        Started = !Started;
        if (TouchControl is not null)
            TouchControl.Enabled = !Started;
        if (Started && TargetCamera is not null)
            TargetCamera.FarClip = FarPlane;
        Log.Info(Started ? "Capture mode is on." : "Capture mode is off.");
    }

    private void ResetScene()
    {
        TargetCamera = Camera.Main;
        foreach (var (animated, position) in InitPosGO)
        {
            if (animated.IsDestroyed)
                continue;
            animated.Position = position;
            animated.Rotation = Rotations.Euler(InitRotGO[animated]);
            animated.LocalScale = InitScaleGO[animated];
        }
    }

    private void CheckPath(int index)
    {
        var holder = CamPaths[index];
        if (!holder.Path.IsPlaying)
        {
            holder.Started = false;
            return;
        }
        if (holder.Started)
            return;
        if (holder.TimePos > 0)
            StartRoutine(WatchForMark(index, holder));
        holder.Started = true;
    }

    /// <summary>Ends with its run, so that a path stopped early does not fire its mark into the next run.</summary>
    private IEnumerable<Wait> WatchForMark(int index, PathHolder holder)
    {
        while (true)
        {
            if (!holder.Path.IsPlaying && holder.Path.Progress < holder.TimePos)
                yield break;
            if (holder.Path.Progress >= holder.TimePos)
            {
                PlayAnimation(index);
                yield break;
            }
            yield return Wait.Frame;
        }
    }
}
