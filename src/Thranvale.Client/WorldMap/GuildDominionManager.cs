using Thranvale.Client.Hub;
using Thranvale.Client.Modes;
using Thranvale.Client.Net;
using Thranvale.Engine.Platform;

namespace Thranvale.Client.WorldMap;

/// <summary>
/// Holds the guild war's state as the server pushes it, and draws it on the map: the map itself once, then after every
/// push both sides' borders, the warbands and their moves, the battles under way and where the player may step. It
/// starts the player's own battle when the server reports one, and keeps the top bar's turn timer.
/// </summary>
public sealed partial class GuildDominionManager : SceneInstancedManager<GuildDominionManager>, IGuildDominion
{
    /// <summary>
    /// Where the battlegrounds stand: south of the map's shore, clear of its cells and markers, and inside the map
    /// camera's pan box, so that the same camera follows a battle there.
    /// </summary>
    public static readonly Vector3 BattlefieldCentre = new(170, 0, -170);

    public Func<Node> BattleMarkerTemplate = null!;
    public Func<Node>[] LineTemplates = [];
    public Func<WarbandBehaviour> WarbandTemplate = null!;

    /// <summary>The drawn map and the markers on it, hidden while a battle is shown.</summary>
    public Node MapHolder = null!;
    public CameraMovement MapCamera = null!;
    public Func<Node> SelectionTemplate = null!;
    public Node SelectionGO = null!;
    public GuildDominionBattleManager GDBattleManager = null!;

    public OrderedDictionary<string, WarbandBehaviour> TeamAWarbands = [];
    public OrderedDictionary<string, WarbandBehaviour> TeamBWarbands = [];
    public WarbandBehaviour? PlayerWarband;
    public HexGrid Grid = null!;
    public Node WarbandHolder = null!;
    public Node WarObjectHolder = null!;
    public Dictionary<string, List<Node>> WarDisplayGOs = [];
    public bool ShouldRebuild = true;
    public bool JustLoaded = true;
    public int UserCellIndex = -1;
    public bool BattleLoading;
    public Dictionary<int, int> WarbandsInCell = [];

    /// <summary>The current state; empty until the first push. Panels follow it while they are shown.</summary>
    public ReactiveProperty<GuildDominionData?> GuildDominion { get; } = new();

    private static string? UserId => StaticManager.Instance.LoggedUser.Value?.PublicDets?.PublicId;

    private bool InBattle => GDBattleManager.IsAlive() && GDBattleManager.InBattle;

    /// <summary>The side of the war that the player fights on.</summary>
    public HexOccupation GetUserOccupation() => GuildDominion.Value?.GetPlayerOccupation(UserId) ?? HexOccupation.None;

    public HexCellData? GetCell(int cellIndex) =>
        GuildDominion.Value?.Map?.HexCells.Find(cell => cell.Index == cellIndex);

    public void SetSelected(HexCell? cell)
    {
        SelectionGO.SetActive(cell is not null);
        if (cell is not null)
            SelectionGO.Position = cell.GlobalPosition + Vector3.UnitY * 0.6f;
    }

    public void OnGuildDominionData(GuildDominionData? state)
    {
        Log.Info("GuildDominionManager::OnGuildDominionData received data");
        if (state is null)
        {
            Leave();
            return;
        }

        Preferences.SetInt(
            Constants.PlayerPrefs.NotificationBadges.GuildDominionLastTS,
            unchecked((int)state.NextRoundTS)
        );
        if (GuildDominion.Value is { } held)
        {
            state.Map ??= held.Map;
            if (state.Teams is not null && held.Teams is { } teams)
            {
                state.Teams.TeamAWarbands ??= teams.TeamAWarbands;
                state.Teams.TeamBWarbands ??= teams.TeamBWarbands;
                state.Teams.TeamAUpgrades ??= teams.TeamAUpgrades;
                state.Teams.TeamBUpgrades ??= teams.TeamBUpgrades;
            }
            state.Teams ??= held.Teams;
        }
        if (Unusable(state) is { } reason)
        {
            // A map that cannot be drawn is not shown at all, rather than a wrong one or a screen that never lifts.
            Log.Warning($"The war's state cannot be shown: {reason}.");
            if (ShouldRebuild)
                Leave();
            return;
        }
        state.OngoingBattles ??= [];
        state.HideGuilds(UserId);
        state.PopulatePublicDets();

        GuildDominion.Value = state;
        if (ShouldRebuild)
        {
            ShouldRebuild = false;
            GenerateMapFromData();
        }
        DrawBorders(state.Map.HexCells, GetUserOccupation());
        UpdateWarbands();
        CheckIfUserHasOngoingBattles();
        SetBattleDisplay();
        if (JustLoaded)
        {
            GuildDominionLoadingManager.Instance.ProceedLoading();
            JustLoaded = false;
        }
    }

