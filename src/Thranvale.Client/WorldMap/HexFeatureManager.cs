namespace Thranvale.Client.WorldMap;

/// <summary>Interchangeable models of one kind.</summary>
public sealed class HexFeatureCollection(params Func<Node>[] templates)
{
    public Func<Node>[] templates = templates;

    /// <summary>A choice below 0.999, as the hash grid gives, stays in range.</summary>
    public Func<Node> Pick(float choice) => templates[(int)(choice * templates.Length)];
}

/// <summary>
/// What stands on a chunk besides its ground: houses, farms and plants by the cells' levels and the hash grid, the
/// special models, bridges and walls. Placement follows only the cells and the hash, so a rebuild puts the same
/// things in the same places.
/// </summary>
public sealed partial class HexFeatureManager : Component
{
    public HexFeatureCollection[] urbanCollections = [],
        farmCollections = [],
        plantCollections = [];
    public HexMesh walls = null!;
    public Func<Node> wallTower = null!;
    public Func<Node> bridge = null!;
    public Func<Node>[] special = [];

    private Node? container;

    public Node? Container => container;

    public void Clear()
    {
        container?.DestroyNow();
        container = Node.AddChild("Features Container");
        walls.Clear();
    }

    public void Apply() => walls.Apply();

    public static Func<Node>? PickTemplate(HexFeatureCollection[] collection, int level, float hash, float choice)
    {
        if (level <= 0)
            return null;
        var thresholds = HexMetrics.GetFeatureThresholds(level - 1);
        for (var i = 0; i < thresholds.Length; i++)
        {
            if (hash < thresholds[i])
                return collection[i].Pick(choice);
        }
        return null;
    }

    /// <summary>The lowest hash among the kinds that the levels allow wins; ties go to houses, then farms.</summary>
    public void AddFeature(HexCell cell, Vector3 position)
    {
        if (cell.IsSpecial)
            return;

        var hash = HexMetrics.SampleHashGrid(position);
        var chosen = PickTemplate(urbanCollections, cell.UrbanLevel, hash.a, hash.d);
        var usedHash = hash.a;
        if (PickTemplate(farmCollections, cell.FarmLevel, hash.b, hash.d) is { } farm)
        {
            if (chosen is null || hash.b < usedHash)
                (chosen, usedHash) = (farm, hash.b);
        }
        if (PickTemplate(plantCollections, cell.PlantLevel, hash.c, hash.d) is { } plant)
        {
            if (chosen is null || hash.c < usedHash)
                chosen = plant;
        }
        if (chosen is not null)
            Place(chosen, HexMetrics.Perturb(position), 360f * hash.e);
    }

    public void AddSpecialFeature(HexCell cell, Vector3 position)
    {
        var hash = HexMetrics.SampleHashGrid(position);
        Place(special[cell.SpecialIndex - 1], HexMetrics.Perturb(position), 360f * hash.e);
    }

    /// <summary>Stretched from one road's end to the other; the model is 7 long.</summary>
    public void AddBridge(Vector3 roadCenter1, Vector3 roadCenter2)
    {
        roadCenter1 = HexMetrics.Perturb(roadCenter1);
        roadCenter2 = HexMetrics.Perturb(roadCenter2);
        var instance = Place(bridge, (roadCenter1 + roadCenter2) * 0.5f, 0f);
        var span = roadCenter2 - roadCenter1;
        instance.LocalRotation = Rotations.Look(span);
        instance.LocalScale = new Vector3(1f, 1f, span.Length() * (1f / HexMetrics.bridgeDesignLength));
    }

    private Node Place(Func<Node> template, Vector3 position, float yaw)
    {
        var instance = template.Instantiate(container);
        instance.LocalPosition = position;
        instance.LocalRotation = Rotations.Yaw(yaw);
        return instance;
    }
}
