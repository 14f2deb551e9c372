using Thranvale.Art.Places;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>Gives a path its own tiling and length through its renderer, so paths that share a material stay in one batch.</summary>
public sealed class PathMaterialPropertyOverrides : Component
{
    public float TilingY = 1;
    public float TilingX = 1;
    public float Length = 1;

    protected override void OnEnable() => Apply();

    /// <summary>Applies the values again after a change.</summary>
    public void Apply()
    {
        if (Node.Get<MeshRenderer>() is not { } renderer)
        {
            Log.Error($"Mesh Renderer on Path: {Node.Name} is NOT Valid");
            return;
        }
        var values = renderer.Overrides ?? new ShaderValues();
        values.SetFloat(TownLooks.Tiling, TilingY);
        values.SetFloat(TownLooks.TilingX, TilingX);
        values.SetFloat(TownLooks.Length, Length / 100);
        renderer.Overrides = values;
    }
}
