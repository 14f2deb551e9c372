/*
 * Describes obstacle shapes that the grid widens by its clearance, then tests against the centre
 * of each cell within Area.
 */
namespace Thranvale.Engine.Navigation;

/// <summary>What something covers on the ground: a turned rectangle with rounded corners, or just a circle.</summary>
public readonly record struct Footprint(Vector2 Center, Vector2 HalfSize, float YawDegrees = 0, float Radius = 0)
{
    public Rect Area => new Rect(Center, Vector2.Zero).Inflate(HalfSize.Length() + Radius);

    public static Footprint Circle(Vector2 center, float radius) => new(center, Vector2.Zero, Radius: radius);

    public static Footprint Box(Vector2 center, Vector2 size, float yawDegrees = 0) =>
        new(center, size / 2, yawDegrees);

    public Footprint Widened(float margin) => this with { Radius = Radius + margin };

    public bool Covers(Vector2 place)
    {
        // Turning back by the yaw lines the place up with the rectangle's sides. With half size
        // (1, 2) and radius 0.5, local (1.3, 2.3) leaves (0.3, 0.3), and 0.18 <= 0.25 covers it.
        var local = Rotations.Yaw(-YawDegrees).Rotate((place - Center).AtHeight(0)).XZ();
        return Vector2.Max(Vector2.Abs(local) - HalfSize, Vector2.Zero).LengthSquared() <= Radius * Radius;
    }
}
