/*
 * Plays guild raids against the lair bosses and checks the stages, the ways of leaving a raid and
 * the stage kept for the player in the guild. A raid goes through its intro to Fighting, then
 * through BossRevive and back for each further stage, and ends in RaidEnd. The tests wait for
 * these states, act, and then compare the results panel with the progress in the shared guild
 * state. Stages are counted from 0 inside the raid, and the caption shows one more.
 */
using BrinServer;
using Thranvale.Art.Places;
using Thranvale.Client.Core;
using Thranvale.Client.Modes;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Tours;
using static Thranvale.Client.Modes.RaidManager;

namespace Thranvale.Client.Tests.Modes;

public sealed class RaidTests
{
    private const string NextFight = "Raids/BattleResultsPanel/Panel/NextFight";
    private const string GuildFort = "Raids/BattleResultsPanel/Panel/GuildFort";

    private static StaticManager State => StaticManager.Instance;

    private static BattleResultsPanel Results => StaticManagerCommonPanels.Instance.RaidsResultsPanel;

    /// <summary>
    /// Usable only while a raid is active. Waits for a new raid go through the manager with
    /// conditional access instead, since either may be missing during loading.
    /// </summary>
    private static RaidManager Raid => RaidsWorldManager.Instance.ActiveRaid!;

    /// <summary>
    /// The number of stages cleared; a player with no entry has 0.
    /// </summary>
    private static int Reached => State.Guild.Value!.Raid!.UserProgress.GetValueOrDefault(Own);

    private static string Own => State.LoggedUser.Value.PublicDets.PublicId;

    [Theory]
    [InlineData(Lair.Demon)]
    [InlineData(Lair.CaveCrasher)]
    public void ABossRisesStrongerUntilItsLastStageAndTheStageReachedIsKept(Lair boss)
    {
        using var game = Driver.Start(Account.Veteran);
        game.JoinGuild();
        game.EnterRaid(boss, teammates: 5, health: 1500, stages: 2);
        Assert.Equal("Stage: 1 / 2", game.Text("RaidButtons/StageIndicator/Stage"));
        Assert.Equal(6, Raid.PlayersTeam.Count);

        game.WaitUntil(() => Raid.State == RaidState.BossRevive, 240);
        // Taken while the boss is down, before the revival raises it for the next stage.
        var bossHealth = Raid.Boss!.MaxHealth;
        Assert.True(Raid.Boss.Dead);
        game.WaitUntil(() => Raid.State == RaidState.Fighting, 5);
        Assert.Equal("Stage: 2 / 2", game.Text("RaidButtons/StageIndicator/Stage"));
        Assert.True(Raid.Boss.MaxHealth > bossHealth);
        Assert.Equal(Raid.Boss.MaxHealth, Raid.Boss.Health);

        game.FinishRaid();
        Assert.True(Results.Victory);
        // Both stages, 0 and 1, are cleared, so the count stands at 2, which is also the next
        // stage to fight.
        Assert.Equal((RaidState.RaidEnd, 2), (Raid.State, Raid.Stage));
        game.WaitUntil(() => Reached == 2, 10);

        // The next fight takes the same party on from there.
        Assert.Equal(("Next stage", true), (game.Text(NextFight), game.IsShown(GuildFort)));
        game.Click(NextFight);
        game.WaitUntil(() => RaidsWorldManager.Instance?.ActiveRaid is { State: RaidState.IntroBoss }, 60);
        Assert.Equal((2, 6), (Raid.Stage, Raid.PlayersTeam.Count));
        // The limit of two stages applied only to the first raid: this one shows the full ten, and
        // stage 2 reads as 3.
        Assert.Equal("Stage: 3 / 10", game.Text("RaidButtons/StageIndicator/Stage"));
    }

    [Fact]
    public void AfterTheLastStageTheVictoryOffersOnlyTheWayToTheFort()
    {
        using var game = Driver.Start(Account.Veteran);
        game.JoinGuild();
        // A boss with very little health makes all ten stages quick enough to play through.
        game.EnterRaid(Lair.Demon, teammates: 5, health: 1);
        game.FinishRaid(600);
        Assert.True(Results.Victory);
        game.WaitUntil(() => Reached == 10, 10);

        // With no stage left, the first button takes over the way to the fort and the separate
        // fort button is hidden.
        Assert.Equal(("Guild Fort", false), (game.Text(NextFight), game.IsShown(GuildFort)));
        game.Click(NextFight);
        game.WaitUntil(() => Stage.Find<GuildHubManager>() is { AsGuildHub: true } && !State.LoadingPanel.IsActiveSelf);
    }

