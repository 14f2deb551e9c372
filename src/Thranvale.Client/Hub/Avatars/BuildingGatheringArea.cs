namespace Thranvale.Client.Hub;

/// <summary>The ground in front of a building where the players who browse its screen gather.</summary>
public sealed class BuildingGatheringArea : Component
{
    public StaticManagerUI.RPGHubMainScreens AssociatedScreen;

    /// <summary>A disc of radius <see cref="XSize"/> rather than a rectangle.</summary>
    public bool Circle;

    public float XSize = 3;
    public float ZSize = 3;

    /// <summary>On a disc the distance from the middle is drawn evenly, so points crowd toward the middle.</summary>
    public Vector3 GetPointInGatheringArea()
    {
        var at = Node.Position;
        if (Circle)
            return at + Rotations.Yaw(Rng.Visual.Range(0f, 360)).Rotate(Vector3.UnitZ) * Rng.Visual.Range(0, XSize);

        return at with
        {
            X = Rng.Visual.Range(at.X - XSize / 2, at.X + XSize / 2),
            Z = Rng.Visual.Range(at.Z - ZSize / 2, at.Z + ZSize / 2),
        };
    }
}
