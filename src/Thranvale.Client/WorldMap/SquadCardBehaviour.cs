/*
 * Fills a card's labels, icons and buttons from one squad and passes clicks on to the caller. Init
 * writes the whole card and stores the two actions, and can run again for another squad. The
 * button handlers only invoke those actions, so paying, training and dismissing are the caller's
 * work.
 */
using Thranvale.Client.Screens;
using Thranvale.Engine.UI;

namespace Thranvale.Client.WorldMap;

/// <summary>A squad for hire or in the warband: its badge, power and strength, and what buying, training or filling it costs.</summary>
public sealed class SquadCardBehaviour : Component
{
    public enum SquadCardAction
    {
        Purchase,
        Upgrade,
        Replenish,
    }

    private static readonly Color Short = new(1, 165 / 255f, 0);

    public SquadIconBehaviour SquadIcon = null!;
    public Label PowerText = null!;
    public Label SizeText = null!;
    public Label UpgradeText = null!;
    public Label UpgradeButtonText = null!;
    public Widget UpgradeButton = null!;
    public Widget DismissButton = null!;
    public MaterialIconBehaviour MaterialIcon = null!;
    public Action? OnPurchase;
    public Action? OnDismiss;
    public SquadCardAction CardAction;

    public void Init(
        GuildDominionData.Warband.MercTeam mercTeam,
        Action? onPurchase,
        Action? onDismiss,
        SquadCardAction cardAction,
        int squadIndex,
        int maxUpgrades
    )
    {
        SquadIcon.Init(mercTeam, squadIndex, null);
        // The count includes null entries, though they add no power below.
        var full = mercTeam.MobMercs.Count == mercTeam.MaxSquadSize;
        var power = mercTeam.MobMercs.Sum(mob => mob?.GetPowerRating(mercTeam.CastleUpgradeBonus) ?? 0);
        PowerText.Text = power.ToMoneyFormat();
        SizeText.Text = $"Units: {mercTeam.MobMercs.Count} / {mercTeam.MaxSquadSize}";
        PowerText.Color = SizeText.Color = full ? Color.White : Short;
        UpgradeText.Text = "Cost:";
        UpgradeButtonText.Text = cardAction.ToString();
        // A limit of -1 leaves the button as it was. With a limit of 3, a level 3 squad still
        // shows it and a level 4 one does not.
        if (maxUpgrades != -1)
            UpgradeButton.SetActive(maxUpgrades >= mercTeam.Level);
        // Runs after the limit, so a squad with missing units keeps its button whatever its level.
        if (!full)
            UpgradeButton.SetActive(true);
        // Without a loaded inventory the player counts as owning none.
        var owned = StaticManager.Instance.Inventory.Value?.UpgradeMaterials?.GetMaterialCount(
            mercTeam.UpgradeMaterialId
        ) ?? 0;
        MaterialIcon.Init(mercTeam.UpgradeMaterialId, owned, mercTeam.MaterialCost);
        DismissButton.SetActive(onDismiss is not null);
        (OnPurchase, OnDismiss, CardAction) = (onPurchase, onDismiss, cardAction);
    }

    public void OnButtonPurchase() => OnPurchase?.Invoke();

    public void OnButtonDismiss() => OnDismiss?.Invoke();
}
