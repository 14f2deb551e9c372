namespace Thranvale.Shared.Catalog;

/// <summary>The worlds of the campaign in play order, by <c>WorldId</c>.</summary>
public enum World
{
    Forest,
    Desert,
    Marsh,
    Snow,
    Caverns,
    Volcano,
}
