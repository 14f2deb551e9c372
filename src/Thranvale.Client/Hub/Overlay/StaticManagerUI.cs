/*
 * Switches the overlay between scene families and passes its button presses to the manager of the
 * current scene. A scene change reaches OnActiveSceneChanged, which shows the matching holder,
 * forgets the saved camera pose and closes the inventory. Wallet and inventory changes arrive
 * through events that OnCreate subscribes to and OnDestroy releases. ActiveScreen and cameraSaved
 * are shared with the camera navigation, and InventoryOpen with the quick inventory.
 */
using Thranvale.Client.Battle;
using Thranvale.Client.Modes;
using Thranvale.Client.WorldMap;
using Thranvale.Engine.UI;
using static Thranvale.Client.Core.QUENSceneManager;

namespace Thranvale.Client.Hub;

/// <summary>
/// The overlay above every scene: the wallet, one holder of buttons for each family of scene, the hub's way to its
/// buildings, and the quick inventory. Battles write their stage caption here, and its back buttons end them.
/// </summary>
public sealed partial class StaticManagerUI : InstancedManager<StaticManagerUI>
{
    /// <summary>
    /// None comes first, so ActiveScreen starts there. It means that the camera is at no building.
    /// </summary>
    public enum RPGHubMainScreens
    {
        None,
        Arena,
        Expendition,
        Forge,
        Workshop,
        Market,
        Quests,
        Guild,
        MailBox,
        Leaderboards,
    }

    /// <summary>
    /// The widget fields are filled by StaticManagerUILayout.Build and are null until then.
    /// </summary>
    public Label GoldValueText = null!;
    public Label DiamondsValueText = null!;
    public Widget RPGHubButtonHolder = null!;
    public Widget CharacterButtonHolder = null!;
    public Widget ArenaButtonHolder = null!;
    public Widget ExpeditionButtonHolder = null!;
    public Widget RaidButtonHolder = null!;
    public Widget GuildDominionButtonHolder = null!;
    public Widget GuildDominionBattleButtonHolder = null!;
    /// <summary>
    /// One label for each holder that shows a stage, the expedition's and the raid's, written
    /// together so that the visible one is right.
    /// </summary>
    public List<Label> StageIndicators = [];
    public Label GDTurnTimer = null!;

    private static StaticManager State => StaticManager.Instance;

    public void SetActiveButtonHolder(QUENSceneCategories category)
    {
        RPGHubButtonHolder.SetActive(category is QUENSceneCategories.RPGHub or QUENSceneCategories.GuildHub);
        CharacterButtonHolder.SetActive(category == QUENSceneCategories.CharScreen);
        ArenaButtonHolder.SetActive(category == QUENSceneCategories.Arena);
        ExpeditionButtonHolder.SetActive(category == QUENSceneCategories.Expedition);
        RaidButtonHolder.SetActive(category == QUENSceneCategories.Raid);
        GuildDominionButtonHolder.SetActive(category == QUENSceneCategories.GuildDominion);
        GuildDominionBattleButtonHolder.SetActive(
            category == QUENSceneCategories.GuildDominion && !GuildDominionButtonHolder.IsActiveSelf
        );
        // Only the record is cleared; no camera flight starts. Otherwise the next press on the
        // same building would count as leaving it.
        ActiveScreen = RPGHubMainScreens.None;
    }

    public void SetCharButtonsActive(bool active)
    {
        // Inactive buttons are included, so the setting also reaches them while the holder is
        // hidden.
        foreach (var button in CharacterButtonHolder.GetAllInChildren<Button>(includeInactive: true))
            button.Interactable = active;
    }

    /// <summary>
    /// Gives the first button of the character holder, even a hidden one, or null if there is none.
    /// </summary>
    public Widget? GetCharButtonRect() => CharacterButtonHolder.GetInChildren<Button>(includeInactive: true)?.Widget;

    public void SetStageIndicatorText(string text)
    {
        foreach (var label in StageIndicators)
            label.Text = text;
    }

    public void SetGDRemainingTime(string text) => GDTurnTimer.Text = RichText.Literal(text);

    /// <summary>
    /// Map and battle share one scene category, so the holders are swapped by hand here. The next
    /// SetActiveButtonHolder call sets both afresh.
    /// </summary>
    public void GuildDominionSwitchToBattle()
    {
        GuildDominionButtonHolder.SetActive(false);
        GuildDominionBattleButtonHolder.SetActive(true);
    }

