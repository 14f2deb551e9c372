/*
 * Builds the loading screen for a raid: a root node with its manager, and beneath it a screen
 * whose team panel is shrunk to fit six cards.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Modes;

internal static class RaidLoadingLayout
{
    private const int PartySize = 6;

    /// <summary>Six cards take the whole width at full size.</summary>
    private const float PartyScale = 0.84f;

    public static RaidLoadingManager Build()
    {
        var root = new Node(nameof(RaidLoadingManager));
        var manager = root.Add<RaidLoadingManager>();
        manager.BattleCards = new CharacterBattleCardBehaviour[PartySize];
        var screen = LoadingScreenLayout.Build(
            "RaidLoading",
            "Into the lair",
            manager.Screen,
            ("Party", manager.BattleCards)
        );
        // Six cards at 0.84 take the width of about five at full size. The path must match the
        // built screen's node names, or the lookup fails here.
        screen.Find("MainPanel/TeamsPanel")!.LocalScale = new Vector3(PartyScale);
        root.AddChild(screen);
        return manager;
    }
}
