using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>Keeps a canvas in the world on a grid, so that its letters do not shimmer as it drifts by fractions.</summary>
public sealed class CanvasJitterFix : Component
{
    /// <summary>The grid's step in world units; 0 leaves the canvas where it is.</summary>
    public float MinStep;

    public Canvas? AttachedCanvas { get; private set; }

    protected override void OnCreate() => AttachedCanvas = Node.Get<Canvas>();

    // After everything else has moved it this frame, and before it is drawn.
    protected override void OnLateFrame()
    {
        if (MinStep == 0)
            return;
        var p = Node.Position;
        Node.Position = new Vector3(Snap(p.X), Snap(p.Y), Snap(p.Z));
    }

    private float Snap(float value) => MinStep * MathF.Floor(value / MinStep);
}