    /// <summary>The first child, the exit, always stays.</summary>
    public void GuildDominionButtonsShow(bool show)
    {
        // Starts at 1 to skip the exit. The turn timer is a child too, so it is hidden and shown
        // along with the buttons.
        var children = GuildDominionButtonHolder.Children;
        for (var i = 1; i < children.Count; i++)
            children[i].SetActive(show);
    }

    public void OnLeavingArena() { }

    public void OnDataReceived(MessageWrapper message) { }

    public void OnCharacterClick()
    {
        SoundManager.Instance.PlaySFX(SoundManager.SFXSound.ButtonClick);
        QUENSceneManager.Instance.LoadCharScreen(showLoading: true);
        ActiveScreen = RPGHubMainScreens.None;
    }

    public void OnCharacterBackButton()
    {
        SoundManager.Instance.PlaySFX(SoundManager.SFXSound.ButtonClick);
        QUENSceneManager.Instance.LoadSceneAsync(Constants.SceneManagement.RPG_HUB, showLoading: true);
    }

    public void OnArenaBackButton()
    {
        SoundManager.Instance.PlaySFX(SoundManager.SFXSound.ButtonClick);
        // Without a battle in the scene the press only plays its sound.
        Stage.Find<BattleManager>()?.ForfeitMatch();
    }

    /// <summary>The same button leaves an expedition and the defence of a bastion.</summary>
    public void OnExpeditionBackButton()
    {
        SoundManager.Instance.PlaySFX(SoundManager.SFXSound.ButtonClick);
        // Whichever of the two managers is in the scene gets the call, with false as its result; a
        // missing one is skipped.
        Stage.Find<ExpeditionWorldManager>()?.OnDungeonEnd(false);
        Stage.Find<GuildHubManager>()?.OnBastionDefenseEnd(false);
    }

    public void OnRaidBackButton()
    {
        SoundManager.Instance.PlaySFX(SoundManager.SFXSound.ButtonClick);
        Stage.Find<RaidManager>()?.OnRaidEnd(false);
    }

    public void OnGuildDominionBattleBackButton()
    {
        SoundManager.Instance.PlaySFX(SoundManager.SFXSound.ButtonClick);
        Stage.Find<GuildDominionBattleManager>()?.ForfeitMatch();
    }

    public void OnGuildDominionExit() => QUENSceneManager.Instance.LoadRPGHub();

    public void OnGuildDominionCastle() =>
        Stage.Find<GuildDominionUI>()?.OnScreen(GuildDominionUI.GuildDominionPanels.Castle);

    public void OnGuildDominionWarband() =>
        Stage.Find<GuildDominionUI>()?.OnScreen(GuildDominionUI.GuildDominionPanels.Warband);

    public void OnGuildDominionStats() =>
        Stage.Find<GuildDominionUI>()?.OnScreen(GuildDominionUI.GuildDominionPanels.Stats);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Each subscription here needs its counterpart in OnDestroy, or the longer-lived source
        // would go on calling a destroyed overlay.
        Stage.ActiveSceneChanged += OnActiveSceneChanged;
        State.Wallet.OnValueChanged += OnWalletChange;
        State.Inventory.OnValueChanged += RebuildInventory;
    }

    protected override void OnDestroy()
    {
        Stage.ActiveSceneChanged -= OnActiveSceneChanged;
        // The StaticManager may already be gone at shutdown, hence the null checks in place of
        // State.
        StaticManager.Instance?.Wallet.OnValueChanged -= OnWalletChange;
        StaticManager.Instance?.Inventory.OnValueChanged -= RebuildInventory;
    }

    private void OnWalletChange(WalletData wallet)
    {
        // The layout reserves room for the widest short format; a longer format would need a new
        // entry in its WidestAmounts.
        GoldValueText.Text = wallet.Coins.ToShortFormat();
        DiamondsValueText.Text = wallet.Diamonds.ToShortFormat();
    }

    private void OnActiveSceneChanged(Scene before, Scene now)
    {
        // The category comes from the scene manager, not from the scenes passed in.
        SetActiveButtonHolder(QUENSceneManager.Instance.ActiveSceneCategory);
        // The pose that a flight home would go back to was that of a camera that has gone with its scene.
        cameraSaved = false;
        // OnInventory is a toggle, so calling it without this check would open a closed pop-up.
        if (InventoryOpen)
            OnInventory();
    }
}
