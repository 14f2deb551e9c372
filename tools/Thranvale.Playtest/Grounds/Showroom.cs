using Thranvale.Art;
using Thranvale.Engine;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Grounds;

/// <summary>Sets models out in rows, as on a contact sheet, facing a camera with no perspective.</summary>
internal static class Showroom
{
    /// <param name="cell">The room for each model.</param>
    /// <param name="footing">How far above its cell's lower edge a model's origin is.</param>
    public static void Arrange(
        IReadOnlyList<Node> models,
        int columns,
        Vector2 cell,
        float footing = 0.15f,
        float yaw = -22,
        float pitch = 8
    )
    {
        var sheet = cell * new Vector2(columns, (models.Count + columns - 1) / columns);
        var eye = Stage.Active.Add(new Node("Camera") { LocalEuler = new Vector3(pitch, 180, 0) });
        eye.Position = -eye.Forward * 40;
        var halfHeight = MathF.Max(sheet.Y, sheet.X * Screen.Height / Screen.Width) * 0.55f;
        eye.Add(new Camera { OrthographicSize = halfHeight, Background = Theme.Raised.Lighter(0.12f) });
        foreach (var (i, model) in models.Index())
        {
            var (x, y) = (
                (i % columns + 0.5f) * cell.X - sheet.X / 2,
                sheet.Y / 2 - (i / columns + 1) * cell.Y + footing
            );
            (model.LocalPosition, model.LocalRotation) = (eye.Right * x + eye.Up * y, Rotations.Yaw(yaw));
            model.Spawn();
        }
    }

    /// <summary>Long enough for heroes to be dressed.</summary>
    public static void Settle(Driver game) => game.Step(4);
}
