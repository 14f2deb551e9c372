/*
 * Keeps the battle displays on the map in step with the list of ongoing battles, and launches the
 * battle that the player leads. SetBattleDisplay compares that list with WarDisplayGOs, which maps
 * a battle's id to its marker and lines, and removes or adds nodes to match. StartBattle goes
 * through two callbacks, first loading and then setup, and BattleLoading stays true until the
 * second has run. These methods read GuildDominion.Value without a check, so a state must have
 * arrived first.
 */
using Thranvale.Client.Hub;
using Thranvale.Client.Modes;

namespace Thranvale.Client.WorldMap;

// The battles under way: crossed swords on each contested cell with arches from its attackers, and the player's own
// battle, which starts by itself when the server lists one that the player leads.
public sealed partial class GuildDominionManager
{
    private void CheckIfUserHasOngoingBattles()
    {
        // Only the first alpha warband counts as leader, so a player listed second starts nothing.
        // A null or empty list matches nobody.
        var battle = GuildDominion.Value!.OngoingBattles.Find(battle =>
            battle.TeamAlphaWarbandIds is [var first, ..] && first == UserId
        );
        var starts = battle is not null && !InBattle && !BattleLoading;
        Log.Info(starts ? "CheckIfUserHasOngoingBattles : true" : "CheckIfUserHasOngoingBattles : false");
        if (starts)
            StartBattle(battle!);
    }

    public void StartBattle(GuildDominionData.BattleData battleData)
    {
        // Set before loading begins, so that a state arriving meanwhile cannot start the battle
        // again through CheckIfUserHasOngoingBattles.
        BattleLoading = true;
        Stage.Find<GuildDominionUI>()?.OnScreen(GuildDominionUI.GuildDominionPanels.None);
        var state = GuildDominion.Value!;
        GuildDominionLoadingManager.Instance.StartBattle(battleData, state, () =>
        {
            // The map stays active until loading has called back.
            MapHolder.SetActive(false);
            GDBattleManager.InitBattle(battleData, state, () =>
            {
                Log.Info("StartBattle : callback");
                BattleLoading = false;
                GuildDominionLoadingManager.Instance.HideLoadingPanelFadeOut(null);
            });
        });
    }

    private void SetBattleDisplay()
    {
        var state = GuildDominion.Value!;
        // Gathers the ended ids into a list first, so the dictionary is not changed while it is
        // being read.
        var ended = WarDisplayGOs
            .Keys.Where(id => !state.OngoingBattles.Exists(battle => battle.BattleId == id))
            .ToList();
        foreach (var id in ended)
        {
            WarDisplayGOs[id].ForEach(display => display.Destroy());
            WarDisplayGOs.Remove(id);
        }

        foreach (var battle in state.OngoingBattles)
        {
            // A battle already on display is left alone, so its lines show the attackers as they
            // stood when it was first drawn.
            if (WarDisplayGOs.ContainsKey(battle.BattleId) || !IsOnMap(battle.ContestedCellIndex))
                continue;
            var displays = WarDisplayGOs[battle.BattleId] = [];
            var marker = BattleMarkerTemplate.Instantiate(WarObjectHolder);
            marker.Position = Grid.GetCell(battle.ContestedCellIndex).GlobalPosition;
            displays.Add(marker);
            // Bandits and militia are dropped from the bravo side and get no line.
            var attackers = (battle.TeamAlphaWarbandIds ?? []).Concat(
                (battle.TeamBravoWarbandIds ?? []).Where(id =>
                    id is not Constants.GuildDominion.BANDIT_WARBAND and not Constants.GuildDominion.MILITIA_WARBAND
                )
            );
            foreach (var id in attackers)
            {
                var warband = state.Teams.TeamAWarbands.GetValueOrDefault(id)
                    ?? state.Teams.TeamBWarbands.GetValueOrDefault(id);
                // A line needs two different cells on the map, so a warband already standing on
                // the contested cell has none.
                if (warband is null || warband.CellIndex == battle.ContestedCellIndex || !IsOnMap(warband.CellIndex))
                    continue;
                displays.Add(SpawnLine(state.AreAllies(UserId, id), warband.CellIndex, battle.ContestedCellIndex));
            }
        }
    }

    /// <summary>
    /// Template 0 is for allies and 1 for the rest. Each must contain nodes named p0 and p1, which
    /// become the start and end, raised by the same offset.
    /// </summary>
    private Node SpawnLine(bool allied, int fromIndex, int toIndex)
    {
        var line = LineTemplates[allied ? 0 : 1]();
        WarObjectHolder.AddChild(line);
        var lift = Vector3.UnitY * Constants.GuildDominion.WARBAND_POINT_Y_OFFSET;
        line.Find("p0")!.Position = Grid.GetCell(fromIndex).GlobalPosition + lift;
        line.Find("p1")!.Position = Grid.GetCell(toIndex).GlobalPosition + lift;
        return line;
    }
}
