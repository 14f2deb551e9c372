namespace Thranvale.Client.Screens;

/// <summary>The painted map of one world's expeditions.</summary>
public sealed class ExpeditionMap : Component
{
    public int MapId;
}
