namespace Thranvale.Client.Battle;

/// <summary>Bytes under a name, for an asset that the game passes on without reading.</summary>
public sealed record BinaryDataHolder(string Id, byte[] Data);
