/*
 * Leads the player from the hub to a first arena fight as a chain of callbacks: each step opens
 * one pop-up and passes on the step that runs when it is destroyed. PvPUnlockedTutorial starts the
 * chain with a click on the PvP button, and the last step passes null, which ends it.
 */
namespace Thranvale.Client.Integrations;

// The arena, once the player's level opens it: the rating, the team, and the fight.
public sealed partial class TutorialManager
{
    private const string Arenas = "Content/PvP/Arenas";

    partial void PvPUnlockedTutorial() =>
        Ask("Arenas have unlocked! Let's go and fight!", At($"{HubButtons}/PvP"), ArenasTutorial0, below: true);

    private void ArenasTutorial0() =>
        Explain(
            "This is your rating and your rank.\nYour goal is to rise above all else and become the\nChampion of the Arena!",
            $"{Arenas}/RatingTutorialHighlight",
            ArenasTutorial1
        );

    private void ArenasTutorial1() =>
        Explain(
            "Here you can customize your team.\nFor now let's leave it as is.",
            $"{Arenas}/TeamTutorialHighlight",
            ArenasTutorial2
        );

    private void ArenasTutorial2() => Explain("Time to battle!", null, ArenasTutorial3);

    /// <summary>
    /// Not dismissible, so the player has to click the battle button itself.
    /// </summary>
    private void ArenasTutorial3() => Point(ClickHere, $"{Arenas}/MediumButton", null);
}
