namespace Thranvale.Shared.Catalog;

/// <summary>How many pictures each layer of a guild's emblem has to choose from, by id counted from 0.</summary>
public static class Emblems
{
    public const int Symbols = 16;
    public const int Backgrounds = 12;
}
