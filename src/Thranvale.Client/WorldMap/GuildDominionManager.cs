namespace Thranvale.Client.WorldMap;

/// <summary>Holds the guild war's state as the server pushes it, and draws it on the map.</summary>
public sealed class GuildDominionManager : SceneInstancedManager<GuildDominionManager>
{
    public GuildDominionData? GuildDominion;

    /// <summary>The side of the war that the player fights on.</summary>
    public HexOccupation GetUserOccupation() =>
        GuildDominion?.GetPlayerOccupation(StaticManager.Instance.LoggedUser.Value?.PublicDets?.PublicId)
        ?? HexOccupation.None;
}
