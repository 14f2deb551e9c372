/*
 * Varies the object's direct children once, when it starts: each is either switched off or given
 * random turns and a random size around its own.
 */
namespace Thranvale.Client.Hub;

/// <summary>Makes a row of props look scattered by hand: some left out, the rest turned and sized a little apart.</summary>
public sealed class ChildrenRandomizer : Component
{
    public float DeactivationProbability;
    public bool RandomizeRotationX;
    public bool RandomizeRotationY;
    public bool RandomizeRotationZ;
    /// <summary>
    /// A fraction of the child's own scale, not a percentage: 0.1 on a scale of 2 gives 1.8 to 2.2,
    /// and 0 leaves it unchanged.
    /// </summary>
    public float ScalePercentangeX;
    public float ScalePercentangeY;
    public float ScalePercentangeZ;

    protected override void OnStart()
    {
        var random = Rng.Visual;
        // Walks a copy of the list, so the loop does not depend on the live one.
        foreach (var child in Node.Children.ToArray())
        {
            if (random.Value() < DeactivationProbability)
            {
                child.SetActive(false);
                continue;
            }

            // An axis that is not randomized keeps the angle it had.
            var euler = child.LocalEuler;
            child.LocalEuler = new Vector3(
                RandomizeRotationX ? random.Range(0, 360) : euler.X,
                RandomizeRotationY ? random.Range(0, 360) : euler.Y,
                RandomizeRotationZ ? random.Range(0, 360) : euler.Z
            );
            var scale = child.LocalScale;
            child.LocalScale = new Vector3(
                scale.X + random.Range(-scale.X * ScalePercentangeX, scale.X * ScalePercentangeX),
                scale.Y + random.Range(-scale.Y * ScalePercentangeY, scale.Y * ScalePercentangeY),
                scale.Z + random.Range(-scale.Z * ScalePercentangeZ, scale.Z * ScalePercentangeZ)
            );
        }
    }
}
