/*
 * Holds three corners and finds where a ray meets them or which of their points is nearest;
 * ClosestPoint uses Raycast for the face and OnEdge for the rest.
 */
namespace Thranvale.Engine.Physics;

internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    // A ray along a shared edge must hit one of the two triangles.
    private const float EdgeSlack = 1e-5f;

    public Vector3 Middle => (A + B + C) / 3;
    public Bounds Bounds => new Bounds(A, A).Including(B).Including(C);

    /// <summary>The distance along the ray, or NaN.</summary>
    public float Raycast(Ray ray)
    {
        var (ab, ac, fromA) = (B - A, C - A, ray.Origin - A);
        var (p, q) = (Vector3.Cross(ray.Direction, ac), Vector3.Cross(fromA, ab));
        // Exactly zero for a ray parallel to the plane or a triangle without area; the scale is
        // then infinite and the range tests below fail.
        var scale = 1 / Vector3.Dot(ab, p);
        // The weights of B and C at the hit; A has the remainder, so 0.25 and 0.25 leave it 0.5.
        var (u, v) = (Vector3.Dot(fromA, p) * scale, Vector3.Dot(ray.Direction, q) * scale);
        return u >= -EdgeSlack && v >= -EdgeSlack && u + v <= 1 + EdgeSlack ? Vector3.Dot(ac, q) * scale : float.NaN;
    }

    public Vector3 ClosestPoint(Vector3 point)
    {
        // A ray along the normal meets the plane at the nearest point. Raycast allows negative
        // distances, so either side works. If that point is outside the triangle, the nearest one
        // is on an edge.
        var plumb = new Ray(point, Vector3.Cross(B - A, C - A));
        return Raycast(plumb) is var along && !float.IsNaN(along)
            ? plumb.PointAt(along)
            : Nearer(point, OnEdge(point, A, B), Nearer(point, OnEdge(point, B, C), OnEdge(point, C, A)));
    }

    public static Vector3 Nearer(Vector3 to, Vector3 a, Vector3 b) =>
        Vector3.DistanceSquared(to, a) <= Vector3.DistanceSquared(to, b) ? a : b;

    private static Vector3 OnEdge(Vector3 point, Vector3 a, Vector3 b) =>
        Vector3.Lerp(a, b, Maths.InverseLerp(0, (b - a).LengthSquared(), Vector3.Dot(point - a, b - a)));
}
