using Thranvale.Engine.Scenes;
using Thranvale.Engine.Timing;

namespace Thranvale.Engine.Rendering;

/// <summary>
/// Moves a node, normally a camera's, from one waypoint to the next in game time, easing in and out of each. Its
/// progress is the waypoint it has left plus the fraction of the way to the next, so it reaches the last waypoint's
/// index as it stops.
/// </summary>
public sealed class CameraPath : Component
{
    public readonly record struct Waypoint(Vector3 Position, Vector3 Euler, float Seconds);

    public IReadOnlyList<Waypoint> Waypoints { get; set; } = [];

    /// <summary>What is moved: the main camera's node unless set.</summary>
    public Node? Target { get; set; }

    public bool IsPlaying { get; private set; }

    public int CurrentWaypoint { get; private set; }

    /// <summary>How far along the segment after <see cref="CurrentWaypoint"/>, from 0 to 1.</summary>
    public float CurrentTimeInWaypoint { get; private set; }

    public float Progress => CurrentWaypoint + CurrentTimeInWaypoint;

    /// <summary>Starts from the first waypoint, even when already playing. A path of fewer than two does not play.</summary>
    public void Play()
    {
        (CurrentWaypoint, CurrentTimeInWaypoint) = (0, 0);
        IsPlaying = Waypoints.Count >= 2 && (Target ??= Camera.Main?.Node) is not null;
        if (IsPlaying)
            Place();
    }

    public void Stop() => IsPlaying = false;

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;
        if (Target is not { IsDestroyed: false })
        {
            IsPlaying = false;
            return;
        }

        var seconds = Waypoints[CurrentWaypoint].Seconds;
        CurrentTimeInWaypoint += seconds > 0 ? Time.Delta / seconds : 1;
        while (CurrentTimeInWaypoint >= 1 && CurrentWaypoint < Waypoints.Count - 1)
        {
            CurrentTimeInWaypoint -= 1;
            CurrentWaypoint++;
        }
        if (CurrentWaypoint == Waypoints.Count - 1)
            (CurrentTimeInWaypoint, IsPlaying) = (0, false);
        Place();
    }

    private void Place()
    {
        var from = Waypoints[CurrentWaypoint];
        var to = Waypoints[Math.Min(CurrentWaypoint + 1, Waypoints.Count - 1)];
        var t = Maths.SmoothStep(0, 1, CurrentTimeInWaypoint);
        Target!.Position = Vector3.Lerp(from.Position, to.Position, t);
        Target.Rotation = Quaternion.Slerp(Rotations.Euler(from.Euler), Rotations.Euler(to.Euler), t);
    }
}
