using System.Runtime.InteropServices;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.Timing;

namespace Thranvale.Engine.Animation;

/// <summary>
/// Plays the states of a state machine on the bones below <see cref="Rig"/>. Each event of a clip is raised once a
/// pass at any frame rate, and none after the clip was replaced. The pose is worked out only when a bone is read.
/// </summary>
public sealed partial class Animator : Component, IPoser
{
    private const int MostLayers = 4;
    private const float FadeToNextSeconds = 0.15f;

    // The last is the playing state; those before it are fading out, and raise nothing.
    private readonly List<Playback> layers = new(MostLayers);
    private Skeleton? skeleton;
    private int switches;

    public event Action<string>? EventRaised;

    /// <summary>
    /// The parent of the bones: the child "Rig" unless set before the first frame, or else the animator's own node.
    /// Whatever must be cheap to read, such as an aim point, belongs outside it.
    /// </summary>
    public Node Rig
    {
        get => field ??= Node.Find("Rig") ?? Node;
        set;
    }

    /// <summary>Setting another machine begins its first state at once.</summary>
    public StateMachine? States
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            layers.Clear();
            switches++;
            if (value is not null)
                CrossFade(value.Entry.Name, 0);
        }
    }

    /// <summary>At 0 the pose, the fades and the events all stand still.</summary>
    public float Speed { get; set; } = 1;

    public AnimationState? State => layers.Count > 0 ? Playing.State : null;

    /// <summary>Seconds into the playing clip.</summary>
    public float StateTime => layers.Count > 0 ? Playing.Time : 0;

    /// <summary>True while a clip that does not loop holds its last pose.</summary>
    public bool IsFinished => State is { Clip.Loops: false } state && Playing.Time >= state.Clip.Length;

    private ref Playback Playing => ref CollectionsMarshal.AsSpan(layers)[^1];

    public bool Play(string state, float startFraction = 0) => CrossFade(state, 0, startFraction);

    /// <summary>Begins a state anew, even the playing one. False, and nothing changes, when there is no such state.</summary>
    public bool CrossFade(string state, float fadeSeconds, float startFraction = 0)
    {
        if (States?.Find(state) is not { } next)
            return false;

        var left = State;
        if (fadeSeconds <= 0)
            layers.Clear();
        else if (layers.Count == MostLayers)
            layers.RemoveAt(1);

        var playback = new Playback(next, Maths.Clamp01(startFraction) * next.Clip.Length, fadeSeconds);
        while (playback.NextEvent < next.Clip.Events.Count && next.Clip.Events[playback.NextEvent].Time < playback.Time)
            playback.NextEvent++;
        layers.Add(playback);
        switches++;
        if (IsRunning)
            Rig.DeferPose(this);
        if (left is not null)
            Guard.Run(StateLeft, left);
        return true;
    }

    /// <summary>Shows a state at a time and holds it there. It works on a model that is not shown, too.</summary>
    public void Freeze(string state, float seconds)
    {
        Speed = 0;
        if (States?.Find(state) is { } found && Play(state, seconds / found.Clip.Length))
            Rig.DeferPose(this);
    }

    void IPoser.Pose()
    {
        if (layers.Count > 0)
            (skeleton ??= new Skeleton(Rig)).Apply(CollectionsMarshal.AsSpan(layers));
    }

    protected override void OnEnable()
    {
        Application.Service<AnimationSystem>().Animators.Add(this);
        Rig.DeferPose(this);
    }

    protected override void OnDisable()
    {
        Application.Service<AnimationSystem>().Animators.Remove(this);

        // The bones keep this pose, and are free for physics to move.
        if (Node.IsActiveInHierarchy)
            Rig.SettlePose();
    }

    /// <summary>Goes from one event to the next, since any handler may change the state or the speed.</summary>
    internal void Advance(float seconds)
    {
        while (seconds > 0 && Speed > 0 && IsRunning && layers.Count > 0)
        {
            var (clip, time) = (Playing.Clip, Playing.Time);
            var hasEvent = Playing.NextEvent < clip.Events.Count;
            var stop = hasEvent ? clip.Events[Playing.NextEvent].Time : clip.Length;
            var step = seconds * Speed;
            if (time + step + Clock.Tolerance < stop || (IsFinished && !hasEvent && Playing.State.Next is null))
            {
                Pass(step);
                return;
            }

            seconds -= (stop - time) / Speed;
            Pass(stop - time);
            Playing.Time = stop;
            if (!(hasEvent ? RaiseNextEvent() : LeaveEnd()))
                return;
        }
    }

    /// <summary>False when the handler began another state, which then gets none of this frame's time.</summary>
    private bool RaiseNextEvent()
    {
        var before = switches;
        Guard.Run(EventRaised, Playing.Clip.Events[Playing.NextEvent++].Name);
        return switches == before;
    }

    private bool LeaveEnd()
    {
        if (!Playing.Clip.Loops)
            return Playing.State.Next is { } next && CrossFade(next, FadeToNextSeconds);

        (Playing.Time, Playing.NextEvent) = (0, 0);
        return true;
    }

    private void Pass(float seconds)
    {
        if (layers.Count == 1 && IsFinished)
            return;

        var span = CollectionsMarshal.AsSpan(layers);
        var hidden = 0;
        for (var i = 0; i < span.Length; i++)
        {
            ref var layer = ref span[i];
            var (time, length) = (layer.Time + seconds, layer.Clip.Length);
            layer.Time = layer.Clip.Loops && i < span.Length - 1 ? time % length : MathF.Min(time, length);
            layer.Age += seconds;
            if (layer.Weight >= 1)
                hidden = i;
        }
        layers.RemoveRange(0, hidden);
        Rig.DeferPose(this);
    }
}
