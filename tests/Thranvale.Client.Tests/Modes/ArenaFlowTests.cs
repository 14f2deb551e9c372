/*
 * Plays arena fights through a driven client and checks what each way of ending one does to the
 * rating and the results panel. Each test starts its own game and notes the rating before the
 * first fight, so later checks are differences from that figure and do not depend on what the
 * account starts with. Fell brings down one side at once, the game itself then ends the match, and
 * Finish waits until the panel has opened before it is read or clicked.
 */
using Thranvale.Client.Battle;
using Thranvale.Client.Core;
using Thranvale.Client.Modes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Modes;

public sealed class ArenaFlowTests
{
    private static int Rating => StaticManager.Instance.LoggedUser.Value.PublicDets.Rating;

    private static BattleResultsPanel Results => StaticManagerCommonPanels.Instance.ArenaResultsPanel;

    [Fact]
    public void AWinALossAndAForfeitEachMoveTheRatingAndOpenTheResults()
    {
        using var game = Driver.Start(Account.Veteran);
        game.OpenArena();
        var before = Rating;

        // A win: the other side falls.
        game.EnterArena();
        Fell(BattleManager.Current!.TeamB, BattleManager.Current.TeamA[0]);
        Finish(game);
        Assert.True(Results.Victory);
        Assert.Equal(before + 25, Rating);

        // A loss: the player's side falls, and the next fight starts from the panel.
        game.Click("Arenas/BattleResultsPanel/Panel/NextFight");
        // Asks for a battle that has fighters and has not ended, so that the blow cannot fall on
        // the match just finished while the next one loads.
        game.WaitUntil(() => BattleManager.Current is { TeamA.Length: > 0, MatchEnded: false }, 30);
        Fell(BattleManager.Current!.TeamA, BattleManager.Current.TeamB[0]);
        Finish(game);
        Assert.False(Results.Victory);
        // The win gave 25 and this loss takes 15, which leaves 10.
        Assert.Equal(before + 10, Rating);

        // A forfeit is a loss, with nothing proved.
        game.Click("Arenas/BattleResultsPanel/Panel/NextFight");
        game.WaitUntil(() => BattleManager.Current is { TeamA.Length: > 0, MatchEnded: false }, 30);
        BattleManager.Current!.ForfeitMatch();
        Finish(game);
        Assert.False(Results.Victory);
        // The second loss takes another 15: 10 - 15 = -5.
        Assert.Equal(before - 5, Rating);
        Assert.Null(ArenaLoadingManager.Instance.LastBattleData);

        game.Click("Arenas/BattleResultsPanel/Panel/Hub");
        game.WaitUntil(() => game.IsShown("RPGHub") && !StaticManager.Instance.LoadingPanel.IsActiveSelf);
    }

    [Fact]
    public void AnAbandonedFightIsSubmittedAsALossAndOpensNoPanel()
    {
        using var game = Driver.Start(Account.Veteran);
        game.OpenArena();
        var before = Rating;
        game.EnterArena();

        ArenaLoadingManager.Instance.OnMatchForfeited();
        // With no panel to wait for, the changed rating is the sign that the loss was submitted.
        // The second after it gives a panel time to show, so that its absence means something.
        game.WaitUntil(() => Rating != before);
        game.Wait(1);

        Assert.Equal(before - 15, Rating);
        Assert.False(game.IsShown("Arenas/BattleResultsPanel"));
    }

    private static void Fell(CharacterBehaviour[] side, CharacterBehaviour by)
    {
        foreach (var unit in side)
            unit.ReceiveDamage(10_000_000, magicDmg: false, showNum: false, by, melee: true);
    }

    private static void Finish(Driver game)
    {
        game.WaitUntil(() => game.IsShown("Arenas/BattleResultsPanel"), 30);
        game.Wait(2);
    }
}
