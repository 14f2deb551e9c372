using Thranvale.Client.Battle;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Modes;

/// <summary>
/// The loading screen of the guild war: it covers the way into its map until the first state has arrived, and shows
/// both sides of a battle on cards before the battle is built. A battle asked for while the map is still loading waits
/// here until then.
/// </summary>
public sealed class GuildDominionLoadingManager : InstancedManager<GuildDominionLoadingManager>
{
    private const float TeamAPivot = 0.7f;
    private const float TeamBPivot = 0.3f;
    private const float CardStagger = 0.2f;
    private const float CardSeconds = 0.3f;
    private const float FadeSeconds = 0.2f;
    private const float CallbackAfter = 0.7f;

    public CharacterBattleCardBehaviour[] TeamABattleCards = [];
    public CharacterBattleCardBehaviour[] TeamBBattleCards = [];
    public CharacterBattleCardBehaviour[] BanditsBattleCards = [];
    public CharacterBattleCardBehaviour[] MilitiaBattleCards = [];
    public LoadingScreen Screen = new();
    public bool LoadingMain;
    public bool StartingBattle;
    public GuildDominionData.BattleData? BattleData;
    public GuildDominionData? GuildDominion;
    public Action? BattleStartCallback;

    private static string? UserId => StaticManager.Instance.LoggedUser.Value?.PublicDets?.PublicId;

    /// <summary>Loads the war's map behind the loading screen, which stays until the first state arrives.</summary>
    public void LoadGuildDominion()
    {
        LoadingMain = true;
        Screen.ShowFirst(this, () => QUENSceneManager.Instance.LoadGuildDominion(null));
        // No sides are known until a battle is asked for.
        Screen.TeamsPanel.Node.SetActive(false);
    }

    /// <summary>The first state after a load has arrived, or none did.</summary>
    public void ProceedLoading()
    {
        LoadingMain = false;
        if (!StartingBattle)
        {
            if (Screen.MainPanel.Node.IsActiveSelf)
                HideLoadingPanelFadeOut(null);
            return;
        }
        SetTeams(BattleData!, GuildDominion!);
        ShowLoadingPanelFadeIn(BattleData!, () =>
        {
            StartingBattle = false;
            var callback = BattleStartCallback;
            (BattleData, GuildDominion, BattleStartCallback) = (null, null, null);
            callback?.Invoke();
        });
    }

    public void StartBattle(GuildDominionData.BattleData battleData, GuildDominionData guildDominion, Action callback)
    {
        StartingBattle = true;
        if (LoadingMain)
        {
            (BattleData, GuildDominion, BattleStartCallback) = (battleData, guildDominion, callback);
            return;
        }
        Screen.ShowFirst(this, () =>
        {
            SetTeams(battleData, guildDominion);
            ShowLoadingPanelFadeIn(battleData, () =>
            {
                StartingBattle = false;
                foreach (var card in BanditsBattleCards.Concat(MilitiaBattleCards))
                    card.StopRendering();
                callback();
            });
        });
    }

