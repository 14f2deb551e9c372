using Thranvale.Client.Battle;
using Thranvale.Engine.Particles;

namespace Thranvale.Client.Skills;

/// <summary>
/// One reusable copy of an effect. It may have none, on a menu or when its pool has run dry, and then does nothing, so
/// no rule ever depends on what can be shown. A pending hide never touches a later showing.
/// </summary>
public sealed class Visual
{
    public static readonly Visual None = new(null, 0);

    private const float MissileSpeed = 20;

    private readonly List<ParticleSystem> particles = [];
    private int showing;

    public Visual(SkillManager? manager, int effectId)
    {
        if (manager?.Fighter is null || manager.VFXHolder.GetVFX(effectId) is not { } template)
            return;

        Node = template.InstantiateHidden();
        Node.GetAllInChildren(includeInactive: true, particles);
    }

    public Node? Node { get; }
    public bool IsFree => Node is { IsActiveSelf: false };
    public IReadOnlyList<ParticleSystem> Particles => particles;

    public Visual ShowAt(Vector3 position, Quaternion? rotation = null) => Show(null, position, rotation);

    /// <summary>Shows it where <paramref name="parent"/> is, and has it go along.</summary>
    public Visual ShowOn(Node parent) => Show(parent, parent.Position, null);

    public void MoveTo(Vector3 position) => Node?.Position = position;

    public void HideAfter(float seconds)
    {
        if (Node is null)
            return;

        var mine = showing;
        Delay.Call(seconds, HideIfUnchanged, Node);

        void HideIfUnchanged()
        {
            if (showing == mine)
                Hide();
        }
    }

    /// <summary>Stops emitting now, and hides it once what was emitted has had time to die.</summary>
    public void FadeOut(float seconds)
    {
        particles.ForEach(static system => system.Stop());
        HideAfter(seconds);
    }

    public void Hide()
    {
        Node?.SetActive(false);
        Node?.SetParent(null, keepWorldPose: true);
    }

    /// <summary>Flies at a unit. With nothing to show, the arrival comes when it would have.</summary>
    /// <param name="sticks">Whether it stays in the unit for a moment and then frees itself.</param>
    public void Launch(Vector3 from, CharacterBehaviour enemy, Action onArrival, bool sticks = true)
    {
        if (Node is null)
        {
            Delay.Call(Vector3.Distance(from, enemy.ProjectileTarget.Position) / MissileSpeed, onArrival, enemy);
            return;
        }

        ShowAt(from, Rotations.Look(enemy.ProjectileTarget.Position - from));
        Node.GetOrAdd<WeaponProjectile>().Init(enemy.ProjectileTarget, MissileSpeed, onArrival, sticks, sticks);
    }

    private Visual Show(Node? parent, Vector3 position, Quaternion? rotation)
    {
        if (!Node.IsAlive())
            return this;

        showing++;
        Hide();
        (Node.Position, Node.Rotation) = (position, rotation ?? Quaternion.Identity);
        Node.SetParent(parent, keepWorldPose: true);
        Node.SetActive(true);
        particles.ForEach(static system => system.Play());
        return this;
    }
}
