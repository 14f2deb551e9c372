using Thranvale.Engine.Particles;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;

namespace Thranvale.Art.Effects;

/// <summary>An effect that reaches along its node's z: lightning, a chain. Its lines and sparks follow its length.</summary>
public sealed class Beam : Component
{
    private List<LineRenderer> Lines => field ??= Node.GetAllInChildren<LineRenderer>();
    private List<ParticleSystem> Systems => field ??= Node.GetAllInChildren<ParticleSystem>();

    /// <summary>How many times a line's texture repeats in a unit of length.</summary>
    public float MaterialTillingPerUnit { get; init; } = 2;

    public float Length
    {
        get;
        set
        {
            field = value;
            foreach (var line in Lines)
            {
                line.Points[1] = Vector3.UnitZ * value;
                line.OwnMaterial().TextureScale = new Vector2(value * MaterialTillingPerUnit, 1);
            }
            foreach (var system in Systems)
            {
                if (system.Emitter.Shape == EmitterShape.Line)
                    system.Emitter.Length = value;
                else
                    system.Proportions = new Vector3(MathF.Min(value / 2, 2), value, 1);
            }
        }
    }
}