    /// <summary>
    /// Side B is told by its first warband alone: bandits and militia have cards of their own, and players fill theirs.
    /// A side with more warbands than cards shows those that fit.
    /// </summary>
    public void SetTeams(GuildDominionData.BattleData battleData, GuildDominionData guildDominion)
    {
        Screen.TeamsPanel.Node.SetActive(true);
        // Only the cards that stand for a warband are shown.
        foreach (var card in TeamABattleCards.Concat(TeamBBattleCards))
            card.Node.SetActive(false);
        Group(BanditsBattleCards)?.SetActive(false);
        Group(MilitiaBattleCards)?.SetActive(false);
        var teams = guildDominion.Teams;
        var (own, opposing) =
            guildDominion.GetPlayerOccupation(UserId) == HexOccupation.TeamA
                ? (teams.TeamAWarbands, teams.TeamBWarbands)
                : (teams.TeamBWarbands, teams.TeamAWarbands);
        var bravo = battleData.TeamBravoWarbandIds ?? [];
        switch (bravo.FirstOrDefault())
        {
            case Constants.GuildDominion.BANDIT_WARBAND:
                Group(BanditsBattleCards)?.SetActive(true);
                break;
            case Constants.GuildDominion.MILITIA_WARBAND:
                Group(MilitiaBattleCards)?.SetActive(true);
                break;
            default:
                Fill(bravo, opposing, TeamBBattleCards);
                break;
        }
        Fill(battleData.TeamAlphaWarbandIds ?? [], own, TeamABattleCards);

        static void Fill(
            List<string> ids,
            OrderedDictionary<string, GuildDominionData.Warband> warbands,
            CharacterBattleCardBehaviour[] cards
        )
        {
            for (var i = 0; i < ids.Count && i < cards.Length; i++)
            {
                if (warbands.GetValueOrDefault(ids[i])?.Hero is not { } hero)
                    continue;
                cards[i].Node.SetActive(true);
                var card = hero.PublicDets;
                var title = card is null ? null : Utilities.GetTitleById(card.SelectedTitle);
                cards[i].Init(hero, lookingRight: true, Utilities.GetRankByRating(card?.Rating ?? 0), title);
            }
        }
    }

    /// <summary>The last card of a side comes first; the callback waits as long for any side B.</summary>
    public void ShowLoadingPanelFadeIn(GuildDominionData.BattleData battleData, Action callback)
    {
        Screen.IntroAnimation?.Complete();
        foreach (
            var card in TeamABattleCards.Concat(TeamBBattleCards).Concat(BanditsBattleCards).Concat(MilitiaBattleCards)
        )
            Fade(card).Alpha = 0;
        var sequence = Tween.Sequence(this).At(0, Screen.TeamsPanel.FadeTo(1, FadeSeconds));
        CardsIn(sequence, TeamABattleCards, (battleData.TeamAlphaWarbandIds ?? []).Count, TeamAPivot);
        var bravo = battleData.TeamBravoWarbandIds ?? [];
        switch (bravo.FirstOrDefault())
        {
            case Constants.GuildDominion.BANDIT_WARBAND:
                CardsIn(sequence, BanditsBattleCards, BanditsBattleCards.Length, TeamBPivot);
                break;
            case Constants.GuildDominion.MILITIA_WARBAND:
                CardsIn(sequence, MilitiaBattleCards, MilitiaBattleCards.Length, TeamBPivot);
                break;
            default:
                CardsIn(sequence, TeamBBattleCards, bravo.Count, TeamBPivot);
                break;
        }
        sequence.At(TeamBBattleCards.Length * CardStagger + CallbackAfter, callback);
        sequence.Unscaled();
        Screen.IntroAnimation = sequence;
    }

    public void HideLoadingPanelFadeOut(Action? callback)
    {
        Tween.KillAll(Screen.MainPanel);
        Screen.Hide(callback);
    }

    private void CardsIn(Sequence sequence, CharacterBattleCardBehaviour[] cards, int count, float pivotFrom)
    {
        for (var k = 0; k < count && k < cards.Length; k++)
        {
            var widget = (Widget)cards[k].Node;
            var at = (cards.Length - 1 - k) * CardStagger + CardStagger;
            var pivot = widget.Pivot;
            sequence.At(at, Fade(cards[k]).FadeTo(1, CardSeconds));
            sequence.At(
                at,
                Tween
                    .To(this, () => widget.Pivot.X, x => widget.Pivot = pivot with { X = x }, pivot.X, CardSeconds)
                    .OnStart(() => widget.Pivot = pivot with { X = pivotFrom })
            );
        }
    }

    private static OpacityGroup Fade(CharacterBattleCardBehaviour card) => ((Widget)card.Node).Require<OpacityGroup>();

    private static Node? Group(CharacterBattleCardBehaviour[] cards) => cards.Length > 0 ? cards[0].Node.Parent : null;
}
