namespace Thranvale.Engine.Scenes;

/// <summary>A node lies on one layer; cameras, lights and ray casts take a mask of several.</summary>
[Flags]
public enum Layers
{
    None = 0,
    Default = 1 << 0,
    Terrain = 1 << 1,
    Character = 1 << 2,
    Water = 1 << 3,
    Interface = 1 << 4,

    /// <summary>Models that are posed only to be drawn into a texture.</summary>
    Portrait = 1 << 5,

    All = ~0,
}
