/*
 * Flies a pooled node to a moving target. Init sets the flight, OnFrame steps towards the target's
 * present position, and Arrive runs the launcher's action once it is near enough. ReturnToPool
 * then hides the node after a pause, and hiding clears the flight through OnDisable.
 */
using Thranvale.Engine.Particles;

namespace Thranvale.Client.Battle;

/// <summary>A homing arrow or bolt. It deals nothing itself: its launcher's arrival action does. Hidden means free.</summary>
public sealed class WeaponProjectile : Component
{
    private const float ArrivalDistance = 0.01f;
    private const float LingerSeconds = 1;

    public Node? Target;
    public float Speed;
    public Action? OnHit;
    public bool HitTarget;
    public Node? OriginalParent;
    public bool DisableOnHit = true;
    public bool AttachToTarget = true;

    private List<ParticleSystem> Trails => field ??= Node.GetAllInChildren<ParticleSystem>();

    /// <summary>Launches it from where it is. Show and place it first.</summary>
    public void Init(Node target, float speed, Action? onHit, bool disableOnHit = true, bool attachToTarget = true)
    {
        (Target, Speed, OnHit, HitTarget) = (target, speed, onHit, false);
        (DisableOnHit, AttachToTarget) = (disableOnHit, attachToTarget);
        Trails.ForEach(static trail => trail.Play());
    }

    public void Reset() => (Target, Speed, OnHit) = (null, 0, null);

    /// <summary>
    /// The parent is noted before Arrive can attach the node to a target, so ReturnToPool knows the
    /// way back.
    /// </summary>
    protected override void OnEnable() => (HitTarget, OriginalParent) = (false, Node.Parent);

    protected override void OnDisable() => Reset();

    protected override void OnFrame()
    {
        if (HitTarget || !Target.IsAlive())
            return;

        var aim = Target.Position;
        // At speed 10 and a frame of 0.02 s the step is 0.2.
        Node.Position = Maths.MoveTowards(Node.Position, aim, Speed * Time.Delta);
        if (Vector3.Distance(Node.Position, aim) < ArrivalDistance)
            Arrive(Target);
        else
            Node.LookAt(aim);
    }

    private void Arrive(Node target)
    {
        Trails.ForEach(static trail => trail.Stop());
        // Set before the action runs, because Init sets it back to false: that is how a relaunch
        // from within OnHit is noticed below.
        HitTarget = true;
        OnHit?.Invoke();

        // The arrival action may have hidden it, or sent it on to another target.
        if (!HitTarget || !IsRunning)
            return;

        if (AttachToTarget && target.IsActiveInHierarchy)
        {
            Node.SetParent(target, keepWorldPose: true);
            Node.LocalPosition = Vector3.Zero;
        }
        if (DisableOnHit)
            StartRoutine(ReturnToPool());
    }

    private IEnumerable<Wait> ReturnToPool()
    {
        yield return Wait.Seconds(LingerSeconds);
        // It goes back before it is hidden, or the next OnEnable would note the old target as its
        // parent.
        Node.SetParent(OriginalParent, keepWorldPose: true);
        Node.SetActive(false);
    }
}
