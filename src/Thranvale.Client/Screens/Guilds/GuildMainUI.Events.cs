/*
 * Fills the event cards from the guild's data and carries their taps onward. A tap on a card
 * reaches OnGuildEventClicked: the bastion and the raid go through PickTeam, which opens the
 * member selection and passes the chosen ids to a loading manager, while the dominion is loaded at
 * once. OnInfo leads to the leaderboard of the same event. FillEvents runs from Init and decides
 * which cards are shown, what they say and in which order they stand.
 */
using Thranvale.Client.Core;
using Thranvale.Client.Integrations;
using Thranvale.Client.Modes;
using static BrinServer.GuildData;

namespace Thranvale.Client.Screens;

// The three event cards, in the order in which the events start, and the battles that they lead to.
public sealed partial class GuildMainUI
{
    /// <summary>
    /// Shown by PickTeam when the player confirms without any guildmate.
    /// </summary>
    private const string NoTeam =
        "Legend, are you sure you do not need a <b>team</b>?\nYou can select guild members for your team.";

    /// <summary>Whether a player who confirmed a team of one has been asked once already, in this run of the game.</summary>
    public static bool HasShownTooltipForTeam;

    public GuildEventBehaviour BastionDefense = null!;
    public GuildEventBehaviour RaidBoss = null!;
    public GuildEventBehaviour GuildDominion = null!;
    public BastionDefensePanelBehaviour BastionDefensePanel = null!;
    public GuildLeaderboardBehaviour BastionDefenseLeaderboard = null!;
    public GuildMemberSelectBehaviour GuildMemberSelect = null!;

    private static StaticManager GameState => StaticManager.Instance;

    public void OnGuildEventClicked(GuildEvent.GuildEventId eventId)
    {
        switch (eventId)
        {
            case GuildEvent.GuildEventId.BastionDefense:
                StartBastionDefense();
                break;
            case GuildEvent.GuildEventId.RaidBoss:
                StartRaid();
                break;
            case GuildEvent.GuildEventId.GuildDominion:
                // No team is picked for this event, so it starts without the selection window.
                GuildDominionLoadingManager.Instance.LoadGuildDominion();
                break;
        }
    }

    /// <summary>
    /// The event is read at the moment of the tap, and PickTeam does nothing when it is missing.
    /// The ids that come back are those of the guildmates only, without the player.
    /// </summary>
    public void StartBastionDefense() =>
        PickTeam(GameState.Guild.Value?.BastionDefence, ids =>
            BastionDefenseLoadingManager.Instance.StartBastionDefense(ids, false)
        );

    public void StartRaid() =>
        PickTeam(GameState.Guild.Value?.Raid, ids => RaidLoadingManager.Instance.StartRaid(ids, false));

    /// <summary>The player is always in the team, with the guildmates who came along last time preselected.</summary>
    private void PickTeam(GuildEvent? guildEvent, Action<List<string>> start)
    {
        if (GameState.Guild.Value is not { } guild || guildEvent is null)
            return;
        var ownId = GameState.LoggedUser.Value?.PublicDets?.PublicId ?? "";
        // The selection below is a list of places in this sorted list, so the order must not
        // change before both are handed to the window. Members of equal rank keep the order they
        // have in the guild.
        List<GuildMember> members = [.. guild.Members.Copy().OrderByDescending(member => member.Rank)];
        // The player's own place goes in first, and lockUser is set for it below.
        var selected = new List<int> { members.FindIndex(member => member.Details.PublicId == ownId) };
        // Teams are stored under the id of the player who picked them; without an earlier team
        // only the player is preselected.
        if (guildEvent.Teams?.GetValueOrDefault(ownId) is { TeamMembers: { } before })
        {
            foreach (var id in before)
            {
                // A guildmate who has since left is not found and is passed over. If the last
                // team's places come out as 4, -1 and 2, only 4 and 2 are added.
                if (members.FindIndex(member => member.Details.PublicId == id) is var place and >= 0)
                    selected.Add(place);
            }
        }

        GuildMemberSelect.Node.SetActive(true);
        GuildMemberSelect.Init(
            members,
            guildEvent.TeamSize,
            chosen =>
            {
                // No list means that nothing was chosen, so no battle starts.
                if (chosen is null)
                    return;
                // The player is taken out here, so an empty list means a team of one, which the
                // next check looks for.
                List<string> ids = [.. chosen.Select(member => member.Details.PublicId).Where(id => id != ownId)];
                if (ids.Count == 0 && !HasShownTooltipForTeam)
                {
                    // The flag is set before the question is shown, so that the next confirmation
                    // goes through. It is static, so being asked for the raid also counts for the
                    // bastion.
                    HasShownTooltipForTeam = true;
                    TutorialManager.Instance.ShowAnouncement(NoTeam, () =>
                        GuildMemberSelect.Node.Find("Panel/Members") as Engine.UI.Widget
                    );
                    // The window is still open, because it does not close itself on confirming;
                    // the player can add guildmates or confirm again.
                    return;
                }
                // With dontCloseOnConfirm the window has to be closed by hand, on this path only.
                GuildMemberSelect.Node.SetActive(false);
                start(ids);
            },
            selected,
            lockUser: true,
            dontCloseOnConfirm: true
        );
    }

    public void OnInfo(GuildEvent.GuildEventId eventId)
    {
        switch (eventId)
        {
            case GuildEvent.GuildEventId.BastionDefense:
                OnBastionDefenseLeaderboard();
                break;
            case GuildEvent.GuildEventId.RaidBoss:
                OnRaidBossLeaderboard();
                break;
            case GuildEvent.GuildEventId.GuildDominion:
                OnGuildDominionLeaderboard();
                break;
        }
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
            // A player without an entry has progress 0. With 5 different worlds and 3 levels per
            // map, BastionLevels gives 15, so a player at 4 reads "Level: 4/15".
            var progress = bastion.UserProgress.GetValueOrDefault(ownId);
            BastionDefense.Init(
                bastion.StartTS,
                bastion.EndTS,
                $"Level: {progress}/{BastionLevels(bastion)}",
                bastion.Name,
                0
            );
        }
        if (guild.Raid is { } raid)
        {
            var progress = raid.UserProgress.GetValueOrDefault(ownId);
            RaidBoss.Init(raid.StartTS, raid.EndTS, $"Stage: {progress}/{raid.TotalStages}", raid.Name, 0);
        }
        if (guild.GuildDominion is { } dominion)
        {
            var progress = dominion.UserProgress.GetValueOrDefault(ownId);
            // The dominion passes on a required level of its own. The other two pass 0, which even
            // a player whose details are not loaded meets.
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
        // Each card in turn is moved to the last place, so the earliest start ends up on top and
        // the heading stays above them. Starts of 300, 100 and 200 for dominion, bastion and raid
        // give bastion, raid, dominion. Equal starts keep the order of the array. A missing event
        // counts as 0 and goes first, but its card is hidden.
        foreach (var (card, _) in cards.OrderBy(card => card.Start))
            card.Node.SiblingIndex = card.Node.Parent!.Children.Count - 1;
    }

    /// <summary>A level for each of the event's steps in every world of the campaign.</summary>
    private static int BastionLevels(BastionDefenceEvent bastion) =>
        (GameState.Configurations?.Expendition?.Expenditions.Select(e => e.WorldId).Distinct().Count() ?? 0)
        * bastion.LevelsPerMap;
}
