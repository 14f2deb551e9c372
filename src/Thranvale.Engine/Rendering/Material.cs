namespace Thranvale.Engine.Rendering;

/// <summary>A shader with its values. Renderers that share a material and a mesh are drawn in one call.</summary>
public sealed class Material : ShaderValues
{
    public const string ColorName = "_Color";
    public const string MainTextureName = "_MainTex";
    public const string TilingName = "_MainTexTiling";

    public const int OpaqueQueue = 2000;
    public const int CutoutQueue = 2450;
    public const int TransparentQueue = 3000;

    public Material(Shader? shader = null)
    {
        Shader = shader ?? Shader.Standard;
        Color = Color.White;
        SetVector(TilingName, new Vector4(1, 1, 0, 0));
    }

    /// <summary>Lit, opaque and coloured by its vertices. Everything shares it, so change only a copy.</summary>
    public static Material Default { get; } = new();

    public Shader Shader { get; set; }

    /// <summary>What tools that merge meshes tell materials apart by. A copy keeps it.</summary>
    public string Name { get; set; } = "";

    /// <summary>Setting it also sets <see cref="Queue"/>.</summary>
    public Blend Blend
    {
        get;
        set
        {
            field = value;
            Queue = value switch
            {
                Blend.Opaque => OpaqueQueue,
                Blend.Cutout => CutoutQueue,
                _ => TransparentQueue,
            };
        }
    }

    /// <summary>Lower is drawn first. Within a queue, what is see-through is drawn from far to near.</summary>
    public int Queue { get; set; } = OpaqueQueue;

    public bool IsLit { get; set; } = true;
    public bool IsFogged { get; set; } = true;
    public bool IsTwoSided { get; set; }

    /// <summary>False for a marker that shows through whatever stands before it.</summary>
    public bool TestsDepth { get; set; } = true;

    public bool IsSolid => Blend is Blend.Opaque or Blend.Cutout;

    public Color Color
    {
        get => GetColor(ColorName);
        set => SetColor(ColorName, value);
    }

    public ITexture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public Vector2 TextureScale
    {
        get => GetVector(TilingName).AsVector2();
        set => SetVector(TilingName, GetVector(TilingName) with { X = value.X, Y = value.Y });
    }

    public Vector2 TextureOffset
    {
        get => new(GetVector(TilingName).Z, GetVector(TilingName).W);
        set => SetVector(TilingName, new Vector4(TextureScale, value.X, value.Y));
    }

    /// <summary>Unlit and two-sided, as sparks, smoke, beams and markers are.</summary>
    public static Material Effect(Blend blend, ITexture? texture = null) =>
        new()
        {
            Blend = blend,
            IsLit = false,
            IsTwoSided = true,
            MainTexture = texture,
        };

    public Material Copy()
    {
        var copy = new Material(Shader)
        {
            Blend = Blend,
            Queue = Queue,
            IsLit = IsLit,
            IsFogged = IsFogged,
            IsTwoSided = IsTwoSided,
            TestsDepth = TestsDepth,
            Name = Name,
        };
        CopyTo(copy);
        return copy;
    }
}
