/*
 * Builds the node that carries the arena loading manager and, beneath it, the loading screen. The
 * same two card arrays, three slots a side, go to the manager and to the screen's layout, so they
 * are created before the layout is built.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Modes;

internal static class ArenaLoadingLayout
{
    private const int TeamSize = 3;

    public static ArenaLoadingManager Build()
    {
        var root = new Node(nameof(ArenaLoadingManager));
        var manager = root.Add<ArenaLoadingManager>();
        (manager.TeamABattleCards, manager.TeamBBattleCards) = (
            new CharacterBattleCardBehaviour[TeamSize],
            new CharacterBattleCardBehaviour[TeamSize]
        );
        root.AddChild(
            LoadingScreenLayout.Build(
                "ArenaLoading",
                "To the arena",
                manager.Screen,
                ("TeamA", manager.TeamABattleCards),
                ("TeamB", manager.TeamBBattleCards)
            )
        );
        return manager;
    }
}
