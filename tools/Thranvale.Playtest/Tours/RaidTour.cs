using BrinServer;
using Thranvale.Art.Places;
using Thranvale.Client.Core;
using Thranvale.Client.Modes;
using Thranvale.Client.Net;
using Thranvale.Playtest.Driving;
using static Thranvale.Client.Modes.RaidManager;

namespace Thranvale.Playtest.Tours;

internal static class RaidTour
{
    public static Stop[] Stops => [Stop.InGame("raid.loading", game =>
            {
                game.JoinGuild();
                game.BeginRaid(Lair.Demon, stages: 2);
                game.WaitUntil(() => RaidLoadingManager.Instance.Screen.TeamsPanel.Alpha > 0.5f, 10);
                game.Wait(1.2f);
            }), Stop.Then("raid.demon_lair", game =>
            {
                game.WaitUntil(
                    () => Raid is not null && !RaidLoadingManager.Instance.Screen.MainPanel.Node.IsActiveSelf,
                    60
                );
                game.Wait(2.5f);
            }), Stop.Then("raid.intro", game =>
            {
                game.WaitUntil(() => Raid is { State: RaidState.IntroBoss }, 30);
                game.Wait(1.2f);
            }), Stop.Then("raid.fight", game =>
            {
                game.WaitUntil(() => Raid is { State: RaidState.Fighting }, 30);
                game.Wait(6);
            }), Stop.Then("raid.revival", game =>
            {
                game.WaitUntil(() => Raid is { State: RaidState.BossRevive }, 120);
                game.Wait(0.6f);
            }), Stop.Then("raid.results", game => game.FinishRaid()), Stop.Then("raid.results_stats", game =>
            {
                game.Click("Raids/BattleResultsPanel/Panel/Stats");
                game.Wait(2.5f);
            }), Stop.InGame("raid.cave_crasher_lair", game =>
            {
                game.JoinGuild();
                game.EnterRaid(Lair.CaveCrasher);
                game.WaitUntil(() => Raid is { State: RaidState.IntroBoss }, 30);
                game.Wait(1.2f);
            }), Stop.Then("raid.cave_crasher_fight", game =>
            {
                game.WaitUntil(() => Raid is { State: RaidState.Fighting }, 30);
                game.Wait(5);
            })];

    private static RaidManager? Raid => RaidsWorldManager.Instance?.ActiveRaid;
}

/// <summary>The ways into a raid, for a player who has no guild yet.</summary>
public static class RaidJourneys
{
    private static StaticManager State => StaticManager.Instance;

    /// <summary>Joins an open guild of the town's residents, and waits for its record.</summary>
    public static void JoinGuild(this Driver game, string tag = "LAMP")
    {
        var asked = NetworkManager.Server.RequestJoinGuildAsync(tag, "");
        game.WaitUntil(() => asked.IsCompleted && State.Guild.Value is { Raid.BaseBossAttributes: not null }, 30);
    }

    /// <summary>
    /// Starts the raid against that boss with up to five guildmates, as the guild screen does. What the client knows of
    /// the raid is changed first, so that a test need not wait a week for the other boss or fight a long raid: a boss
    /// of that health, and as many stages as are asked for.
    /// </summary>
    public static void BeginRaid(this Driver game, Lair boss, int teammates = 5, int? health = null, int? stages = null)
    {
        var raid = State.Guild.Value!.Raid!;
        raid.BaseBossAttributes.Id = (int)boss;
        raid.BaseBossAttributes.MobSkills = boss == Lair.Demon ? [100001, 100002, 100003] : [100101, 100102, 100103];
        if (health is { } hp)
            raid.BaseBossAttributes.Health = hp;
        if (stages is { } total)
            raid.TotalStages = total;
        var own = State.LoggedUser.Value.PublicDets.PublicId;
        var mates = State
            .Guild.Value.Members.Select(member => member.Details.PublicId)
            .Where(id => id != own)
            .Take(teammates)
            .ToList();
        RaidLoadingManager.Instance.StartRaid(mates, consumeABToken: false);
    }

    /// <summary>Until the lair is uncovered.</summary>
    public static void EnterRaid(this Driver game, Lair boss, int teammates = 5, int? health = null, int? stages = null)
    {
        game.BeginRaid(boss, teammates, health, stages);
        game.WaitUntil(() => RaidsWorldManager.Instance?.ActiveRaid is not null, 60);
        game.WaitUntil(() => !RaidLoadingManager.Instance.Screen.MainPanel.Node.IsActiveSelf, 30);
    }

    /// <summary>Until the results panel has come in.</summary>
    public static void FinishRaid(this Driver game, float seconds = 300)
    {
        game.WaitUntil(() => game.IsShown("Raids/BattleResultsPanel"), seconds);
        game.Wait(2.5f);
    }
}
