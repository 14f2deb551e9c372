using Thranvale.Client.Net;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>Offers a new player the rewards of their first week: one a day, claimed on the day that it opens.</summary>
public sealed class WeekLongOfferUI : Component
{
    public const int Days = 7;
    private const string ReadyIn = "Ready in:\n<size=27>";

    public readonly List<Widget> DayPanels = [];
    public MaterialIconBehaviour AutobattleTokens = null!;
    public MaterialIconBehaviour[] BaseMaterials = [];
    public MaterialIconBehaviour Gold = null!;
    public MaterialIconBehaviour[] PremiumMaterials = [];
    public MaterialIconBehaviour SynergyStones = null!;
    public MaterialIconBehaviour Diamonds = null!;
    public ArenaItemIcon ItemIcon = null!;
    public Label? TargetCountdown;
    public long CountdownTS;
    public SpecialOffers.WeekLongWelcomeBundle Offer = null!;

    private static readonly int[] BaseMaterialIds = [100, 101, 102];
    private static readonly int[] PremiumMaterialIds = [1202, 2002];

    private bool built;
    private long shownSeconds = -1;

    public void Init(SpecialOffers.WeekLongWelcomeBundle offer)
    {
        if (!built)
            WeekLongOfferLayout.Build(this);
        built = true;
        Offer = offer;
        var days = offer.DayRewards ?? [];
        ShowRewards(days);

        var now = Utilities.GetCurrentTS();
        var current = days.FindIndex(day => day.StartTS < now && now < day.EndTS);
        TargetCountdown = null;
        shownSeconds = -1;
        for (var i = 0; i < DayPanels.Count; i++)
        {
            var panel = DayPanels[i];
            // A shorter offer than the week leaves the missing days out.
            panel.SetActive(i < days.Count);
            if (i >= days.Count)
                continue;
            var day = days[i];
            panel.Find("BackgroundHigh")!.SetActive(i == current);
            panel.Find("ReadyIn")!.SetActive(false);
            panel.Find("ButtonParticle")!.SetActive(day.CanBeClaimed && !day.Claimed);
            panel.Find("SmallButton")!.SetActive(day.CanBeClaimed && !day.Claimed);
            panel.Find("Claimed")!.SetActive(day.Claimed);
            if (current >= 0 && i == current + 1)
                (TargetCountdown, CountdownTS) = (panel.Find("ReadyIn")!.Require<Label>(), day.StartTS);
        }
        NewsPanelUI.Reveal(Node, Hub.StaticManagerUI.RPGHubMainScreens.Market);
    }

    /// <param name="step">The day, from 1.</param>
    public void Claim(int step)
    {
        Node.SetActive(false);
        _ = NetworkManager.Server.ProgressOfferAsync(Offer.OfferId, step).OrDefault();
    }

    public void Close() => Node.SetActive(false);

    /// <summary>Counts down to the next day's start, and stops at zero once it has come.</summary>
    protected override void OnFrame()
    {
        if (TargetCountdown is null)
            return;
        var left = Math.Max(0, CountdownTS - Utilities.GetCurrentTS());
        if (left == shownSeconds)
            return;
        shownSeconds = left;
        TargetCountdown.Node.SetActive(true);
        TargetCountdown.Text = ReadyIn + Math.Max(CountdownTS, Utilities.GetCurrentTS()).ToTimeLeft();
    }

    private void ShowRewards(List<SpecialOffers.WeekLongWelcomeBundle.DayReward> days)
    {
        if (Reward(days, 0) is { } tokens)
            AutobattleTokens.Init(tokens.AutobattleTokens, false);
        for (var i = 0; i < BaseMaterialIds.Length; i++)
            Material(BaseMaterials[i], Reward(days, 1), BaseMaterialIds[i]);
        if (Reward(days, 2) is { } gold)
            Gold.Init(gold.Coins, false);
        for (var i = 0; i < PremiumMaterialIds.Length; i++)
            Material(PremiumMaterials[i], Reward(days, 3), PremiumMaterialIds[i]);
        if (Reward(days, 4) is { } stones)
            SynergyStones.Init(stones.SynergyTokens, false);
        if (Reward(days, 5) is { } diamonds)
            Diamonds.Init(diamonds.Diamonds, false);
        var item = Reward(days, 6)?.Items is { Count: > 0 } items ? items[0] : null;
        ItemIcon.Node.SetActive(item is not null);
        ItemIcon.SetItem(item, itemCard: false);

        static RewardBundle? Reward(List<SpecialOffers.WeekLongWelcomeBundle.DayReward> days, int day) =>
            day < days.Count ? days[day].Reward : null;

        static void Material(MaterialIconBehaviour icon, RewardBundle? reward, int id)
        {
            var has = reward?.Materials?.ContainsKey(id) == true;
            icon.Node.SetActive(has);
            if (has)
                icon.Init(id, reward!.Materials![id]);
        }
    }
}
