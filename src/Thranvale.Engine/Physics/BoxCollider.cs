/*
 * Answers rays and point queries for a box in its node's space.
 */
namespace Thranvale.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override bool RaycastLocal(Ray ray, ref float distance) =>
        Intersections.Accept(Intersections.Box(ray, Bounds.Around(Center, Size)), ref distance);

    private protected override Vector3? ClosestLocalPoint(Vector3 point, Vector3 reach) =>
        Bounds.Around(Center, Size).ClosestPoint(point);

    /// <summary>
    /// Picks a corner by signs alone: size (2, 4, 6) and direction (0.5, -1, 0.2) give the centre
    /// plus (1, -2, 3).
    /// </summary>
    private protected override Vector3 FarthestLocalPoint(Vector3 direction) =>
        Center + Vector3.CopySign(Size / 2, direction);
}
