using System.Numerics;

namespace Thranvale.Shared.Catalog;

/// <summary>
/// The open ground of a guild fort's courtyard, on the ground plane (x east, y north), between its stalls, its well and
/// its practice posts. The server walks resident guildmates between these places.
/// </summary>
public static class FortPlan
{
    /// <summary>Where a newcomer appears: the south side of the courtyard.</summary>
    public static readonly Vector2 Spawn = new(0, -4);

    public static IReadOnlyList<Vector2> Strolls { get; } =
    [new(-4, 2), new(4, 2), new(0, -6), new(-3, -9), new(3, -10), new(0, 9), new(-5, -2), new(5, -1), new(2, 12)];
}
