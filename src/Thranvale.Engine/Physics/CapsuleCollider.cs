/*
 * Treats the capsule as an upright segment, Center plus or minus HalfAxis, with Radius around it.
 * Rays are tried against the side and both end spheres.
 */
namespace Thranvale.Engine.Physics;

/// <summary>Stands along its node's y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set; } = 2;

    /// <summary>
    /// Height 2 and radius 0.5 give 0.5. A height below twice the radius gives zero, which leaves a
    /// sphere.
    /// </summary>
    private Vector3 HalfAxis => Vector3.UnitY * MathF.Max(Height / 2 - Radius, 0);

    private protected override bool RaycastLocal(Ray ray, ref float distance)
    {
        // Seen from above, the side is a circle.
        var side = Intersections.Sphere(
            new Ray(ray.Origin with { Y = Center.Y }, ray.Direction with { Y = 0 }),
            Center,
            Radius
        );
        // The flattened ray keeps the real one's pace, so its distance also gives the real height
        // at the side. An upright ray gives NaN here and is left to the end spheres.
        var hitsSide =
            MathF.Abs(ray.PointAt(side).Y - Center.Y) <= HalfAxis.Y && Intersections.Accept(side, ref distance);
        // The single bars keep all three tests running, so that the nearest hit wins.
        return hitsSide
            | Intersections.Accept(Intersections.Sphere(ray, Center + HalfAxis, Radius), ref distance)
            | Intersections.Accept(Intersections.Sphere(ray, Center - HalfAxis, Radius), ref distance);
    }

    private protected override Vector3? ClosestLocalPoint(Vector3 point, Vector3 reach) =>
        Maths.MoveTowards(Vector3.Clamp(point, Center - HalfAxis, Center + HalfAxis), point, Radius);

    /// <summary>
    /// Expects a direction of unit length.
    /// </summary>
    private protected override Vector3 FarthestLocalPoint(Vector3 direction) =>
        Center + HalfAxis * MathF.Sign(direction.Y) + direction * Radius;
}
