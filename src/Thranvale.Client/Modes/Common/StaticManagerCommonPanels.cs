using Thranvale.Client.Battle;
using Thranvale.Client.Screens;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;
using static BrinServer.ExpeditionDataConfiguration;
using Keys = BrinServer.Constants.PlayerPrefs.Expeditions;
using Rewards = BrinServer.UserProgress.VolatileProgressData.ExpeditionRewardsProgress;

namespace Thranvale.Client.Modes;

/// <summary>
/// Owns the results panel of each mode and what follows it: the rewards, the next battle, a replay, or the way home.
/// A panel's first action wins; the others it offered are then spent.
/// </summary>
public sealed class StaticManagerCommonPanels : InstancedManager<StaticManagerCommonPanels>
{
    public const string NextStage = "Next stage";

    public BattleResultsPanel ExpeditionResultsPanel = null!;
    public BattleResultsPanel ArenaResultsPanel = null!;
    public BattleResultsPanel RaidsResultsPanel = null!;
    public BattleResultsPanel BastionDefenseResultsPanel = null!;
    public BattleResultsPanel GuildDominionResultsPanel = null!;

    /// <summary>The raid's victory offers the next stage, or once every stage is cleared, the way to the fort alone.</summary>
    public Widget RaidGuildFortButton = null!;

    public Label RaidNextFightText = null!;
    public ExpeditionRewardsBehaviour ExpeditionRewardsPanel = null!;
    public Rewards? LatestExpeditionRewards;
    public bool LevelUp;
    public ExpeditionBattleData? LastExpeditionBatleData;

    /// <summary>True between a panel's showing and the first action taken from it.</summary>
    private bool awaitingChoice;

    public void ShowExpeditionResults(
        bool won,
        Rewards? expeditionRewards,
        bool levelUp,
        ExpeditionBattleData _battleData,
        MatchBattleStatistics matchStats
    )
    {
        (LastExpeditionBatleData, LatestExpeditionRewards, LevelUp) = (_battleData, expeditionRewards, levelUp);
        awaitingChoice = true;
        // A win that the server has not recorded opens no next expedition, so auto battle stops there and the
        // server's reason stays in sight.
        ExpeditionResultsPanel.Show(won, won && expeditionRewards is not null, matchStats);
    }

    public void ShowArenaResults(bool won, MatchBattleStatistics matchStats)
    {
        awaitingChoice = true;
        ArenaResultsPanel.Show(won, autoBattleCounting: true, matchStats);
    }

    public void ShowRaidResults(bool won, MatchBattleStatistics matchStats)
    {
        awaitingChoice = true;
        var cleared = RaidCleared;
        RaidNextFightText.Text = cleared ? "Guild Fort" : NextStage;
        RaidGuildFortButton.SetActive(!cleared);
        RaidsResultsPanel.Show(won, won, matchStats);
    }

    public void ShowBastionDefenseResults(bool won, MatchBattleStatistics matchStats)
    {
        awaitingChoice = true;
        BastionDefenseResultsPanel.Show(won, won, matchStats);
    }

    public void ShowGuildDominionResults(bool won, MatchBattleStatistics matchStats)
    {
        awaitingChoice = true;
        GuildDominionResultsPanel.Show(won, autoBattleCounting: true, matchStats);
    }

    public void OnExpeditionResultsRewards()
    {
        if (!TakeChoice(ExpeditionResultsPanel))
            return;
        if (LatestExpeditionRewards is null)
        {
            QUENSceneManager.Instance.LoadHub();
            return;
        }
        // The panel offers the next steps itself, so a choice is awaited again.
        awaitingChoice = true;
        ExpeditionRewardsPanel.Node.SetActive(true);
        ExpeditionRewardsPanel.Init(LatestExpeditionRewards, LevelUp, StaticManager.Instance.Character.Value);
    }

    public void OnExpeditionResultsTryAgain(bool consumeABToken)
    {
        if (TakeChoice(ExpeditionResultsPanel))
            StartExpedition(next: false, consumeABToken);
    }

    public void OnExpeditionRewardsReplay(bool consumeABToken)
    {
        if (TakeChoice(ExpeditionResultsPanel))
            StartExpedition(next: false, consumeABToken);
    }

    public void OnExpeditionRewardsNextExpedition(bool consumeABToken)
    {
        if (TakeChoice(ExpeditionResultsPanel))
            StartExpedition(next: true, consumeABToken);
    }

    public void OnExpeditionGoToRPGHub()
    {
        if (TakeChoice(ExpeditionResultsPanel))
            QUENSceneManager.Instance.LoadHub();
    }

