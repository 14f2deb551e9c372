namespace Thranvale.Engine.Rendering;

/// <summary>Everything that is to be drawn. The host's renderer reads it; with no window nobody does.</summary>
public sealed class RenderWorld
{
    private const float LeastRenderScale = 0.1f;

    private readonly List<Renderer> renderers = [];

    public static RenderWorld Current => Application.Service<RenderWorld>();

    /// <summary>Null with no window.</summary>
    public IRenderDevice? Device { get; set; }

    /// <summary>Values and keywords for every shader.</summary>
    public ShaderValues Globals { get; } = new();

    /// <summary>The share of the window's width and height at which the world is drawn. The interface stays sharp.</summary>
    public float RenderScale
    {
        get;
        set => field = Math.Clamp(value, LeastRenderScale, 1);
    } = 1;

    /// <summary>In no order.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<Camera> Cameras => CameraList;
    public IReadOnlyList<Light> Lights => LightList;

    public Camera? MainCamera
    {
        get
        {
            Camera? main = null;
            foreach (var camera in CameraList)
            {
                if (camera.Target is null && (main is null || camera.Priority >= main.Priority))
                    main = camera;
            }
            return main;
        }
    }

    internal List<Camera> CameraList { get; } = [];
    internal List<Light> LightList { get; } = [];

    public Light? SunFor(Camera camera)
    {
        for (var i = LightList.Count - 1; i >= 0; i--)
        {
            if (LightList[i].Kind == LightKind.Sun && (LightList[i].Mask & camera.Mask) != 0)
                return LightList[i];
        }
        return null;
    }

    internal void Add(Renderer renderer)
    {
        renderer.Slot = renderers.Count;
        renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        var last = renderers[^1];
        renderers[last.Slot = renderer.Slot] = last;
        renderers.RemoveAt(renderers.Count - 1);
    }
}
