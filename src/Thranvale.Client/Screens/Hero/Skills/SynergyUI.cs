/*
 * Runs the synergy tab over the hero and inventory held in the shared state. A click on a segment
 * selects a synergy and works out its price and which buttons are open. Learning and the diamond
 * refund ask the server and pass through Follow, which refreshes the choice once an answer comes;
 * the ad refund does so from its own callback. While enabled, the tab also listens for changes to
 * the hero and the inventory to keep the segments and the stone count current.
 */
using System.Globalization;
using Thranvale.Client.Integrations;
using Thranvale.Client.Net;
using Thranvale.Engine.UI;
using static BrinServer.Constants.Ingame;

namespace Thranvale.Client.Screens;

/// <summary>The synergy tab. Every change is the server's to make.</summary>
public sealed class SynergyUI : Component
{
    private const float HighlightAlpha = 0.95f;
    private const float NormalAlpha = 0.15f;

    public readonly List<SynergySegment> Segments = [];
    public Widget SkillInfoPanel = null!;
    public SkillDetails Details = null!;
    public MaterialIconBehaviour SynergyTokensIcon = null!;
    public MaterialIconBehaviour SynergyStonesBehavior = null!;
    public Widget ResetConfirmationPanel = null!;
    public Label RefundAdButtonText = null!;
    public Label RefundDiamondsButtonText = null!;
    public Button LearnButton = null!;
    public Button ResetButton = null!;
    public Label MaxSkillText = null!;

    private int SelectedSkillId = -1;

    private static StaticManager State => StaticManager.Instance;
    private static ArenaDataConfiguration Rules => State.Configurations.Arena;
    private static OrderedDictionary<int, int> Chosen => State.Character.Value.SynergySkills.SelectedSkills;

    public void InitSegments()
    {
        foreach (var segment in Segments)
        {
            var level = LevelOf(segment.SkillId);
            segment.Highlight.Rim = segment.Highlight.Rim.WithAlpha(level > 0 ? HighlightAlpha : NormalAlpha);
            // The fill keeps the rim's hue at a tenth of its alpha, so it must be set after the
            // rim.
            segment.Highlight.Color = segment.Highlight.Rim.WithAlpha(segment.Highlight.Rim.A / 10);
            segment.Level.Text = level > 0 ? $"Level {level}" : "";
        }
    }

    public void OnSynergyClicked(int skillId)
    {
        if (SkillTree.OfPlayer.RowOf(skillId) is not { } row)
            return;

        var (level, stones) = (LevelOf(SelectedSkillId = skillId), State.Inventory.Value.SynergyTokens);
        // The level reached is also the index of the next price: level 0 pays SynergyCosts[0].
        // MaxSkillLevel counts from 0, so with 4 the fifth level is the last, and there is no
        // price.
        var price = level > row.MaxSkillLevel ? (int?)null : Rules.SynergyCosts[level];
        SkillInfoPanel.SetActive(true);
        Details.Show(row, level);
        if (price is null)
            SynergyTokensIcon.Init(0, missing: false);
        else
            SynergyTokensIcon.Init(MaterialIconBehaviour.OwnPicture, stones, price.Value);
        // Comparing with a null price gives false, which closes the button at the last level. The
        // limit on the number of synergies holds back only new ones, not upgrades.
        LearnButton.Interactable = stones >= price && (level > 0 || Chosen.Count < Rules.SynergyMaxCount);
        ResetButton.Interactable = level > 0;
    }

    public void OnLearnSynergy() => Follow(NetworkManager.Server.AcquireSynergyAsync(SelectedSkillId));

    public void OnResetSynergy()
    {
        // Level 3 sums the first three costs, all that was paid to reach it.
        var spent = Rules.SynergyCosts.Take(LevelOf(SelectedSkillId)).Sum();
        RefundAdButtonText.Text = Refund(0);
        RefundDiamondsButtonText.Text = $"{Rules.SynergyRefundCost}{DIAMOND_ICON} {Refund(1)}";
        ResetConfirmationPanel.SetActive(true);

        // Entry 0 is the share for an ad and 1 the share for diamonds. The cast drops fractions:
        // half of 25 stones shows as 12.
        string Refund(int way) => $"Refund {(int)(Rules.SynergyRefundPerc[way] * spent)}{SYNERGYSTONE_ICON}";
    }

    public void OnRefundAd()
    {
        // Kept apart from the field, which another click could change before the ad ends.
        var skillId = SelectedSkillId;
        AdsManager.Instance.ShowRewardedAd(
            Constants.IAP.SynergiesRefundProductIdPrefix + skillId.ToString(CultureInfo.InvariantCulture),
            () =>
            {
                // The callback can come after the tab is gone, when its widgets must not be
                // touched.
                if (IsDestroyed)
                    return;
                OnSynergyClicked(skillId);
                ResetConfirmationPanel.SetActive(false);
            }
        );
    }

    public void OnRefundDiamonds() =>
        Follow(NetworkManager.Server.ResetSynergyAsync(SelectedSkillId, refundWithDiamonds: true));

    public void OnResetConfirmation() =>
        Follow(NetworkManager.Server.ResetSynergyAsync(SelectedSkillId, refundWithDiamonds: false));

    /// <summary>
    /// Values are drawn once before subscribing, so the tab does not wait for a change to be
    /// filled. OnDisable removes both handlers, or enabling again would add them twice.
    /// </summary>
    protected override void OnEnable()
    {
        MaxSkillText.Text = $"• You can choose up to <b>{Rules.SynergyMaxCount}</b> Synergy Skills";
        InitSegments();
        OnInventoryChanged(State.Inventory.Value);
        State.Character.OnValueChanged += OnCharValueChange;
        State.Inventory.OnValueChanged += OnInventoryChanged;
    }

    protected override void OnDisable()
    {
        // The shared state may already be gone when this runs, hence the null checks.
        State?.Character.OnValueChanged -= OnCharValueChange;
        State?.Inventory.OnValueChanged -= OnInventoryChanged;
    }

    /// <summary>Counted from 1; 0 if it is not chosen.</summary>
    private static int LevelOf(int skillId) => Chosen.GetValueOrDefault(skillId, -1) + 1;

    /// <summary>
    /// Only the segments are redrawn; the open details are refreshed by Follow or the ad callback.
    /// </summary>
    private void OnCharValueChange(ArenaCharacter hero) => InitSegments();

    private void OnInventoryChanged(UserInventory inventory) =>
        SynergyStonesBehavior.Init(inventory.SynergyTokens, missing: false);

    /// <summary>
    /// A null answer leaves the panel and the question as they were, so the player can try again.
    /// Otherwise the current choice is shown with its new level and price.
    /// </summary>
    private async void Follow(Task<ArenaCharacter?> change)
    {
        if (await change.OrDefault() is null || IsDestroyed)
            return;
        OnSynergyClicked(SelectedSkillId);
        ResetConfirmationPanel.SetActive(false);
    }

    public sealed record SynergySegment(int SkillId, Box Highlight, Label Level);
}
