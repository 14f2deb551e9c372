/*
 * Carries an expedition from the request to the running battle. StartExpedition covers the view
 * and calls Begin, which asks the server for the battle, fills the party's cards, loads the map
 * behind them and has the world set up the dungeon. The screen is hidden only when that setup
 * calls back, or when the way there fails.
 */
using Thranvale.Client.Battle;
using Thranvale.Client.Net;
using Thranvale.Engine.UI;
using static BrinServer.ExpeditionDataConfiguration;

namespace Thranvale.Client.Modes;

/// <summary>Takes the player from the expeditions screen into a running expedition, behind its loading screen.</summary>
public sealed class ExpeditionLoadingManager : InstancedManager<ExpeditionLoadingManager>
{
    private const float CardPivot = 0.7f;

    public CharacterBattleCardBehaviour[] BattleCards = [];
    public LoadingScreen Screen = new();

    public void StartExpedition(
        InitiateExpeditionRequest expeditionRequest,
        ExpenditionData selectedExpedition,
        bool consumeABToken
    ) => ShowFirstLoadingScreen(() => Begin(expeditionRequest, selectedExpedition, consumeABToken));

    public void ShowFirstLoadingScreen(Action callback) => Screen.ShowFirst(this, callback);

    public void SetTeams(ArenaCharacter[] team)
    {
        for (var i = 0; i < team.Length && i < BattleCards.Length; i++)
            LoadingScreen.Present(BattleCards[i], team[i]);
        // Cards beyond the party's size are hidden, so a party of two leaves the third card out.
        for (var i = team.Length; i < BattleCards.Length; i++)
            ((Widget)BattleCards[i].Node).SetActive(false);
    }

    public void ShowLoadingPanelFadeIn(Action callback) => Screen.ShowCards(this, callback, (BattleCards, CardPivot));

    public void HideLoadingPanelFadeOut(Action? callback) => Screen.Hide(callback);

    private async void Begin(InitiateExpeditionRequest request, ExpenditionData selected, bool consumeABToken)
    {
        var battle = await NetworkManager.Server.InitiateExpeditionAsync(request, consumeABToken).OrDefault();
        // Without a battle the player goes back to the hub, and no token is taken from the local
        // count.
        if (battle is null)
        {
            QUENSceneManager.Instance.LoadHub();
            HideLoadingPanelFadeOut(null);
            return;
        }

        // A smaller party may have hidden some cards last time, so all are shown again before
        // SetTeams hides the surplus.
        foreach (var card in BattleCards)
            ((Widget)card.Node).SetActive(true);
        SetTeams(battle.TeamAlpha);
        ShowLoadingPanelFadeIn(() =>
        {
            if (consumeABToken)
                StaticManager.Instance.Inventory.Value.AutoBattleTokens--;
            QUENSceneManager.Instance.LoadExpeditionMapAsync(selected.WorldId, () =>
            {
                // The screen is lifted even if the loaded map has no world manager, or the player
                // would be stuck behind it.
                if (Stage.Find<ExpeditionWorldManager>() is { } world)
                    world.InitializeDungeon(battle, selected.InSceneLevel, () => HideLoadingPanelFadeOut(null));
                else
                    HideLoadingPanelFadeOut(null);
            });
        });
    }
}
