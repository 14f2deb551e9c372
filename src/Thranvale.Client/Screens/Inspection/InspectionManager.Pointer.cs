using Thranvale.Client.Battle;
using Thranvale.Engine.Input;
using Thranvale.Engine.Physics;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Screens;

// A tap on a hero in the world opens the panel; a drag across the card turns the hero.
public sealed partial class InspectionManager
{
    private const float TapReach = 1000;

    public void OnPointerDown()
    {
        PointerDown = true;
        if (!Character.IsAlive())
            Character = BattleCardBehaviour.SpawnedCharacter;
        InitYRotation = Yaw();
        StartPos = Controls.MousePosition;
    }

    public void OnPointerUp() => PointerDown = false;

    protected override void OnFrame()
    {
        if (!IsWired)
            return;
        RotateChar();

        // Only a held pointer can open the panel, so the interface is asked only then.
        if (
            IsShown
            || !Controls.Buttons.IsHeld(PointerButton.Left)
            || Controls.IsOverInterface(Controls.MousePosition)
            || Controls.Touches is [var first, ..] && Controls.IsOverInterface(first.Position)
        )
            return;
        CheckCharClick();
    }

    private void RotateChar()
    {
        if (PointerDown && Character.IsAlive())
            Character.Node.LocalRotation = Rotations.Yaw(
                InitYRotation + RotationSpeed * (StartPos.X - Controls.MousePosition.X)
            );
    }

    /// <summary>The first frame in which a held pointer is over a hero opens the panel, which ends the test.</summary>
    private void CheckCharClick()
    {
        if (
            IsShown
            || !Controls.Buttons.IsHeld(PointerButton.Left)
            || Camera.Main is not { } camera
            || Controls.Touches.Count > 1
        )
            return;
        if (!Collisions.Raycast(camera.ScreenToRay(Controls.MousePosition), out var hit, TapReach, Layers.Character))
            return;
        if (hit.Collider.Node.GetInParents<CharacterBehaviour>()?.ArenaChar is { } record)
            InspectCharacter(record);
    }

    private float Yaw()
    {
        if (!Character.IsAlive())
            return 0;
        var forward = Character.Node.LocalRotation.Rotate(Vector3.UnitZ);
        return MathF.Atan2(forward.X, forward.Z) * Maths.RadiansToDegrees;
    }
}
