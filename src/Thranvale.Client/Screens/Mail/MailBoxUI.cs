/*
 * Runs the mailbox screen: it lists the letters, opens the chosen one and sends claims to the
 * server. While enabled it listens to the shared mailbox value, and each change passes through
 * Init, which refills the list and reopens the letter in SelectedMessageId. OnMessageClicked sends
 * a letter to the news, reward or plain view according to its type. Claims go out from OnClaim for
 * one letter and from OnMassClaimConfirm for all, whose result OnViewRewards displays. Disabling
 * the screen unsubscribes and clears the selection.
 */
using Thranvale.Client.Net;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;
using static BrinServer.Constants.PlayerPrefs.Mail;

namespace Thranvale.Client.Screens;

/// <summary>
/// The player's letters: a tap opens one and marks it read, a reward letter's bundle can be claimed, and every reward
/// can be claimed at once with a choice of rarities to salvage.
/// </summary>
public sealed class MailBoxUI : Component
{
    public const string ClaimText = "Claim Items";
    public const string ClaimedText = "Items Claimed";

    public QUENMailListAdapter MailBoxScroller = null!;
    public Widget MailContentsPanel = null!;
    public Label MailTitle = null!;
    public Label MailBody = null!;
    public Widget RewardMailContentsPanel = null!;
    public RewardBundleBehaviour RewardBundle = null!;
    public Label RewardMailTitle = null!;
    public Label RewardMailBody = null!;
    public Widget ButtonsHolder = null!;
    public Button ClaimItemsButton = null!;
    public Label ClaimItemsText = null!;
    public Widget WarningPanel = null!;
    public RewardBundleBehaviour BundleBehaviour = null!;
    public Label BundleBehaviourTitle = null!;
    public Widget MassClaimOptionsPanel = null!;
    public Toggle[] MassClaimSalvageRarities = [];
    public Dropdown LimitReachedAction = null!;
    public Widget MassClaimWarningPanel = null!;
    public NewsPanelUI NewsPanel = null!;
    /// <summary>
    /// The letter to reopen when the mailbox changes or the screen is enabled; null means none.
    /// Closing either reading panel clears it.
    /// </summary>
    public string? SelectedMessageId;

    /// <summary>
    /// Runs parallel to MassClaimSalvageRarities: the same index is the same rarity in both.
    /// </summary>
    private static readonly string[] SalvageKeys = [SalvageCommon, SalvageRare, SalvageEpic, SalvageLegendary];

    private static StaticManager State => StaticManager.Instance;

    public void Init(UserMailbox mailbox)
    {
        Log.Info("MailboxInit");
        MailBoxScroller.SetItems(mailbox.Mails, this);
        OnMessageClicked(SelectedMessageId);
    }

    /// <summary>
    /// Also called by Init to redraw the open letter. The letter is looked up afresh by id, so a
    /// reward claimed in the meantime shows as claimed.
    /// </summary>
    public void OnMessageClicked(string? mailId)
    {
        if (mailId is null)
            return;
        // Both panels close first, since the next letter may use the other one. If the id is no
        // longer in the mailbox, both stay closed.
        MailContentsPanel.SetActive(false);
        RewardMailContentsPanel.SetActive(false);
        Log.Info("Mail clicked: " + mailId);
        if (State.MailBox.Value?.Mails.Find(mail => mail.Id == mailId) is not { } mail)
            return;
        // Tests the exact type, so a class derived from NewsMail would not open here. The news
        // panel sends its own read mark, which is why this branch returns before the one below.
        if (mail.GetType() == typeof(NewsMail))
        {
            // Forgotten, or the redraw that the read mark brings would open it again over the news.
            SelectedMessageId = null;
            NewsPanel.Init((NewsMail)mail);
            return;
        }
        SelectedMessageId = mailId;
        if (mail is RewardMail reward)
            PopulateRewardMail(reward);
        else
            PopulateMail(mail);
        // Not awaited, so the letter is readable at once. When the mailbox change reopens this
        // letter as read, the test fails and no second request goes out.
        if (!mail.Read)
            _ = NetworkManager.Server.MarkMailReadAsync(mailId).OrDefault();
    }

    public async void OnClaim(string mailId, RewardBundle bundle)
    {
        var arena = State.Inventory.Value.Arena;
        var items = bundle.Items?.Count ?? 0;
        // With a limit of 50 and 48 pieces of gear, 2 items fit and 3 bring up the warning. The
        // test for items > 0 lets a bundle of only currency or materials through even when the
        // gear exceeds the limit and the free space is negative.
        if (items > 0 && items > arena.InventoryLimit - arena.Gear.Count)
        {
            WarningPanel.SetActive(true);
            return;
        }
        // A null result leaves the letter open so the claim can be tried again. The screen may
        // also have been destroyed during the wait, and its widgets must not be touched then.
        if (await NetworkManager.Server.ClaimMailRewardAsync(mailId).OrDefault() is null || IsDestroyed)
            return;
        CloseRewardMailContents();
    }

