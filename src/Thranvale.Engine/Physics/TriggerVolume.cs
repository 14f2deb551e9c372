/*
 * Compares the colliders that touch the sphere now with those of the last Sense and reports the
 * difference, exits before entries. Sense runs on each fixed step while the volume is enabled.
 */
using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Physics;

/// <summary>A sphere round its node that reports colliders coming and going. One that is switched off inside it goes.</summary>
public sealed class TriggerVolume : Component
{
    /// <summary>
    /// Two lists that trade places at each Sense, so no new one is needed.
    /// </summary>
    private List<Collider> inside = [];
    private List<Collider> before = [];

    public event Action<Collider>? Entered;
    public event Action<Collider>? Exited;

    public float Radius { get; set; } = 0.5f;

    protected override void OnEnable() => Collisions.System.Triggers.Add(this);

    /// <summary>
    /// Raises no Exited. The list is kept, so what has left meanwhile is reported at the first
    /// Sense after switching on again.
    /// </summary>
    protected override void OnDisable() => Collisions.System.Triggers.Remove(this);

    internal void Sense(List<Collider> colliders)
    {
        (before, inside) = (inside, before);
        // After the swap this holds the older result, which is no longer wanted.
        inside.Clear();
        foreach (var collider in colliders)
        {
            if (collider.Touches(Node.Position, Radius))
                inside.Add(collider);
        }

        // Both lists are complete before a listener runs, so one that switches a collider off does
        // not disturb the loop above.
        Report(Exited, before, except: inside);
        Report(Entered, inside, except: before);
    }

    private static void Report(Action<Collider>? listeners, List<Collider> colliders, List<Collider> except)
    {
        foreach (var collider in colliders)
        {
            if (!except.Contains(collider))
                Guard.Run(listeners, collider);
        }
    }
}
