namespace Thranvale.Client.Integrations;

// The first visit to the town: the advisor greets the player, shows the top bar and sends them to the maps.
public sealed partial class TutorialManager
{
    private const string HubButtons = "PersistentUI/TopNavigation/RPGHUBButtons";

    partial void RPGHubInfotutorial() =>
        Explain("Welcome to our humble village, the Thranvale's Haven!", null, RPGHubInfotutorial2);

    private void RPGHubInfotutorial2() =>
        Explain(
            "This serves as the hub for all players!\nHere you can chat and utilise the village's services",
            HubButtons,
            ExpeditionTutorial0
        );

    private void ExpeditionTutorial0() =>
        Ask(
            "Now let's put our champion to test!\nClick on the \"Expeditions\" button.",
            At($"{HubButtons}/Expeditions"),
            ExpeditionTutorial1,
            below: true
        );

    private void ExpeditionTutorial1() =>
        Explain(
            "This is the Expedition Screen.\nExpeditions are the main way to level up and gain new items.",
            "Content/Expeditions",
            () => ExpeditionTutorial2()
        );

    // The map's nodes, its details and its team are the expedition screen's, and so are the steps that show them.
    partial void ExpeditionTutorial2();
}
