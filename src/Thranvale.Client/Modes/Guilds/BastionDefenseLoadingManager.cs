using Thranvale.Client.Battle;
using Thranvale.Client.Net;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Modes;

/// <summary>
/// Takes the player and the guildmates they chose to the fort's defence, behind its loading screen. It keeps the
/// team, so that the next fight brings the same guildmates.
/// </summary>
public sealed class BastionDefenseLoadingManager : InstancedManager<BastionDefenseLoadingManager>
{
    private const float CardPivot = 0.7f;

    public CharacterBattleCardBehaviour[] BattleCards = [];
    public LoadingScreen Screen = new();
    public ExpeditionBattleData? LatestBattleData;
    public List<string> SelectedTeammatesPublicIds = [];

    public void StartBastionDefense(List<string> selectedTeammatesPublicIds, bool consumeABToken)
    {
        SelectedTeammatesPublicIds = [.. selectedTeammatesPublicIds];
        ShowFirstLoadingScreen(() => Begin(consumeABToken));
    }

    public void PlayAgain(bool consumeABToken) => StartBastionDefense(SelectedTeammatesPublicIds, consumeABToken);

    public void ShowFirstLoadingScreen(Action callback) => Screen.ShowFirst(this, callback);

    public void SetTeams(ArenaCharacter[] team)
    {
        for (var i = 0; i < BattleCards.Length; i++)
        {
            // Cards beyond the party stay out of the row, so that the party stands in its middle.
            ((Widget)BattleCards[i].Node).SetActive(i < team.Length);
            if (i < team.Length)
                LoadingScreen.Present(BattleCards[i], team[i]);
        }
    }

    public void ShowLoadingPanelFadeIn(Action callback) =>
        Screen.ShowParty(this, callback, BattleCards, LatestBattleData?.TeamAlpha.Length ?? 0, CardPivot);

    public void HideLoadingPanelFadeOut(Action? callback) => Screen.Hide(callback);

    private async void Begin(bool consumeABToken)
    {
        var battle = await NetworkManager
            .Server.InitiateBastionDefenseAsync(SelectedTeammatesPublicIds, consumeABToken)
            .OrDefault();
        if (battle is not { TeamAlpha.Length: > 0 })
        {
            QUENSceneManager.Instance.LoadHub();
            HideLoadingPanelFadeOut(null);
            return;
        }

        LatestBattleData = battle;
        SetTeams(battle.TeamAlpha);
        ShowLoadingPanelFadeIn(() =>
        {
            if (consumeABToken)
                StaticManager.Instance.Inventory.Value.AutoBattleTokens--;
            QUENSceneManager.Instance.LoadBastionDefense(() =>
            {
                if (Stage.Find<GuildHubManager>() is { } fort)
                    fort.Init(battle, () => HideLoadingPanelFadeOut(null));
                else
                    HideLoadingPanelFadeOut(null);
            });
        });
    }
}
