using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Rendering;

/// <summary>Something that cameras draw while it is enabled and shown.</summary>
public abstract class Renderer : Component
{
    private Material[] materials = [Material.Default];
    private Material?[]? copies;

    /// <summary>The first of <see cref="Materials"/>. Others may share it; see <see cref="OwnMaterial"/>.</summary>
    public Material Material
    {
        get => materials[0];
        set => materials[0] = value;
    }

    /// <summary>One for each sub-mesh; the last serves for any further ones.</summary>
    public IReadOnlyList<Material> Materials
    {
        get => materials;
        set => (materials, copies) = ([.. value], null);
    }

    /// <summary>Multiplies the colour. Unlike an override or a material of its own, it costs no draw call.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Light that is added all over, as when a unit is hit. It costs no draw call either.</summary>
    public Color Flash { get; set; } = Color.Black;

    /// <summary>Values that hold over the material's for this renderer alone.</summary>
    public ShaderValues? Overrides { get; set; }

    public bool CastsShadows { get; set; } = true;

    /// <summary>Casts its shadow, if it casts one, and is not itself seen.</summary>
    public bool ShadowsOnly { get; set; }

    /// <summary>A box in the world that holds all of it.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Changes whenever its shadow would. Null for what is always on the move.</summary>
    public virtual int? ShapeStamp => null;

    internal int Slot { get; set; }
    internal (int? Stamp, int Frames) Stillness { get; set; }

    /// <summary>The material of a slot, first replaced by a copy unless it is already this renderer's own.</summary>
    public Material OwnMaterial(int slot = 0)
    {
        copies ??= new Material?[materials.Length];
        if (copies[slot] != materials[slot])
            copies[slot] = materials[slot] = materials[slot].Copy();
        return materials[slot];
    }

    internal Material MaterialOf(int subMesh) => materials[Math.Min(subMesh, materials.Length - 1)];

    /// <summary>Adds what there is to draw. It is called only when the bounds are in view.</summary>
    protected internal abstract void Submit(DrawList list, in Viewpoint view);

    protected override void OnEnable() => RenderWorld.Current.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Remove(this);
}
