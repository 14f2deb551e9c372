using Thranvale.Client.Screens;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Integrations;

// The expeditions screen: the map's stones, the chosen expedition's details, and the way into battle.
public sealed partial class TutorialManager
{
    private const string ExpeditionDetails = "ExpeditionTutorialHighlightHolder";

    /// <summary>A road that is still being drawn has no current stone yet, so the step waits until it is.</summary>
    partial void ExpeditionTutorial2()
    {
        if (Stage.Find<ExpeditionMap>()?.SegmentActivationSeq is { IsActive: true } drawing)
        {
            UpdateFunction = () =>
            {
                if (drawing.IsActive)
                    return;
                UpdateFunction = null;
                ExpeditionTutorial2();
            };
            return;
        }
        Ask("Select the first available expedition.", FirstExpeditionNode(), ExpeditionTutorial3);
    }

    /// <summary>
    /// The current stone when the current expedition is one of the map's own, else the first of those. The choice of
    /// rule is made once, when the step begins.
    /// </summary>
    private static Func<Widget?> FirstExpeditionNode()
    {
        var pointsAtCurrent = ShownNodes().Any(node => node is { MainNode: true, CurrentNode: true });
        return () =>
            ShownNodes().FirstOrDefault(node => pointsAtCurrent ? node.CurrentNode : node.MainNode)?.Node as Widget;
    }

    private static IEnumerable<ExpeditionMapNode> ShownNodes() =>
        Stage.FindAll<ExpeditionMapNode>().Where(node => node.Node.IsActiveInHierarchy);

    private void ExpeditionTutorial3() =>
        Explain(
            "This panel contains details about the expedition and\nwhat team should you take with you.",
            "Content/Expeditions/Details",
            ExpeditionTutorial4
        );

    private void ExpeditionTutorial4() =>
        Explain("Here you can customize your teammates.", $"{ExpeditionDetails}/TeamHighlight", ExpeditionTutorial5);

    private void ExpeditionTutorial5() =>
        Explain(
            "These are the rewards for this expedition.\nExcept from these rewards, if you complete the expedition,\nyou will also be awarded an item for your character.",
            $"{ExpeditionDetails}/RewardsHighlight",
            ExpeditionTutorial6
        );

    private void ExpeditionTutorial6() =>
        Explain(
            "These options allow you to salvage (destroy) the rewarded item.\nBy salvaging an item, you will receive upgrade materials.",
            $"{ExpeditionDetails}/AutoSalvageHighlight",
            ExpeditionTutorial7
        );

    private void ExpeditionTutorial7() =>
        Explain(
            "Remember, you can replay any unlocked expedition as many times as you like!\nNow let's go ahead and venture into battle!",
            null,
            ExpeditionTutorial8
        );

    private void ExpeditionTutorial8() => Point(ClickHere, "Content/VentureForthButton", null);
}
