/*
 * Holds two separate tutorials for the character screen, built on the shared pop-up helpers. The
 * synergy one is a chain of three pop-ups, each started when the one before it is destroyed, while
 * the paragon one is a single pop-up with nothing after it.
 */
using Thranvale.Client.Screens;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Integrations;

// What the character screen explains after the first visit: synergy skills, and paragon levels.
public sealed partial class TutorialManager
{
    private const string SynergiesTab = "ContentContainer/Synergies";

    partial void SynergiesTutorial0() =>
        Explain(
            "These are the Synergy Skills.\nSynergy Skills activate if your teammates belong to\nthe respective class the Synergy skill belongs to.",
            SynergiesTab,
            SynergiesTutorial1
        );

    private void SynergiesTutorial1() =>
        Describe(
            "By clicking on a class icon, you can see details about its synergy skill\nas well as its cost.",
            At($"{SynergiesTab}/Segments"),
            SynergiesTutorial2
        );

    /// <summary>
    /// Point adds no hint of its own, unlike Explain, so the hint is appended here. Being
    /// dismissible, the step ends on a tap that does not reach the stones.
    /// </summary>
    private void SynergiesTutorial2() =>
        Point(
            "The resource needed to level a synergy is Synergy Stones.\nYou gain Synergy Stones from guild Raids and from season rewards."
                + TapToContinue,
            SynergyStones,
            null,
            dismissible: true
        );

    /// <summary>
    /// Null while the synergy screen is missing or its stones are hidden, so a hidden widget is
    /// never pointed at.
    /// </summary>
    private static Widget? SynergyStones() =>
        Stage.Find<SynergyUI>()?.SynergyStonesBehavior.Node is Widget { IsActiveInHierarchy: true } stones
            ? stones
            : null;

    partial void ParagonLevelTutorial() =>
        Explain(
            "Legend, you have unlocked <b>Paragon Levels</b>!\nParagon levels reward only attribute points. \nYou can increase your paragon level by gaining <b>BP</b> (PvP, Guild Events, Quests)",
            "Holder/Attributes/LevelHolder",
            null
        );
}
