/*
 * Takes a guild member through the bastion defence: choosing a team from the guild card, the
 * battle, the results panel and the way back to the fort or on to the next fight. The tests start
 * the battle through the driver and then watch the guild hub manager, which carries the battle
 * data, and the defence itself, whose DungeonBegun separates the lead-in from the fighting.
 * Progress is read from the shared guild state, so a submission is proved by what the player's
 * entry there becomes.
 */
using Thranvale.Client.Core;
using Thranvale.Client.Modes;
using Thranvale.Client.Screens;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Tours;

namespace Thranvale.Client.Tests.Modes;

public sealed class BastionDefenseTests
{
    private const string Results = "BastionDefense/BattleResultsPanel/Panel";

    private static StaticManager State => StaticManager.Instance;

    private static string OwnId => State.LoggedUser.Value.PublicDets.PublicId;

    [Fact]
    public void AWaveIsHeldFromTheGuildCardToTheResultsAndTheFort()
    {
        using var game = Driver.Start(GuildJourneys.Guildsman);
        game.OpenGuild();
        game.StartBastionDefense(1, 2);
        // DungeonBegun turns true only after the lead-in, so the battle data read next belongs to
        // a defence that is under way.
        game.WaitUntil(() => GuildJourneys.Defence is { DungeonBegun: true }, 60);
        var battle = Stage.Find<GuildHubManager>()!.LatestBattleData!;
        // Two picked guildmates and the player, who stands first.
        Assert.Equal(3, battle.TeamAlpha.Length);
        Assert.Equal(OwnId, battle.TeamAlpha[0].PublicDets.PublicId);
        Assert.Equal("Level: 1 / 30", GuildJourneys.Defence!.StageCaption);
        // The waves come the event's multiplier at a time.
        Assert.Equal(State.Guild.Value!.BastionDefence!.MobsMultiplier, GuildJourneys.Defence.MobsMultiplier);

        game.FinishBastionDefense();
        Assert.True(StaticManagerCommonPanels.Instance.BastionDefenseResultsPanel.Victory);
        // The panel can be up before the progress is, so this is polled. A player with no entry
        // counts as 0, and holding level 1 makes it 1.
        game.WaitUntil(() => State.Guild.Value!.BastionDefence!.UserProgress.GetValueOrDefault(OwnId) == 1);
        // The battle has ended and been submitted: the back button sends nothing more.
        Client.Hub.StaticManagerUI.Instance.OnExpeditionBackButton();
        game.Wait(1);

        game.Click($"{Results}/GuildFort");
        game.WaitUntil(() => Stage.Find<GuildHubManager>() is { AsGuildHub: true } && !State.LoadingPanel.IsActiveSelf);
        Assert.True(game.IsShown("GuildHubObjects/GuildHub"));
        Assert.False(game.IsShown("BastionDefenseObjects"));
        // The next fight brings the same guildmates, who are chosen already when the picker opens again.
        game.Click("RPGHUBButtons/Guild");
        game.Wait(1.2f);
        game.ScrollToEvents();
        game.Click("Content/Guild/GuildMain/Scroll View/Viewport/Content/Events/BastionDefense/Main");
        // The three are the player and the two guildmates of the last fight, kept without being
        // picked again.
        Assert.Equal("Assemble your team: 3/6", game.Text("GuildMemberSelect/Panel/Text"));
    }

    [Fact]
    public void RetreatingDuringTheLeadInEndsTheDefenceOnceAsALoss()
    {
        using var game = Driver.Start(GuildJourneys.Guildsman);
        game.OpenGuild();
        game.StartBastionDefense(1);
        // The back button showing with the loading panel gone marks the lead-in: the player can
        // already leave, but the fight has not begun, as the next check confirms.
        game.WaitUntil(
            () => game.IsShown("ExpeditionButtons/Back") && !game.IsShown("BastionDefenseLoading/MainPanel"),
            60
        );
        Assert.False(GuildJourneys.Defence!.DungeonBegun);

        // A second press, before the results cover the button, submits nothing more.
        game.Click("ExpeditionButtons/Back");
        Client.Hub.StaticManagerUI.Instance.OnExpeditionBackButton();
        game.WaitUntil(() => game.IsShown(Results), 30);
        game.Wait(2.5f);
        Assert.False(StaticManagerCommonPanels.Instance.BastionDefenseResultsPanel.Victory);
        Assert.False(GuildJourneys.Defence!.DungeonBegun);
        // A lost first level leaves no entry at all, not an entry of zero.
        Assert.False(State.Guild.Value!.BastionDefence!.UserProgress.ContainsKey(OwnId));

        game.Click($"{Results}/NextFight");
        // Both conditions are needed to tell the new battle from the one just lost, whose manager
        // may still be found while the scene changes.
        game.WaitUntil(() => Stage.Find<GuildHubManager>() is { Ended: false, LatestBattleData: not null }, 60);
        // The player and the one guildmate of the lost fight, carried over to the retry.
        Assert.Equal(2, Stage.Find<GuildHubManager>()!.LatestBattleData!.TeamAlpha.Length);
    }

    [Fact]
    public void APlayerWhoHasHeldEveryLevelIsSentToTheFortForTheNextFight()
    {
        using var game = Driver.Start(GuildJourneys.Guildsman);
        game.OpenGuild();
        game.StartBastionDefense(1);
        game.WaitUntil(
            () => game.IsShown("ExpeditionButtons/Back") && !game.IsShown("BastionDefenseLoading/MainPanel"),
            60
        );
        game.Click("ExpeditionButtons/Back");
        game.WaitUntil(() => game.IsShown(Results), 30);
        game.Wait(2.5f);

        // Progress is written straight into the client's guild state after a quick loss, which
        // reaches the end of the levels without fighting them. It has to come before the click,
        // since the button's destination depends on it.
        State.Guild.Value!.BastionDefence!.UserProgress[OwnId] = BrinServer.Utilities.GetBastionDefenseTotalLevels();
        game.Click($"{Results}/NextFight");
        game.WaitUntil(
            () => Stage.Find<GuildHubManager>() is { AsGuildHub: true } && !State.LoadingPanel.IsActiveSelf,
            30
        );
        // The hub has come back as the fort, with no battle prepared.
        Assert.Null(Stage.Find<GuildHubManager>()!.LatestBattleData);
    }

    [Fact]
    public void AFirstConfirmationWithoutATeamAsksOnceAndTheSecondGoesAlone()
    {
        using var game = Driver.Start(GuildJourneys.Guildsman);
        // The flag is static and outlives a single game, so it is cleared here; left set by an
        // earlier test, it would let the first confirmation through without asking.
        GuildMainUI.HasShownTooltipForTeam = false;
        game.OpenGuild();
        game.StartBastionDefense();
        game.WaitUntil(() => game.IsShown("TutorialPopUp(Clone)"));
        Assert.True(game.IsShown("GuildMemberSelect"));
        // The first confirmation only raised the question: the picker is still open and no battle
        // scene has been loaded.
        Assert.Null(Stage.Find<GuildHubManager>());

        // Clicking the shade dismisses the popup, which would otherwise lie over the picker.
        game.Click("TutorialCanvas/TutorialPopUp(Clone)/Shade");
        game.Click("GuildMemberSelect/Panel/Confirm");
        game.WaitUntil(() => GuildJourneys.Defence is { DungeonBegun: true }, 60);
        Assert.Single(Stage.Find<GuildHubManager>()!.LatestBattleData!.TeamAlpha);
    }
}
