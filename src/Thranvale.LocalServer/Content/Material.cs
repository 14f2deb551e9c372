/*
 * Names the material ids that rewards, upgrade costs and salvage use, cast to int, as keys for
 * their amounts.
 */
namespace Thranvale.LocalServer.Content;

/// <summary>The upgrade materials, by their ids.</summary>
public enum Material
{
    Iron = 100,
    Hide = 101,
    Thread = 102,
    ArcaneShard = 1202,
    DragonScale = 2002,
}

public static class Materials
{
    public static IReadOnlyList<Material> Plain { get; } = [Material.Iron, Material.Hide, Material.Thread];
}