    public void OnMassClaimOptions()
    {
        MassClaimOptionsPanel.SetActive(true);
        // Restores the last confirmed choice without raising the toggles' change events.
        for (var i = 0; i < SalvageKeys.Length; i++)
            MassClaimSalvageRarities[i].SetWithoutNotify(Preferences.GetInt(SalvageKeys[i]) == 1);
    }

    public async void OnMassClaimConfirm()
    {
        var salvage = Array.ConvertAll(MassClaimSalvageRarities, toggle => toggle.Value);
        var force = LimitReachedAction.Value == 1;
        Log.Info(
            string.Format(
                "OnMassClaimConfirm: salvageCommon {0}, salvageRare {1}, salvageEpic{2}, salvageLegendary {3}, forceSalvage {4}",
                salvage[0],
                salvage[1],
                salvage[2],
                salvage[3],
                force
            )
        );
        // Saved before the request, so the choice is remembered even if the claim fails.
        for (var i = 0; i < SalvageKeys.Length; i++)
            Preferences.SetInt(SalvageKeys[i], salvage[i] ? 1 : 0);
        var bundle = await NetworkManager
            .Server.MassClaimMailRewardAsync(salvage[0], salvage[1], salvage[2], salvage[3], force)
            .OrDefault();
        if (bundle is null || IsDestroyed)
            return;
        MassClaimOptionsPanel.SetActive(false);
        OnViewRewards(bundle);
    }

    public void OnViewRewards(RewardBundle bundle)
    {
        // Counts the list entries and the currency amounts separately, and both sums have to be 0.
        // A null list counts as 0, so a bundle of only 50 coins is not empty.
        var empty =
            (bundle.Items?.Count ?? 0) + (bundle.Materials?.Count ?? 0) + (bundle.TitleIds?.Count ?? 0) == 0
            && bundle.Coins
                + bundle.Diamonds
                + bundle.XPs
                + bundle.BattlePoints
                + bundle.AutobattleTokens
                + bundle.SynergyTokens
                == 0;
        // An empty bundle says so, rather than showing an empty panel.
        BundleBehaviourTitle.Text = empty ? "Nothing was left to claim" : "Contents";
        BundleBehaviour.Node.SetActive(true);
        BundleBehaviour.Init(bundle);
    }

    public void CloseMailContents()
    {
        MailContentsPanel.SetActive(false);
        // Without this, the next mailbox change would open the letter again.
        SelectedMessageId = null;
    }

    public void CloseRewardMailContents()
    {
        RewardMailContentsPanel.SetActive(false);
        SelectedMessageId = null;
    }

    public void CloseBundlePanel() => BundleBehaviour.Node.SetActive(false);

    public void CloseInventoryWarning() => WarningPanel.SetActive(false);

    public void OnLimitReachedActionChanged(int index) => MassClaimWarningPanel.SetActive(index == 1);

    protected override void OnEnable()
    {
        NewsPanel ??= Node.GetInParents<Hub.RPGHubUI>()!.NewsPanel;
        State.MailBox.OnValueChanged += Init;
        // Draws the current value at once instead of waiting for the first change.
        Init(State.MailBox.Value);
    }

    protected override void OnDisable()
    {
        // Skips the unsubscribing if the manager no longer exists.
        State?.MailBox.OnValueChanged -= Init;
        CloseMailContents();
        CloseRewardMailContents();
        CloseBundlePanel();
        CloseInventoryWarning();
    }

    private void PopulateMail(QUENMail mail)
    {
        MailContentsPanel.SetActive(true);
        (MailTitle.Text, MailBody.Text) = (mail.Title, mail.Body);
    }

    private void PopulateRewardMail(RewardMail mail)
    {
        RewardMailContentsPanel.SetActive(true);
        (RewardMailTitle.Text, RewardMailBody.Text) = (mail.Title, mail.Body);
        ButtonsHolder.SetActive(true);
        var reward = mail.Reward;
        // Drops the previous letter's claim, so the button cannot act on it while this one is
        // shown.
        ClaimItemsButton.SetAction(null);
        ClaimItemsButton.Interactable = reward is not null;
        ClaimItemsText.Text = reward is not null ? ClaimText : ClaimedText;
        // Clears the icons of the letter shown before, which would otherwise remain when this one
        // has no reward left.
        RewardBundle.Init(new RewardBundle());
        if (reward is null)
            return;
        RewardBundle.Init(reward);
        ClaimItemsButton.SetAction(() => OnClaim(mail.Id, reward));
    }
}
