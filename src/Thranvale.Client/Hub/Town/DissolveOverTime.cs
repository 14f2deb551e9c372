using Thranvale.Art.Places;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>Drives its object's dissolve up and down a sine, from whole to gone and back.</summary>
public sealed class DissolveOverTime : Component
{
    public float speed = 0.5f;
    private MeshRenderer? meshRenderer;
    private float t;

    protected override void OnStart() => meshRenderer = Node.Get<MeshRenderer>();

    protected override void OnFrame()
    {
        meshRenderer?.OwnMaterial().SetFloat(TownLooks.Cutoff, MathF.Sin(t * speed));
        t += Time.Delta;
    }
}
