using Thranvale.Client.Hub;

namespace Thranvale.Client.Integrations;

// Single steps: the chat once it unlocks, and the warband that must be at strength before the war's army moves.
public sealed partial class TutorialManager
{
    partial void ChatTutorial0() =>
        Point(
            "Chat has been unlocked! Now you can chat with other players!\nRemember, being polite and helpful is being rewarded with increased\ndrop rates!"
                + TapToContinue,
            At("ChatCanvas/Chat/Panel"),
            null,
            dismissible: true
        );

    /// <summary>Shown each time a move is refused; nothing records it.</summary>
    partial void WarbandEmptyTutorial() =>
        Ask(
            "Legend, Your warband needs to be at strength before heading out of the city.\nClick on the icon to go into the \"Warband\" panel and recruit 3 mercenary squads.",
            At("GuildDominionButtons/Warband"),
            null,
            below: true
        );
}
