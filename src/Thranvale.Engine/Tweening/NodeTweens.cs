/*
 * Builds tweens that read and write a node's transform through a pair of lambdas, with the node as
 * owner, so that they stop once it is destroyed. The target is settled at the call, but the start
 * is read when the tween begins, unless From sets it sooner. TurnTo and the uniform ScaleTo only
 * work out a target and hand it on.
 */
using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Tweening;

/// <summary>Tweens of a node's transform, owned by the node.</summary>
public static class NodeTweens
{
    public static ValueTween<Vector3> MoveTo(this Node node, Vector3 position, float seconds) =>
        Tween.To(node, () => node.Position, value => node.Position = value, position, seconds);

    public static ValueTween<Vector3> MoveLocalTo(this Node node, Vector3 position, float seconds) =>
        Tween.To(node, () => node.LocalPosition, value => node.LocalPosition = value, position, seconds);

    public static ValueTween<Quaternion> RotateTo(this Node node, Quaternion rotation, float seconds) =>
        Tween.To(node, () => node.Rotation, value => node.Rotation = value, rotation, seconds);

    public static ValueTween<Quaternion> RotateLocalTo(this Node node, Quaternion rotation, float seconds) =>
        Tween.To(node, () => node.LocalRotation, value => node.LocalRotation = value, rotation, seconds);

    /// <summary>Turns about the vertical only, to face a point.</summary>
    public static ValueTween<Quaternion> TurnTo(this Node node, Vector3 point, float seconds)
    {
        // Taken from where the node stands at the call; later movement of node or point is not
        // followed.
        var direction = (point - node.Position) with { Y = 0 };
        // A point straight above or below leaves no direction, so the target is the present
        // rotation.
        return node.RotateTo(direction == Vector3.Zero ? node.Rotation : Rotations.Look(direction), seconds);
    }

    public static ValueTween<Vector3> ScaleTo(this Node node, Vector3 scale, float seconds) =>
        Tween.To(node, () => node.LocalScale, value => node.LocalScale = value, scale, seconds);

    public static ValueTween<Vector3> ScaleTo(this Node node, float scale, float seconds) =>
        node.ScaleTo(new Vector3(scale), seconds);

    /// <summary>Springs out by <paramref name="punch"/> and wobbles back to the scale it began with.</summary>
    public static Tween PunchScale(this Node node, Vector3 punch, float seconds, int swings = 3)
    {
        // Read again in OnStart, which runs before the first value is shown, as the scale may
        // change before then.
        var rest = node.LocalScale;
        // With 3 swings the factor on the punch is 0 at t = 0, about 0.83 at 1/6, -0.5 at 1/2 and
        // 0 at 1, so it ends exactly at rest.
        return Tween
            .Value(node, 0, 1, seconds, t =>
                node.LocalScale = rest + punch * (MathF.Sin(t * swings * MathF.PI) * (1 - t))
            )
            .Eased(Ease.Linear)
            .OnStart(() => rest = node.LocalScale);
    }
}
