/*
 * Builds the expedition loading manager on a new root node, creating its card array first so that
 * the screen layout receives the same array the manager later reads when it presents the party.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Modes;

internal static class ExpeditionLoadingLayout
{
    private const int PartySize = 3;

    public static ExpeditionLoadingManager Build()
    {
        var root = new Node(nameof(ExpeditionLoadingManager));
        var manager = root.Add<ExpeditionLoadingManager>();
        manager.BattleCards = new CharacterBattleCardBehaviour[PartySize];
        root.AddChild(
            LoadingScreenLayout.Build(
                "ExpeditionLoading",
                "Setting out",
                manager.Screen,
                ("Party", manager.BattleCards)
            )
        );
        return manager;
    }
}