    [Fact]
    public void RetreatingDuringARevivalShowsAVictoryAndSubmitsOnce()
    {
        using var game = Driver.Start(Account.Veteran);
        game.JoinGuild();
        game.EnterRaid(Lair.Demon, teammates: 5, health: 1500, stages: 3);
        game.WaitUntil(() => Raid.State == RaidState.BossRevive, 240);

        // During the revival, so the boss that was due back stays down.
        game.Click("RaidButtons/Back");
        Stage.Find<Client.Hub.StaticManagerUI>()!.OnRaidBackButton();
        RaidsWorldManager.Instance.OnRaidEnd(false, Raid.Stage);
        game.Wait(2);
        Assert.True(Raid.Boss!.Dead);
        Assert.False(Raid.RaidBegun);
        game.FinishRaid();

        Assert.True(Results.Victory);
        // One stage was cleared before the retreat, which is why leaving counts as a victory and
        // stores 1.
        Assert.Equal((RaidState.RaidEnd, 1), (Raid.State, Raid.Stage));
        game.WaitUntil(() => Reached == 1, 10);

        game.Click(GuildFort);
        game.WaitUntil(() => Stage.Find<GuildHubManager>() is { AsGuildHub: true } && !State.LoadingPanel.IsActiveSelf);
        Assert.True(game.IsShown("GuildHubObjects/GuildHub"));
    }

    [Fact]
    public void TheGuildsRaidCardTakesThePickedGuildmateIntoTheLair()
    {
        using var game = Driver.Start(Account.Veteran);
        game.JoinGuild();
        game.OpenGuild();
        game.ScrollToEvents();
        game.Click("Content/Guild/GuildMain/Scroll View/Viewport/Content/Events/RaidBoss/Main");
        game.Click(
            GuildJourneys.Rows<Client.Screens.GuildMemberViewsHolder>("GuildMemberSelect")[1].ElementButton.Widget
        );
        game.Click("GuildMemberSelect/Panel/Confirm");

        game.WaitUntil(() => RaidsWorldManager.Instance?.ActiveRaid is { State: RaidState.IntroBoss }, 60);
        // The player and the one guildmate picked, with the player first.
        Assert.Equal(2, Raid.PlayersTeam.Count);
        Assert.Equal(Own, Raid.PlayersTeam[0].ArenaChar.PublicDets.PublicId);
    }

    [Fact]
    public void RetreatingDuringTheIntroIsADefeatThatNothingPendingTakesBack()
    {
        using var game = Driver.Start(Account.Veteran);
        game.JoinGuild();
        game.EnterRaid(Lair.CaveCrasher, teammates: 1);
        game.Click("RaidButtons/Back");
        // Long enough for the delayed steps of the intro to have come due if the retreat had not
        // cancelled them.
        game.Wait(7);

        // Neither the roar nor the fight that were due have come.
        Assert.Equal(RaidState.RaidEnd, Raid.State);
        Assert.False(Raid.RaidBegun);
        // A hero with a target would mean that the fight had started after all.
        Assert.All(Raid.PlayersTeam, hero => Assert.Null(hero.EnemyTarget));
        game.FinishRaid();
        Assert.False(Results.Victory);
        Assert.Equal(0, Reached);

        // Trying again starts from the same stage, with the same guildmate.
        var mates = RaidLoadingManager.Instance.SelectedTeammatesPublicIds;
        Assert.Single(mates);
        game.Click(NextFight);
        game.WaitUntil(() => RaidsWorldManager.Instance?.ActiveRaid is { State: RaidState.IntroBoss }, 60);
        // The party is read from the battle data sent for the new raid: the player and the same
        // guildmate, from stage 0 since nothing was cleared.
        Assert.Equal(2, RaidsWorldManager.Instance.BattleData.TeamAlpha.Length);
        Assert.Equal(0, RaidsWorldManager.Instance.BattleData.Stage);
    }

    [Theory]
    [InlineData(0, 100, 150, 10000, 50, 40)]
    [InlineData(3, 145, 195, 16000, 65, 40)]
    [InlineData(7, 205, 255, 24000, 85, 40)]
    public void ABossGrowsByItsModifiersAtEachStage(int stage, int min, int max, int health, int armor, int magicRes)
    {
        var raid = new RaidBossEvent
        {
            BaseBossAttributes = new()
            {
                DamageMin = 100,
                DamageMax = 150,
                Health = 10000,
                Armor = 50,
                MagicRes = 40,
            },
            DamageModifier = 0.1f,
            HealthModifier = 0.2f,
            ArmorModifier = 0.1f,
        };
        // Health and armour grow by their modifier for each stage: at stage 3, 10000 * 1.6 = 16000
        // and 50 * 1.3 = 65. Both damage bounds rise by a tenth of the maximum, 15 a stage, so 100
        // to 150 becomes 145 to 195 and the spread stays 50. Magic resistance has no modifier here
        // and stays at 40.
        Assert.Equal((min, max, health, armor, magicRes), RaidManager.StageStats(raid, stage));
    }
}
