using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Physics;

/// <summary>A solid shape in its node's space, for rays, triggers and tumbling bodies. It lies on its node's layer.</summary>
public abstract class Collider : Component
{
    protected override void OnEnable() => Collisions.System.Colliders.Add(this);

    protected override void OnDisable() => Collisions.System.Colliders.Remove(this);

    /// <summary>The local direction is not normalised, so distances along it are those of the world.</summary>
    internal bool Raycast(Ray ray, ref float distance)
    {
        var toLocal = Node.WorldToLocal;
        return RaycastLocal(
            new Ray(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal)),
            ref distance
        );
    }

    internal bool Touches(Vector3 center, float radius)
    {
        var local = Node.InverseTransformPoint(center);
        var reach = new Vector3(radius) / Vector3.Abs(Node.WorldScale);
        return ClosestLocalPoint(local, reach) is { } point
            && Vector3.Distance(Node.TransformPoint(point), center) <= radius;
    }

    internal Vector3 LowestPoint() =>
        Node.TransformPoint(FarthestLocalPoint(Quaternion.Conjugate(Node.Rotation).Rotate(-Vector3.UnitY)));

    /// <summary>Shortens <paramref name="distance"/> to where the ray enters the shape, if that is nearer.</summary>
    private protected abstract bool RaycastLocal(Ray ray, ref float distance);

    /// <summary>May give none when nothing lies within <paramref name="reach"/> along each axis.</summary>
    private protected abstract Vector3? ClosestLocalPoint(Vector3 point, Vector3 reach);

    private protected abstract Vector3 FarthestLocalPoint(Vector3 direction);
}
