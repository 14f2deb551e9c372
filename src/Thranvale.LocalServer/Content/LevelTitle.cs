namespace Thranvale.LocalServer.Content;

/// <summary>A title, and the level that earns it.</summary>
public sealed record LevelTitle(int TitleId, string Title, int Level);
