namespace BrinServer;

public sealed partial class GuildDominionData
{
    /// <summary>A player's side. Whoever is not listed in team A counts as team B.</summary>
    public HexOccupation GetPlayerOccupation(string? publicId) =>
        IsInTeamA(publicId) ? HexOccupation.TeamA : HexOccupation.TeamB;

    public int GetMaxWarbandSize(string? publicId) =>
        IsInTeamA(publicId) ? Teams.TeamAWarbandSize : Teams.TeamBWarbandSize;

    public bool AreAllies(string? publicIdOne, string? publicIdTwo)
    {
        return (publicIdOne is not null && publicIdOne == publicIdTwo)
            || HoldsBoth(Teams.TeamA)
            || HoldsBoth(Teams.TeamB);

        bool HoldsBoth(List<PublicDetails>? team) =>
            team?.Count(player => player.PublicId == publicIdOne || player.PublicId == publicIdTwo) == 2;
    }

    /// <summary>Gives each warband's hero its owner's card from the lists of players. A player listed without a warband or hero is passed over.</summary>
    public void PopulatePublicDets()
    {
        foreach (var player in Teams.TeamA ?? [])
            Teams.TeamAWarbands?.GetValueOrDefault(player.PublicId)?.Hero?.PublicDets = player;
        foreach (var player in Teams.TeamB ?? [])
            Teams.TeamBWarbands?.GetValueOrDefault(player.PublicId)?.Hero?.PublicDets = player;
    }

    /// <summary>Disguises the given player's enemies as bandits, if the map asks for it.</summary>
    public void HideGuilds(string? publicId)
    {
        if (publicId is null || !Map.HideGuilds)
            return;

        var (guild, players) = IsInTeamA(publicId) ? (Teams.GuildB, Teams.TeamB) : (Teams.GuildA, Teams.TeamA);
        guild.Name = Constants.GuildDominion.GUILD_DOMINION_HIDDEN_GUILD_NAME;
        guild.EmblemBGId = Constants.GuildDominion.GUILD_DOMINION_HIDDEN_BG_ID;
        guild.EmblemFGId = Constants.GuildDominion.GUILD_DOMINION_HIDDEN_FG_ID;
        foreach (var (index, player) in players.Index())
        {
            player.DisplayName =
                $"{Constants.GuildDominion.GUILD_DOMINION_HIDDEN_PLAYER_NAMES} {Utilities.ToRoman(index + 1)}";
            player.SelectedTitle = -1;
            player.GuildName = "";
        }
    }

    private bool IsInTeamA(string? publicId) => Teams.TeamA?.Exists(player => player.PublicId == publicId) == true;
}