    public void OnExpeditionAutoBattleToggle(bool active) { }

    public void OnArenaNextFight(bool consumeABToken)
    {
        if (TakeChoice(ArenaResultsPanel))
            ArenaLoadingManager.Instance.PlayAgain(consumeABToken);
    }

    public void OnArenaGoToRPGhub()
    {
        if (TakeChoice(ArenaResultsPanel))
            QUENSceneManager.Instance.LoadHub();
    }

    /// <summary>A player who has cleared every stage goes to the fort instead.</summary>
    public void OnRaidNextFight(bool consumeABToken)
    {
        if (!TakeChoice(RaidsResultsPanel))
            return;
        if (RaidCleared)
            QUENSceneManager.Instance.LoadGuildHub();
        else
            RaidLoadingManager.Instance.PlayAgain(consumeABToken);
    }

    /// <summary>Every stage of the guild's raid is behind the player, or there is no raid to go on with.</summary>
    private static bool RaidCleared
    {
        get
        {
            var (state, raid) = (StaticManager.Instance, StaticManager.Instance.Guild.Value?.Raid);
            var finished = raid?.UserProgress.GetValueOrDefault(state.LoggedUser.Value.PublicDets.PublicId) ?? 0;
            return raid is null || finished >= raid.TotalStages;
        }
    }

    public void OnRaidGoToGuildFort()
    {
        if (TakeChoice(RaidsResultsPanel))
            QUENSceneManager.Instance.LoadGuildHub();
    }

    /// <summary>A player who has held every level is sent to the fort, as there is no fight left.</summary>
    public void OnBastionDefenseNextFight(bool consumeABToken)
    {
        var ownId = StaticManager.Instance.LoggedUser.Value?.PublicDets?.PublicId ?? "";
        var held = StaticManager.Instance.Guild.Value?.BastionDefence?.UserProgress.GetValueOrDefault(ownId) ?? 0;
        if (held == Utilities.GetBastionDefenseTotalLevels())
        {
            OnBastionDefenseGoToGuildFort();
            return;
        }
        if (TakeChoice(BastionDefenseResultsPanel))
            BastionDefenseLoadingManager.Instance.PlayAgain(consumeABToken);
    }

    public void OnBastionDefenseGoToGuildFort()
    {
        if (TakeChoice(BastionDefenseResultsPanel))
            QUENSceneManager.Instance.LoadGuildHub();
    }

    /// <summary>Back to the war's map, which is loaded afresh with the state that the battle left.</summary>
    public void OnGuildDominionContinue()
    {
        if (TakeChoice(GuildDominionResultsPanel))
            GuildDominionLoadingManager.Instance.LoadGuildDominion();
    }

    /// <summary>Hides the panel and the rewards view, or answers false for a choice that was made already.</summary>
    private bool TakeChoice(BattleResultsPanel panel)
    {
        if (!awaitingChoice)
            return false;
        awaitingChoice = false;
        if (panel.Node.IsActiveSelf)
            panel.Dismiss();
        if (ExpeditionRewardsPanel.Node.IsActiveSelf)
            ExpeditionRewardsPanel.Disappear();
        return true;
    }

    private void StartExpedition(bool next, bool consumeABToken)
    {
        var list = StaticManager.Instance.Configurations.Expendition.Expenditions;
        var index = LastExpeditionBatleData is { } last
            ? list.FindIndex(e => e.ExpenditionId == last.ExpenditionId)
            : -1;
        if (next && index >= 0)
            index = index + 1 < list.Count ? index + 1 : -1;
        if (index < 0)
        {
            QUENSceneManager.Instance.LoadHub();
            return;
        }

        var entry = list[index];
        var request = new InitiateExpeditionRequest
        {
            Difficulty = LastExpeditionBatleData!.Difficulty,
            MapId = entry.WorldId,
            ExpeditionId = entry.ExpenditionId,
            TeammatePublicIds = [],
            TeammateClasses =
            [
                (ArenaCharacter.CharacterClasses)Preferences.GetInt(Keys.TeammateOneSelection, 0),
                (ArenaCharacter.CharacterClasses)Preferences.GetInt(Keys.TeammateTwoSelection, 0),
            ],
        };
        foreach (var key in (string[])[Keys.TeammateOnePublicIdSelection, Keys.TeammateTwoPublicIdSelection])
        {
            if (Preferences.GetString(key, "") is { Length: > 0 } id)
                request.TeammatePublicIds.Add(id);
        }
        ExpeditionLoadingManager.Instance.StartExpedition(request, entry, consumeABToken);
    }
}
