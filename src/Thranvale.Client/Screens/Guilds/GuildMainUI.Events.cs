using Thranvale.Client.Core;

namespace Thranvale.Client.Screens;

// The three event cards, in the order in which the events start.
public sealed partial class GuildMainUI
{
    public GuildEventBehaviour BastionDefense = null!;
    public GuildEventBehaviour RaidBoss = null!;
    public GuildEventBehaviour GuildDominion = null!;

    private static StaticManager GameState => StaticManager.Instance;

    public void OnGuildEventClicked(GuildEvent.GuildEventId eventId)
    {
        if (eventId == GuildEvent.GuildEventId.GuildDominion && IsKnown(Constants.SceneManagement.GUILD_DOMINION))
            QUENSceneManager.Instance.LoadGuildDominion(null);
    }

    /// <summary>A guild that lacks one of its events shows no card for it.</summary>
    private void FillEvents(GuildData guild)
    {
        var ownId = GameState.LoggedUser.Value?.PublicDets?.PublicId ?? "";
        BastionDefense.Node.SetActive(guild.BastionDefence is not null);
        RaidBoss.Node.SetActive(guild.Raid is not null);
        GuildDominion.Node.SetActive(guild.GuildDominion is not null);
        if (guild.BastionDefence is { } bastion)
        {
            var worlds = GameState.Configurations?.Expendition?.Expenditions.Select(e => e.WorldId).Distinct().Count();
            var total = (worlds ?? 0) * bastion.LevelsPerMap;
            var progress = bastion.UserProgress.GetValueOrDefault(ownId);
            BastionDefense.Init(bastion.StartTS, bastion.EndTS, $"Level: {progress}/{total}", bastion.Name, 0);
        }
        if (guild.Raid is { } raid)
        {
            var progress = raid.UserProgress.GetValueOrDefault(ownId);
            RaidBoss.Init(raid.StartTS, raid.EndTS, $"Stage: {progress}/{raid.TotalStages}", raid.Name, 0);
        }
        if (guild.GuildDominion is { } dominion)
        {
            var progress = dominion.UserProgress.GetValueOrDefault(ownId);
            GuildDominion.Init(
                dominion.StartTS,
                dominion.EndTS,
                $"Dom: {progress}%",
                dominion.Name,
                dominion.RequiredLevel
            );
        }

        (GuildEventBehaviour Card, long Start)[] cards =
        [
            (GuildDominion, guild.GuildDominion?.StartTS ?? 0),
            (BastionDefense, guild.BastionDefence?.StartTS ?? 0),
            (RaidBoss, guild.Raid?.StartTS ?? 0),
        ];
        foreach (var (card, _) in cards.OrderBy(card => card.Start))
            card.Node.SiblingIndex = card.Node.Parent!.Children.Count - 1;
    }
}
