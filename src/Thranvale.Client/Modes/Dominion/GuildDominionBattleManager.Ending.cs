/*
 * Ends a battle, whether a side has no unit left or the player gives up. OnBattleEnd lets one call
 * through to Submit, which reads the winner off side B's list, quiets the field, prepares two
 * solutions, gathers the statistics and waits for the server before opening the results. The
 * callers set BattleEnded first, so no later frame picks targets again.
 */
using System.Text;
using Thranvale.Client.Battle;
using Thranvale.Client.Net;

namespace Thranvale.Client.Modes;

public sealed partial class GuildDominionBattleManager
{
    /// <summary>Proves a win, sends the result once, and opens the results whatever the server says.</summary>
    private async void OnBattleEnd(bool forfeit)
    {
        if (ResultSubmitted || BattleData is not { } battle)
            return;

        // Set before the first await, so a forfeit while the result is being sent returns above. A
        // failure leaves it set, and nothing is sent again.
        ResultSubmitted = true;
        try
        {
            await Submit(battle, forfeit);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    private async Task Submit(GuildDominionData.BattleData battle, bool forfeit)
    {
        // Side B alone decides: if both sides fall in one frame, the counts are 0 and 0 and the
        // player wins.
        var won = ValidTargetsB.Count == 0;
        StandDown(ValidTargetsA);
        StandDown(ValidTargetsB);
        PutSkillBarAway();
        SoundManager.Instance.StopMusic();

        var proofs = won
            ? (Encoding.ASCII.GetBytes(battle.BattleId), Encoding.ASCII.GetBytes(battle.BattleIdTwo ?? ""))
            : (Guid.NewGuid().ToByteArray(), Guid.NewGuid().ToByteArray());
        var first = BattleProofs.Solve(battle.PuzzleDifficulty, proofs.Item1);
        var second = BattleProofs.Solve(battle.PuzzleDifficulty, proofs.Item2);
        // A forfeit sends null for both and a loss 16 random bytes each; a win puts the solver's
        // answer in their place wherever it found one.
        List<byte>? solution1 = forfeit ? null : [.. Guid.NewGuid().ToByteArray()];
        List<byte>? solution2 = forfeit ? null : [.. Guid.NewGuid().ToByteArray()];
        if (won && !forfeit)
        {
            if (first is not null)
                solution1 = [.. first];
            if (second is not null)
                solution2 = [.. second];
        }

        var statistics = new MatchBattleStatistics();
        Collect(TeamAChars, statistics.TeamABattleStatistics);
        Collect(TeamBChars, statistics.TeamBBattleStatistics);
        // The statistics are read above, before the recorder is emptied.
        BattleStatsRecorder.Clear();
        await NetworkManager
            .Server.SubmitGuildDominionBattleResultAsync(
                battle.BattleId,
                solution1,
                solution2,
                forfeit,
                null,
                [],
                [.. DeadMobs],
                [.. DeadHeroes]
            )
            .OrDefault();
        // The scene may have gone during the wait, and then there is nothing to open the results
        // over.
        if (IsDestroyed)
            return;
        StaticManagerCommonPanels.Instance.ShowGuildDominionResults(won, statistics);
    }

    private static void Collect(List<ArenaCharacter> heroes, List<(ArenaCharacter, BattleStatistics)> into)
    {
        foreach (var hero in heroes)
        {
            if (hero?.PublicDets?.PublicId is { } id)
                into.Add((hero, BattleStatsRecorder.GetStats(id)));
        }
    }

    private static void StandDown(List<CharacterBehaviour> units)
    {
        foreach (var unit in units)
        {
            if (unit.IsAlive())
                unit.EnemyTarget = null;
        }
    }

    /// <summary>The player's skill bar has nothing left to cast at, and would sit under the results.</summary>
    private void PutSkillBarAway()
    {
        foreach (var hero in WarbandHeroes.Values)
        {
            if (hero.IsAlive() && hero.SkillMan.SkillUI is { } bar && bar.IsAlive())
                bar.Node.SetActive(false);
        }
    }
}
