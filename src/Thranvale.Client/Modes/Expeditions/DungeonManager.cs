using Thranvale.Client.Battle;
using static BrinServer.ExpeditionDataConfiguration;
using static BrinServer.ExpeditionDataConfiguration.ExpenditionData;

namespace Thranvale.Client.Modes;

/// <summary>
/// One waypoint dungeon: the party walks from waypoint to waypoint, each waypoint's mobs come in timed batches, and the
/// battle is won when the last waypoint is cleared, or lost when every hero is dead. It only says where units walk and
/// whom they fight.
/// </summary>
public sealed partial class DungeonManager : Component
{
    public enum DungeonState
    {
        Initialization,
        MovingToWaypoint,
        ClearingWaypoint,
        End,
    }

    private const float NavSearchDistance = 100;
    private const float NoFartherThan = 1000;
    private const float SpawnScatter = 2;

    public bool DungeonBegun;
    public int WaypointIndex = -1;
    public List<DungeonWaypoint> Waypoints = [];
    public List<CharacterBehaviour> PlayersTeam = [];
    public List<CharacterBehaviour> MobsTeam = [];
    public MobHolder Mobs = null!;

    /// <summary>The male model, then the female.</summary>
    public Func<CharacterBehaviour>[] BaseModels = [];

    public Queue<CharacterBehaviour>[] SpawnedMobs = [];
    public bool WaypointAttacking;
    public DungeonState State;
    public ExpeditionBattleData BattleData = null!;
    public ExpenditionData Expedition = null!;
    public ExpeditionWorldManager? WorldManager;
    public GuildHubManager? HubManager;
    public int MobsMultiplier = 1;

    /// <summary>How many heroes the walking orders were last given to; a death on the way calls for new ones.</summary>
    private int orderedHeroes;

    public bool WaypointBattleStarted { get; set; }

    /// <summary>Spawns the party and every mob. Answers false, and logs why, when the data does not fit the scene.</summary>
    public bool Initizalize(ExpeditionWorldManager worldManager, ExpeditionBattleData battleData, MobHolder mobs)
    {
        (WorldManager, Mobs, BattleData) = (worldManager, mobs, battleData);
        var configured = StaticManager.Instance.Configurations.Expendition.Expenditions;
        if (
            configured.Find(entry =>
                entry.ExpenditionId == battleData.ExpenditionId && entry.WorldId == battleData.MapId
            )
            is not { } expedition
        )
            return Refuse($"No expedition {battleData.ExpenditionId} is configured in world {battleData.MapId}.");
        Expedition = expedition;
        if (Problem() is { } problem)
            return Refuse(problem);

        var place =
            1
            + configured
                .FindAll(entry => entry.WorldId == battleData.MapId)
                .OrderBy(entry => entry.ExpenditionId)
                .ToList()
                .FindIndex(entry => entry.ExpenditionId == battleData.ExpenditionId);
        StageCaption = string.Format(
            "Expedition:  {0} {1}   {2} {3}, {4}",
            "<sprite=\"icon_itemicon_map\" name=\"icon_itemicon_map\">",
            battleData.MapId + 1,
            "<sprite=\"btn_icon_map_pin\" name=\"btn_icon_map_pin\">",
            place,
            battleData.Difficulty
        );
        Hub.StaticManagerUI.Instance.SetStageIndicatorText(StageCaption);
        if (BaseModels.Length == 0)
            BaseModels = ArenaIntersceneDataHolder.Instance.BaseCharModels;
        CreatePlayers(battleData);
        SpawnMobs();
        return true;
    }

    /// <summary>The defence of the guild's bastion: the same waves, multiplied by the event's multiplier.</summary>
    public bool InitializeBastionDefense(GuildHubManager hubManager, ExpeditionBattleData battleData, MobHolder mobs)
    {
        (HubManager, Mobs, BattleData) = (hubManager, mobs, battleData);
        if (
            StaticManager.Instance.Configurations.Expendition.Expenditions.Find(entry =>
                entry.ExpenditionId == battleData.ExpenditionId && entry.WorldId == battleData.MapId
            )
            is not { } expedition
        )
            return Refuse($"No expedition {battleData.ExpenditionId} is configured in world {battleData.MapId}.");
        Expedition = expedition;
        if (BaseModels.Length == 0)
            BaseModels = ArenaIntersceneDataHolder.Instance.BaseCharModels;
        if (Problem() is { } problem)
            return Refuse(problem);

        var bastion = StaticManager.Instance.Guild.Value?.BastionDefence;
        var ownId = StaticManager.Instance.LoggedUser.Value?.PublicDets?.PublicId ?? "";
        var progress = bastion?.UserProgress.GetValueOrDefault(ownId) ?? 0;
        var levels = Math.Max(0, Utilities.GetBastionDefenseTotalLevels());
        StageCaption = string.Format("Level: {0} / {1}", progress == levels ? progress : progress + 1, levels);
        Hub.StaticManagerUI.Instance.SetStageIndicatorText(StageCaption);
        // A multiplier below one would empty the waves, so that no waypoint could ever be cleared.
        MobsMultiplier = Math.Max(1, bastion?.MobsMultiplier ?? 1);
        CreatePlayers(battleData);
        SpawnMobs();
        return true;
    }

    /// <summary>What the top bar shows while this battle runs.</summary>
    public string StageCaption { get; private set; } = "";

    public void BeginDungeon() => DungeonBegun = true;

    protected override void OnCreate()
    {
        if (BaseModels.Length == 0)
            BaseModels = ArenaIntersceneDataHolder.Instance.BaseCharModels;
    }

    protected override void OnFrame()
    {
        if (!DungeonBegun)
            return;
        CheckDungeonState();
        UpdateTargets();
    }

    private static bool Refuse(string problem)
    {
        Log.Warning(problem);
        return false;
    }

    /// <summary>The data must match the scene: a waypoint for each fight, a place for each hero, a template for each mob.</summary>
    private string? Problem()
    {
        if (Expedition.Waypoints.Count != Waypoints.Count)
            return $"The expedition has {Expedition.Waypoints.Count} waypoints, and the scene {Waypoints.Count}.";
        if (Waypoints.Exists(waypoint => waypoint.CharWaypoints.Length < BattleData.TeamAlpha.Length))
            return $"A waypoint has no room for {BattleData.TeamAlpha.Length} heroes.";
        foreach (var waypoint in Expedition.Waypoints)
        {
            if (waypoint.Mobs.Find(mob => Mobs.GetMob(mob.Id) is null) is { } missing)
                return $"There is no template for mob {missing.Id}.";
        }
        return null;
    }
}
