using Thranvale.Client.Battle;
using Thranvale.Client.Net;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Modes;

/// <summary>
/// Takes the player and the guildmates they chose into a guild battle behind its loading screen: the server's battle,
/// the party's cards, then the battle's scene. It keeps the team, so that the next fight brings the same guildmates.
/// </summary>
public abstract class GuildPartyLoadingManager<TSelf, TBattle> : InstancedManager<TSelf>
    where TSelf : GuildPartyLoadingManager<TSelf, TBattle>, new()
    where TBattle : class
{
    private const float CardPivot = 0.7f;

    public CharacterBattleCardBehaviour[] BattleCards = [];
    public LoadingScreen Screen = new();
    public TBattle? LatestBattleData;
    public List<string> SelectedTeammatesPublicIds = [];

    /// <summary>Starts again with the guildmates of the last start.</summary>
    public void PlayAgain(bool consumeABToken) => Start(SelectedTeammatesPublicIds, consumeABToken);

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

    /// <summary>Only the party's cards come in, the first first.</summary>
    public void ShowLoadingPanelFadeIn(Action callback) =>
        Screen.ShowParty(
            this,
            callback,
            BattleCards,
            LatestBattleData is null ? 0 : PartyOf(LatestBattleData).Length,
            CardPivot
        );

    public void HideLoadingPanelFadeOut(Action? callback) => Screen.Hide(callback);

    protected void Start(List<string> selectedTeammatesPublicIds, bool consumeABToken)
    {
        SelectedTeammatesPublicIds = [.. selectedTeammatesPublicIds];
        ShowFirstLoadingScreen(() => Begin(consumeABToken));
    }

    /// <summary>Asks the server for the battle.</summary>
    protected abstract Task<TBattle?> Initiate(List<string> teammatesPublicIds, bool consumeABToken);

    protected abstract ArenaCharacter[] PartyOf(TBattle battle);

    /// <summary>Loads the battle's scene and sets it up there; the loading screen goes once that is done.</summary>
    protected abstract void Enter(TBattle battle);

    private async void Begin(bool consumeABToken)
    {
        var battle = await Initiate(SelectedTeammatesPublicIds, consumeABToken).OrDefault();
        if (battle is null || PartyOf(battle) is not { Length: > 0 } party)
        {
            QUENSceneManager.Instance.LoadHub();
            HideLoadingPanelFadeOut(null);
            return;
        }

        LatestBattleData = battle;
        SetTeams(party);
        ShowLoadingPanelFadeIn(() =>
        {
            if (consumeABToken)
                StaticManager.Instance.Inventory.Value.AutoBattleTokens--;
            Enter(battle);
        });
    }
}
