using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>Turns the hero while the pointer is dragged across its widget.</summary>
public sealed class CharacterRotator(ArenaManager screen) : Component, IDragHandler
{
    /// <summary>Degrees to a pixel.</summary>
    public float RotationSpeed = 0.6f;

    public void OnDrag(Vector2 position, Vector2 delta)
    {
        if (screen.SpawnedChar.IsAlive())
            screen.SpawnedChar.Node.LocalRotation *= Rotations.Yaw(-RotationSpeed * delta.X);
    }
}
