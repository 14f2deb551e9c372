/*
 * Presents one castle upgrade and sends the player's contribution to the server. Init fills the
 * widgets from the upgrade's data, and the panel then calls UpdateTime to keep the time current.
 * Progress and material counts are written only in Init, so new figures need another Init call.
 */
using Thranvale.Client.Net;
using Thranvale.Client.Screens;
using Thranvale.Engine.UI;

namespace Thranvale.Client.WorldMap;

/// <summary>A castle upgrade at its next level: what it does, how long it takes, and how much the guild has brought.</summary>
public sealed class CastleUpdateCardBehaviour : Component
{
    public Label Name = null!;
    public Label UpgradeLevel = null!;
    public Label Description = null!;
    public Label CompletionTime = null!;
    public Label TotalProgress = null!;
    public Box ProgressFill = null!;
    public Widget ContributeButton = null!;
    public MaterialIconBehaviour MaterialIcon = null!;
    public Image IconImage = null!;
    public Sprite?[] UpgradeImages = [];
    public GuildDominionData.CastleUpgradeData CastleUpgrade = null!;

    public void Init(GuildDominionData.CastleUpgradeData castleUpgrade, int totalUpgrades)
    {
        CastleUpgrade = castleUpgrade;
        Name.Text = RichText.Literal(castleUpgrade.UpgradeName);
        // Levels start at zero in the data: level 0 in a chain of 5 reads 1/5.
        UpgradeLevel.Text = $"Level: {castleUpgrade.UpgradeLevel + 1}/{totalUpgrades}";
        Description.Text = RichText.Literal(castleUpgrade.Description);
        UpdateTime();
        TotalProgress.Text = $"{castleUpgrade.CurrentMatCount} / {castleUpgrade.RequiredMatCount}";
        // Having 30 of 40 fills 0.75 of the bar, and a surplus stops at 1. An upgrade that needs
        // no material shows a full bar instead of dividing by zero.
        ProgressFill.FillAmount =
            castleUpgrade.RequiredMatCount > 0
                ? Maths.Clamp01(castleUpgrade.CurrentMatCount / (float)castleUpgrade.RequiredMatCount)
                : 1;
        // Counts as none while the inventory or its materials are absent.
        var owned = StaticManager.Instance.Inventory.Value?.UpgradeMaterials?.GetMaterialCount(
            castleUpgrade.RequiredMatId
        ) ?? 0;
        MaterialIcon.Init(castleUpgrade.RequiredMatId, owned, castleUpgrade.ContributeCount);
        IconImage.Sprite = UpgradeImages.ElementAtOrDefault(IconOf(castleUpgrade.UpgradeId));
    }

    /// <summary>Work under way counts down, and takes no more material.</summary>
    public void UpdateTime()
    {
        // A zero CompletionTS means that work has not begun, so the full building time is shown
        // instead of a countdown.
        var underWay = CastleUpgrade.CompletionTS != 0;
        CompletionTime.Text = underWay
            ? CastleUpgrade.CompletionTS.ToTimeLeft()
            : CastleUpgrade.TimeToComplete.ToTime(false);
        if (underWay)
            ContributeButton.SetActive(false);
    }

    /// <summary>
    /// The task is discarded, so nothing here waits for the server's answer.
    /// </summary>
    public void OnContribute() =>
        _ = NetworkManager.Server.ContributeCastleUpgradeAsync(CastleUpgrade.UpgradeId).OrDefault();

    /// <summary>
    /// The results are positions in CastleLayout's UpgradeIcons, so the two must change together.
    /// An id not listed here takes the last icon.
    /// </summary>
    public static int IconOf(string upgradeId) =>
        upgradeId switch
        {
            "warband.knights" or "militia.knights" => 0,
            "warband.berserkers" or "militia.berserkers" => 1,
            "warband.rangers" or "militia.rangers" => 2,
            "expandWalls" => 3,
            _ => 4,
        };
}
