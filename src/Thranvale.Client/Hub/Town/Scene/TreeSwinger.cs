/*
 * Each child of the node gets one SwingingTree in OnStart, made of the shared settings plus a
 * random offset; after that OnFrame only walks the list and writes rotations. Later changes to the
 * speeds, angles or direction therefore do nothing, while enableYAxisSwinging is read each frame
 * and takes effect at once.
 */
namespace Thranvale.Client.Hub;

/// <summary>One swaying child: its speeds, its greatest angles and its heading, each drawn once.</summary>
public sealed record SwingingTree(
    Node tree,
    float speedX,
    float speedY,
    float maxAngleX,
    float maxAngleY,
    float direction
);

/// <summary>Sways each child about its base, every one at speeds and angles a little apart from the others'.</summary>
public sealed class TreeSwinger : Component
{
    public float swingSpeedX = 1;
    public float swingSpeedRandomnessX;
    public float swingSpeedY = 1;
    public float swingSpeedRandomnessY;
    public float swingMaxAngleX = 2;
    public float swingMaxAngleRandomnessX;
    public float swingMaxAngleY = 2;
    public float swingMaxAngleRandomnessY;
    public float direction;
    public float directionRandomness;
    public bool enableYAxisSwinging;

    private readonly List<SwingingTree> trees = [];

    public IReadOnlyList<SwingingTree> Trees => trees;

    protected override void OnStart()
    {
        foreach (var child in Node.Children)
        {
            trees.Add(
                new SwingingTree(
                    child,
                    swingSpeedX + Spread(swingSpeedRandomnessX),
                    swingSpeedY + Spread(swingSpeedRandomnessY),
                    swingMaxAngleX + Spread(swingMaxAngleRandomnessX),
                    swingMaxAngleY + Spread(swingMaxAngleRandomnessY),
                    direction + Spread(directionRandomness)
                )
            );
        }
    }

    protected override void OnFrame()
    {
        var t = Time.Now;
        foreach (var tree in trees)
        {
            // The angle is worked out from the clock, not added to the last one, so no drift
            // builds up. With maxAngleX 2 the pitch stays between -2 and 2.
            var pitch = tree.maxAngleX * MathF.Sin(t * tree.speedX);
            // The sine replaces the heading instead of adding to it, so direction counts only
            // while the flag is off.
            var yaw = enableYAxisSwinging ? tree.maxAngleY * MathF.Sin(t * tree.speedY) : tree.direction;
            tree.tree.Rotation = Rotations.Euler(pitch, yaw, 0);
        }
    }

    /// <summary>
    /// A half range of 0.3 on a speed of 1 gives a speed between 0.7 and 1.3.
    /// </summary>
    private static float Spread(float halfRange) => Rng.Visual.Range(-halfRange, halfRange);
}
