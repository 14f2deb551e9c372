namespace BrinServer;

/// <summary>What a kind of building is and costs. Prices and times are listed by level.</summary>
public class BuildingProperties
{
    public string? BuildingName;
    public int BuildingId;
    public int BuildingMaxLevel;
    public long[]? UpgradePrice;
    public long[]? UpgradeTime;
    public string? Description;
    public bool Available;
    public int RequiredPlayerLevel;
    public PaintInfo Paint = new();
}

public sealed class ProductionBuildingProperties : BuildingProperties
{
    public ProductionInfo? Production;
}

public sealed class EventBuildingProperties : BuildingProperties;

public sealed class ProductionInfo
{
    public int[][]? ItemGeneration;
}
