using Thranvale.Client.Battle;
using Thranvale.Client.Net;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Modes;

/// <summary>Takes the player into a guild raid: the loading screen, the server's battle, the party's cards, the lair.</summary>
public sealed class RaidLoadingManager : InstancedManager<RaidLoadingManager>
{
    private const float CardPivot = 0.7f;

    public CharacterBattleCardBehaviour[] BattleCards = [];
    public LoadingScreen Screen = new();
    public RaidBattleData? LatestBattleData;
    public List<string> SelectedTeammatesPublicIds = [];

    /// <summary>Starts a raid with the chosen guildmates.</summary>
    public void StartRaid(List<string> selectedTeammatesPublicIds, bool consumeABToken)
    {
        SelectedTeammatesPublicIds = [.. selectedTeammatesPublicIds];
        ShowFirstLoadingScreen(() => Begin(consumeABToken));
    }

    /// <summary>Starts again with the guildmates of the last start.</summary>
    public void PlayAgain(bool consumeABToken) => StartRaid(SelectedTeammatesPublicIds, consumeABToken);

    public void ShowFirstLoadingScreen(Action callback) => Screen.ShowFirst(this, callback);

    public void SetTeams(ArenaCharacter[] team)
    {
        for (var i = 0; i < BattleCards.Length; i++)
        {
            ((Widget)BattleCards[i].Node).SetActive(i < team.Length);
            if (i < team.Length)
                LoadingScreen.Present(BattleCards[i], team[i]);
        }
    }

    /// <summary>Only the party's cards come in, the first first.</summary>
    public void ShowLoadingPanelFadeIn(int partySize, Action callback)
    {
        var party = BattleCards[..Math.Min(partySize, BattleCards.Length)];
        Array.Reverse(party);
        Screen.ShowCards(this, callback, (party, CardPivot));
    }

    public void HideLoadingPanelFadeOut(Action? callback) => Screen.Hide(callback);

    private async void Begin(bool consumeABToken)
    {
        var battle = await NetworkManager
            .Server.InitiateRaidAsync(SelectedTeammatesPublicIds, consumeABToken)
            .OrDefault();
        if (battle is not { TeamAlpha.Length: > 0 })
        {
            QUENSceneManager.Instance.LoadHub();
            HideLoadingPanelFadeOut(null);
            return;
        }

        LatestBattleData = battle;
        SetTeams(battle.TeamAlpha);
        ShowLoadingPanelFadeIn(battle.TeamAlpha.Length, () =>
        {
            if (consumeABToken)
                StaticManager.Instance.Inventory.Value.AutoBattleTokens--;
            QUENSceneManager.Instance.LoadRaids(() => Enter(battle));
        });
    }

    private void Enter(RaidBattleData battle)
    {
        if (Stage.Find<RaidsWorldManager>() is not { } world || !world.Init(battle))
            QUENSceneManager.Instance.LoadHub();
        HideLoadingPanelFadeOut(null);
    }
}
