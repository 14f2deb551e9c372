using Thranvale.Art.Places;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>Lets snow settle on its object's material and thaw again, over and over.</summary>
public sealed class SnowOverTime : Component
{
    public float speed = 0.6f;
    private MeshRenderer? meshRenderer;
    private float totalTime;

    /// <summary>It begins near the wave's low point, so the snow first falls.</summary>
    protected override void OnStart() => (meshRenderer, totalTime) = (Node.Get<MeshRenderer>(), 4.71f / speed);

    protected override void OnFrame()
    {
        meshRenderer?.OwnMaterial().SetFloat(TownLooks.SnowAmount, (MathF.Sin(totalTime * speed) + 1) / 2);
        totalTime += Time.Delta;
    }
}
