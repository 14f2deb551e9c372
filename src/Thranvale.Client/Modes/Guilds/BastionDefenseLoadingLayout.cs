/*
 * Builds the loading screen for a bastion defence: a root node carrying the manager, with the
 * screen as its child and six cards for the party.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Modes;

internal static class BastionDefenseLoadingLayout
{
    private const int TeamSize = 6;

    public static BastionDefenseLoadingManager Build()
    {
        var root = new Node(nameof(BastionDefenseLoadingManager));
        var manager = root.Add<BastionDefenseLoadingManager>();
        // Set before the layout is built, because the layout is handed this same array.
        manager.BattleCards = new CharacterBattleCardBehaviour[TeamSize];
        root.AddChild(
            LoadingScreenLayout.Build(
                "BastionDefenseLoading",
                "To the walls",
                manager.Screen,
                ("Party", manager.BattleCards)
            )
        );
        return manager;
    }
}