    public void OnGuildDominionWarbandsUpdate(OrderedDictionary<string, GuildDominionData.Warband> warbands)
    {
        if (InBattle || GuildDominion.Value is not { } state)
            return;
        foreach (var (id, warband) in warbands)
        {
            if (state.Teams.TeamAWarbands.ContainsKey(id))
                state.Teams.TeamAWarbands[id] = warband;
            else if (state.Teams.TeamBWarbands.ContainsKey(id))
                state.Teams.TeamBWarbands[id] = warband;
        }
        UpdateWarbands();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed)
            return;
        JustLoaded = true;
        // What the war draws on the map goes with it, so that none of it stands in the sky of a battle.
        WarbandHolder = MapHolder.AddChild("WarbandHolder");
        WarObjectHolder = MapHolder.AddChild("WarObjectHolder");
        Grid ??= Stage.Find<HexGrid>(includeInactive: true)!;
        SelectionGO = SelectionTemplate.Instantiate(MapHolder);
        SelectionGO.SetActive(false);
        Ask();
        NetworkManager.Instance.OnConnected += AskAgain;
        StartRoutine(CountDown());
    }

    protected override void OnDestroy() => NetworkManager.Instance?.OnConnected -= AskAgain;

    /// <summary>What was pushed while the link was down is not pushed again, so a new link asks for the whole state.</summary>
    private static void AskAgain() => NetworkManager.Instance.AddToExectionQueue(Ask);

    private static async void Ask()
    {
        if (await NetworkManager.Server.GetGuildDominionDataAsync().OrDefault() is not null)
            Log.Info("GuildDominionManager::Awake received data");
    }

    private static void Leave()
    {
        GuildDominionLoadingManager.Instance.ProceedLoading();
        QUENSceneManager.Instance.LoadHub();
    }

    /// <summary>Why a state cannot be drawn, or null when it can.</summary>
    private string? Unusable(GuildDominionData state)
    {
        if (state.Teams is not { TeamA: not null, TeamB: not null, TeamAWarbands: not null, TeamBWarbands: not null })
            return "it has no sides";
        if (state.Map is not { HexCells: { } cells } map)
            return "it has no map";
        if (!IsDrawable(map.CellCountX, map.CellCountZ))
            return $"a map of {map.CellCountX} by {map.CellCountZ} is not supported";
        if (map.HideGuilds && (state.Teams.GuildA is null || state.Teams.GuildB is null))
            return "it hides guilds that it does not name";
        if (cells.Count != map.CellCountX * map.CellCountZ)
            return $"{cells.Count} cells do not fill a map of {map.CellCountX} by {map.CellCountZ}";
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i] is not { Index: var index, NeighborsIndexes.Length: HexCellData.EdgeCount } || index != i)
                return $"cell {i} is out of place";
        }
        // Once built, the map takes no other size.
        if (!ShouldRebuild && (map.CellCountX != Grid.CellCountX || map.CellCountZ != Grid.CellCountZ))
            return "its map is not the one drawn";
        return null;
    }

    /// <summary>The grid is built of whole chunks.</summary>
    private static bool IsDrawable(int x, int z) =>
        x > 0 && z > 0 && x % HexMetrics.chunkSizeX == 0 && z % HexMetrics.chunkSizeZ == 0;

    private void GenerateMapFromData()
    {
        var state = GuildDominion.Value!;
        Grid.CreateMap(state.Map.CellCountX, state.Map.CellCountZ, [.. state.Map.HexCells], GetUserOccupation());
        Grid.Node.Get<QUENHexMapDecorator>()?.Decorate(state.Map, GetUserOccupation());
    }

    /// <summary>Each side's land is outlined on its inner edges that face anything not its own: the player's in blue.</summary>
    private void DrawBorders(List<HexCellData> cells, HexOccupation userOccupation)
    {
        foreach (var data in cells)
        {
            if (data.Index < 0 || data.Index >= Grid.CellCount)
                continue;
            var cell = Grid.GetCell(data.Index);
            for (var d = 0; d < HexCellData.EdgeCount; d++)
            {
                var neighbor = data.Neighbors[d];
                var held = neighbor is not null && data.Occupation != HexOccupation.None;
                cell.BordersBlue[d]
                    .SetActive(held && data.Occupation == userOccupation && neighbor!.Occupation != userOccupation);
                cell.BordersRed[d]
                    .SetActive(held && data.Occupation != userOccupation && neighbor!.Occupation != data.Occupation);
            }
        }
    }

    /// <summary>Every second: the time to the next turn, or to the end of the war when that comes first.</summary>
    private IEnumerable<Wait> CountDown()
    {
        while (true)
        {
            if (GuildDominion.Value is { } state && StaticManagerUI.Instance is { } overlay)
            {
                var end = StaticManager.Instance.Guild.Value?.GuildDominion?.EndTS ?? long.MaxValue;
                overlay.SetGDRemainingTime(
                    InBattle ? ""
                    : state.NextRoundTS < end ? "New Turn: " + state.NextRoundTS.ToTimeLeft()
                    : "Event Ends in: " + state.NextRoundTS.ToTimeLeft()
                );
            }
            yield return Wait.RealSeconds(1);
        }
    }
}
