/*
 * Chains an arena fight together through callbacks and awaited server calls. StartArena remembers
 * the request and shows the screen, then Begin fetches the battle, fills the cards, loads the
 * arena and hands the battle to it. OnMatchEnded picks the fight up again when it is over, and
 * OnMatchForfeited replaces it for a fight given up. LastBattleData joins the two halves: Begin
 * sets it, and without it OnMatchEnded submits nothing and shows no panel.
 */
using System.Text;
using Thranvale.Client.Battle;
using Thranvale.Client.Integrations;
using Thranvale.Client.Net;

namespace Thranvale.Client.Modes;

/// <summary>
/// Takes an arena fight from its request to its result: the loading screen with both teams, a random arena, and at
/// the end the proofs of work, the submission and the results panel.
/// </summary>
public sealed class ArenaLoadingManager : InstancedManager<ArenaLoadingManager>
{
    private const float TeamAPivot = 0.7f;
    private const float TeamBPivot = 0.3f;

    public InitiateBattleRequest? LastArenaBattleRequest;
    /// <summary>
    /// Set once the server has granted a battle and emptied when its result is accepted; a result
    /// that is not accepted leaves it in place.
    /// </summary>
    public ArenaBattleData? LastBattleData;
    public CharacterBattleCardBehaviour[] TeamABattleCards = [];
    public CharacterBattleCardBehaviour[] TeamBBattleCards = [];
    public LoadingScreen Screen = new();
    public int SelectedTeammateOne;
    public int SelectedTeammateTwo;

    /// <summary>With whether the player's team won.</summary>
    public event Action<bool>? MatchEnded;

    public void StartArena(InitiateBattleRequest arenaBattleRequest, bool consumeABToken)
    {
        // Stored before the server is asked, so PlayAgain can repeat the request even if this
        // start comes to nothing.
        LastArenaBattleRequest = arenaBattleRequest;
        Screen.ShowFirst(this, () => Begin(arenaBattleRequest, consumeABToken));
    }

    public void PlayAgain(bool consumeABToken)
    {
        if (LastArenaBattleRequest is { } request)
            StartArena(request, consumeABToken);
        else
            QUENSceneManager.Instance.LoadHub();
    }

    public void SetTeams(ArenaBattleData arenaBattle)
    {
        Fill(arenaBattle.TeamAlpha, arenaBattle.TeamARating, TeamABattleCards, lookingRight: true);
        Fill(arenaBattle.TeamBravo, arenaBattle.TeamBRating, TeamBBattleCards, lookingRight: false);

        static void Fill(ArenaCharacter[] side, int rating, CharacterBattleCardBehaviour[] cards, bool lookingRight)
        {
            // Stops at the shorter of the two lists: of five characters the first three get cards,
            // and with two characters the third card is left untouched.
            for (var i = 0; i < side.Length && i < cards.Length; i++)
            {
                var card = side[i].PublicDets;
                // A character's own rating decides the rank. The side's rating stands in for one
                // without public details, who also gets no title.
                var rank = Utilities.GetRankByRating(card?.Rating ?? rating);
                cards[i]
                    .Init(
                        side[i],
                        lookingRight,
                        rank,
                        card is null ? null : Utilities.GetTitleById(card.SelectedTitle)
                    );
            }
        }
    }

    public void ShowLoadingPanelFadeIn(Action callback) =>
        Screen.ShowCards(this, callback, (TeamABattleCards, TeamAPivot), (TeamBBattleCards, TeamBPivot));

    public void HideLoadingPanelFadeOut(Action? callback) => Screen.Hide(callback);

    public void SetSelectedTeammates(int teammateOne, int teammateTwo) =>
        (SelectedTeammateOne, SelectedTeammateTwo) = (teammateOne, teammateTwo);

    public void GoToArenaLobby()
    {
        QUENSceneManager.Instance.LoadSceneAsync(
            Constants.SceneManagement.RPG_HUB,
            showLoading: true,
            goThroughEmpty: true
        );
        // Called as soon as the load has been started, not when it has finished.
        Hub.StaticManagerUI.Instance.OnLeavingArena();
    }

