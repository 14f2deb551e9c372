namespace Thranvale.Client.WorldMap;

/// <summary>The panels of the guild war's map.</summary>
public sealed class GuildDominionUI : Component
{
    public enum GuildDominionPanels
    {
        None,
        HexDetails,
        Castle,
        Warband,
        Stats,
    }

    /// <summary>Opens one of the map's side panels.</summary>
    public void OnScreen(GuildDominionPanels screen) { }
}
