using Thranvale.Engine.Physics;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

/// <summary>Draws a line through the points where rays from its markers first meet something, within 20 units.</summary>
public sealed class LimitCaster : Component
{
    private const float Reach = 20;

    public Node[] RayCastingPoints = [];
    public LineRenderer? LineLimit;

    protected override void OnFrame()
    {
        LineLimit ??= Node.Get<LineRenderer>();
        if (LineLimit is null)
            return;
        LineLimit.Points.Clear();
        foreach (var point in RayCastingPoints)
        {
            if (Collisions.Raycast(new Ray(point.Position, point.Forward), out var hit, Reach))
                LineLimit.Points.Add(hit.Point);
        }
    }
}

/// <summary>Sets the draw order of its renderer's materials, slot by slot: shared by all, or on copies of its own.</summary>
public sealed class MaterialRenderQ : Component
{
    public int[] RenderQ = [];
    public bool ApplyOnShared;
    public Material?[] InstantiatedMats = [];

    protected override void OnCreate()
    {
        if (Node.Get<Renderer>() is not { } renderer)
            return;
        InstantiatedMats = new Material?[RenderQ.Length];
        for (var i = 0; i < RenderQ.Length && i < renderer.Materials.Count; i++)
        {
            if (RenderQ[i] == -1)
                continue;
            if (ApplyOnShared)
                renderer.Materials[i].Queue = RenderQ[i];
            else
                (InstantiatedMats[i] = renderer.OwnMaterial(i)).Queue = RenderQ[i];
        }
    }

    protected override void OnDestroy() => Array.Clear(InstantiatedMats);
}

/// <summary>Tells a dropdown's item where it stands among its fellows.</summary>
public sealed class DropdownItemEvent : Component
{
    public event Action<DropdownItemEvent>? OnItemCreated;
    public event Action<DropdownItemEvent>? OnItemDestroyed;

    public bool HasListeners => OnItemCreated is not null || OnItemDestroyed is not null;

    /// <summary>Its place among its parent's children, found by identity; 0 when it has no parent.</summary>
    public int GetSiblingIndex()
    {
        var siblings = Node.Parent?.Children ?? [];
        for (var i = 0; i < siblings.Count; i++)
        {
            if (ReferenceEquals(siblings[i], Node))
                return i;
        }
        return 0;
    }
}

/// <summary>Marks an object of the interface for the scene; it does nothing itself.</summary>
public sealed class UiHelper : Component;

/// <summary>Marks a highlighted segment of a scene; it does nothing itself.</summary>
public sealed class SegmentHilighter : Component;

/// <summary>Marks a champion's place in a scene; it does nothing itself.</summary>
public sealed class ChampionBehaviour : Component;