    /// <summary>A fight that this manager did not start, such as one on a bare stage, is only reported.</summary>
    public async void OnMatchEnded(bool victory, bool draw, CharacterBehaviour[] teamA, CharacterBehaviour[] teamB)
    {
        MatchEnded?.Invoke(victory);
        if (LastBattleData is not { } battle)
            return;
        try
        {
            var request = new BattleCompleteRequest
            {
                Solution = Solve(battle, victory ? battle.BattleId : null),
                SolutionTwo = Solve(battle, victory ? battle.BattleIdTwo : null),
            };
            // Both teams' figures are read from the recorder here, which has to happen before it
            // is cleared below.
            var statistics = new MatchBattleStatistics();
            Collect(teamA, statistics.TeamABattleStatistics);
            Collect(teamB, statistics.TeamBBattleStatistics);
            var ownId = StaticManager.Instance.LoggedUser.Value.PublicDets.PublicId;
            var answer = NetworkManager.Server.SubmitPVPBattleResultsAsync(
                request,
                BattleStatsRecorder.GetStats(ownId)
            );
            // Clears without waiting for the answer, but after the player's own figures have been
            // passed to the submission.
            BattleStatsRecorder.Clear();
            var accepted = await answer.OrDefault();
            // The scene may have changed while the answer was awaited, and a destroyed manager
            // must not open a panel.
            if (IsDestroyed)
                return;
            // With the battle forgotten, a second call for the same fight ends at the check at the
            // top.
            if (accepted)
                LastBattleData = null;
            // The panel opens whether or not the result was accepted; the achievement needs both
            // acceptance and a win.
            StaticManagerCommonPanels.Instance.ShowArenaResults(victory, statistics);
            if (accepted && victory)
                GamesAchievementsManager.Instance.OnArenaWon();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    /// <summary>Gives up without proof; no panel follows.</summary>
    public void OnMatchForfeited()
    {
        // The request carries no solutions, and its answer is not awaited. The figures are read
        // before the recorder is cleared.
        var ownId = StaticManager.Instance.LoggedUser.Value.PublicDets.PublicId;
        _ = NetworkManager
            .Server.SubmitPVPBattleResultsAsync(new BattleCompleteRequest(), BattleStatsRecorder.GetStats(ownId))
            .OrDefault();
        BattleStatsRecorder.Clear();
    }

    private async void Begin(InitiateBattleRequest request, bool consumeABToken)
    {
        var battle = await NetworkManager.Server.InitiatePVPBattleAsync(request, consumeABToken).OrDefault();
        if (battle is null)
        {
            // Without a battle there is nothing to load, so the player returns to the hub and the
            // loading screen, already up by now, is taken down.
            QUENSceneManager.Instance.LoadHub();
            HideLoadingPanelFadeOut(null);
            return;
        }

        LastBattleData = battle;
        SetTeams(battle);
        ShowLoadingPanelFadeIn(() =>
        {
            // The local token count drops only after the server has granted the battle, so a
            // refused start leaves it unchanged.
            if (consumeABToken)
                StaticManager.Instance.Inventory.Value.AutoBattleTokens--;
            QUENSceneManager.Instance.LoadArenaDungeon(() =>
            {
                HideLoadingPanelFadeOut(null);
                if (BattleManager.Current is not { } arena)
                    return;
                // Four characters against three positions are turned away, while three against
                // three go ahead. One side too large is enough.
                if (
                    battle.TeamAlpha.Length > arena.TeamAPositions.Length
                    || battle.TeamBravo.Length > arena.TeamBPositions.Length
                )
                {
                    // A side that the arena has no room for cannot be fought; the player goes back rather than wait.
                    Log.Warning(
                        $"The arena has no room for {battle.TeamAlpha.Length} against {battle.TeamBravo.Length}."
                    );
                    QUENSceneManager.Instance.LoadHub();
                    return;
                }
                arena.Init(battle);
            });
        });
    }

    /// <summary>A loss proves nothing about the battle, so its puzzles are built on random bytes.</summary>
    private static byte[]? Solve(ArenaBattleData battle, string? id) =>
        BattleProofs.Solve(
            battle.PuzzleDifficulty,
            id is null ? Guid.NewGuid().ToByteArray() : Encoding.ASCII.GetBytes(id)
        );

    private static void Collect(CharacterBehaviour[] team, List<(ArenaCharacter, BattleStatistics)> into)
    {
        // A unit that is not alive, or has no arena character with a public id, gets no row, since
        // the id is the key to its figures.
        foreach (var unit in team)
        {
            if (unit.IsAlive() && unit.ArenaChar?.PublicDets?.PublicId is { } id)
                into.Add((unit.ArenaChar, BattleStatsRecorder.GetStats(id)));
        }
    }
}
