using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Physics;

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>Questions about the enabled colliders, answered for where their nodes are now.</summary>
public static class Collisions
{
    internal static PhysicsSystem System => Application.Service<PhysicsSystem>();

    /// <summary>The nearest collider on those layers that the ray enters. One that it begins inside does not count.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.MaxValue, Layers layers = Layers.All)
    {
        ray = ray with { Direction = ray.Direction.Normalized() };
        Collider? nearest = null;
        foreach (var collider in System.Colliders)
        {
            if ((collider.Node.Layer & layers) != 0 && collider.Raycast(ray, ref maxDistance))
                nearest = collider;
        }
        hit = nearest is null ? default : new RayHit(nearest, ray.PointAt(maxDistance), maxDistance);
        return nearest is not null;
    }
}
