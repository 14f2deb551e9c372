using System.Numerics;

namespace Thranvale.Shared.Catalog;

/// <summary>
/// Where the town's buildings stand, on the ground plane (x east, y north). The art builds the town on them, and the
/// server walks its residents between them, so that both agree without the server knowing the scene.
/// </summary>
public static class TownPlan
{
    /// <summary>The fountain, in the middle of the square.</summary>
    public static readonly Vector2 Square = Vector2.Zero;

    public const float SquareRadius = 11;

    /// <summary>Where a newcomer appears: the south side of the square.</summary>
    public static readonly Vector2 Spawn = new(0, -7);

    public static readonly Vector2 Cartographer = new(-25, 24);
    public static readonly Vector2 Arena = new(27, 27);
    public static readonly Vector2 Market = new(29, -2);
    public static readonly Vector2 Forge = new(-29, -2);
    public static readonly Vector2 Workshop = new(-21, -25);
    public static readonly Vector2 Guild = new(0, 34);
    public static readonly Vector2 MailBox = new(9, -15);

    /// <summary>The open ground in front of a building, halfway to the square.</summary>
    public static Vector2 Front(Vector2 building) =>
        building - Vector2.Normalize(building - Square) * (building == MailBox ? 4.5f : 9.5f);

    /// <summary>Places where people stand about: round the fountain and before each building.</summary>
    public static IReadOnlyList<Vector2> Strolls { get; } =
    [
        new(-6, 4),
        new(6, 4),
        new(-5, -5),
        new(5, -5),
        new(0, 7.5f),
        new(-7.5f, 0),
        new(7.5f, 0),
        Front(Cartographer),
        Front(Arena),
        Front(Market),
        Front(Forge),
        Front(Workshop),
        Front(Guild),
        Front(MailBox),
    ];
}
