/*
 * Answers rays and point queries for a sphere in its node's space.
 */
namespace Thranvale.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    private protected override bool RaycastLocal(Ray ray, ref float distance) =>
        Intersections.Accept(Intersections.Sphere(ray, Center, Radius), ref distance);

    /// <summary>
    /// A point within the radius is reached and comes back itself, at no distance.
    /// </summary>
    private protected override Vector3? ClosestLocalPoint(Vector3 point, Vector3 reach) =>
        Maths.MoveTowards(Center, point, Radius);

    /// <summary>
    /// Expects a direction of unit length.
    /// </summary>
    private protected override Vector3 FarthestLocalPoint(Vector3 direction) => Center + direction * Radius;
}
