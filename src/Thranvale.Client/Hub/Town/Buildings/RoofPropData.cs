namespace Thranvale.Client.Hub;

/// <summary>One roof look of the town's table.</summary>
public sealed record RoofPropData(Color BaseColor, Color DetailColor, float EdgeWear, float AOShift);

/// <summary>The town's table of roof looks, which a roof's colour index counts into.</summary>
public sealed class InstancedRoofPropData
{
    public List<RoofPropData> PropData = [];
}
