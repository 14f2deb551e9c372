/*
 * Finds entry distances in multiples of the ray's direction, which need not have unit length, and
 * lets Accept keep the nearest.
 */
namespace Thranvale.Engine.Physics;

/// <summary>Where a ray enters a shape: negative when it begins inside, and NaN when it misses.</summary>
internal static class Intersections
{
    /// <summary>
    /// NaN fails both comparisons, so a miss is refused without a test of its own, as is a negative
    /// distance.
    /// </summary>
    public static bool Accept(float candidate, ref float nearest)
    {
        var isNearer = candidate >= 0 && candidate < nearest;
        if (isNearer)
            nearest = candidate;
        return isNearer;
    }

    public static float Box(Ray ray, Bounds box)
    {
        // The ray is inside the box between its last entry and first exit over the axes: spans of
        // 2 to 4 and 3 to 5 overlap from 3 to 4, so it enters at 3.
        var (enter, exit) = (float.MinValue, float.MaxValue);
        for (var axis = 0; axis < 3; axis++)
        {
            var (low, high, speed) = (
                box.Min[axis] - ray.Origin[axis],
                box.Max[axis] - ray.Origin[axis],
                ray.Direction[axis]
            );
            // A ray parallel to these two faces misses unless it begins between them.
            if (speed != 0)
                (enter, exit) = (
                    MathF.Max(enter, MathF.Min(low / speed, high / speed)),
                    MathF.Min(exit, MathF.Max(low / speed, high / speed))
                );
            else if (low > 0 || high < 0)
                return float.NaN;
        }
        return enter <= exit && exit >= 0 ? enter : float.NaN;
    }

    public static float Sphere(Ray ray, Vector3 center, float radius)
    {
        var speedSquared = ray.Direction.LengthSquared();
        var nearest = Vector3.Dot(center - ray.Origin, ray.Direction) / speedSquared;
        // Steps back from the closest approach by half the chord. With direction (0, 0, 2), a
        // centre 10 ahead and radius 2, that is 5 - 1 = 4. A miss takes the root of a negative
        // number, which is NaN.
        return nearest
            - MathF.Sqrt((radius * radius - Vector3.DistanceSquared(ray.PointAt(nearest), center)) / speedSquared);
    }
}
