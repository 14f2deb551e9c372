namespace Thranvale.Client.WorldMap;

/// <summary>
/// Dresses a freshly built guild-war map: the player's base and the other side's, one to three props of its country
/// on about three plain cells in ten, and the landmark of every point of interest.
/// </summary>
public sealed class QUENHexMapDecorator : Component
{
    public float DecorationPercentage = 0.3f;
    public List<HexMapDecorItem> FertileHexTemplates = [];
    public List<HexMapDecorItem> DryHexTemplates = [];
    public List<HexMapDecorItem> DesertHexTemplates = [];
    public List<HexMapDecorItem> MountainHexTemplates = [];
    public List<HexMapDecorItem> SnowHexTemplates = [];

    /// <summary>One per point of interest from the player's base on: entry = special type - 1.</summary>
    public List<HexMapDecorItem> PointsOfInterestTemplates = [];

    public int MaxDecorationsPerTile = 3;

    public sealed class HexMapDecorItem(Func<Node> item, float maxDistance = 0f, bool randomRotation = true)
    {
        public Func<Node> Item = item;
        public float MaxDistance = maxDistance;
        public bool RandomRotation = randomRotation;
    }

    /// <summary>
    /// Marks the bases by side, which rewrites the records so that from then on <see cref="CellSpecialType.BaseA"/>
    /// is the player's, and places the props.
    /// </summary>
    public void Decorate(GuildDominionData.MapConfiguration map, HexOccupation usersOccupation)
    {
        var grid = Stage.Find<HexGrid>()!;
        HexCellData[] source = [.. map.HexCells];
        var random = Rng.Game;

        foreach (var baseIndex in map.BasesCellIndex)
        {
            var record = Array.Find(source, cell => cell.Index == baseIndex);
            record?.SpecialType = record.Occupation == usersOccupation ? CellSpecialType.BaseA : CellSpecialType.BaseB;
        }

        foreach (var record in source)
        {
            if (record.IsUnderwater || record.HasRiver || record.SpecialType != CellSpecialType.None || record.HasRoads)
                continue;
            if (random.Value() > DecorationPercentage)
                continue;
            if (grid.GetCell(record.coordinates) is not { } cell)
                continue;
            var templates = cell.TerrainTypeIndex switch
            {
                0 => DesertHexTemplates,
                1 => FertileHexTemplates,
                2 => DryHexTemplates,
                3 => MountainHexTemplates,
                _ => SnowHexTemplates,
            };
            var count = random.Range(1, MaxDecorationsPerTile + 1);
            for (var i = 0; i < count; i++)
            {
                var item = random.Pick(templates);
                var prop = item.Item.Instantiate(cell.Node);
                var direction = new Vector3(random.Range(-1f, 1f), 0f, random.Range(-1f, 1f));
                direction = direction.Length() > 0.00001f ? Vector3.Normalize(direction) : Vector3.Zero;
                prop.LocalPosition = direction * random.Range(0f, item.MaxDistance);
                prop.LocalScale *= random.Range(0.5f, 1f);
                if (item.RandomRotation)
                    prop.Rotation = Rotations.Yaw(random.Range(0f, 360f));
            }
        }

        foreach (var record in source)
        {
            if (record.SpecialType == CellSpecialType.None)
                continue;
            Log.Info("Decorate: " + record.SpecialType);
            if (grid.GetCell(record.coordinates) is not { } cell)
                continue;
            var item = PointsOfInterestTemplates[(int)record.SpecialType - 1];
            var prop = item.Item.Instantiate(cell.Node);
            prop.LocalPosition = Vector3.Zero;
            if (item.RandomRotation)
                prop.Rotation = Rotations.Yaw(random.Range(0f, 360f));
        }
    }
}

/// <summary>Marks the map's scene object; it holds nothing.</summary>
public sealed class QUENHexMap : Component;
