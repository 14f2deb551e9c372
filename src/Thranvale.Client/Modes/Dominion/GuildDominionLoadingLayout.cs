/*
 * Builds the node tree of the loading screen once and hands its manager the card arrays that it
 * later fills, shows and fades. Three rows for side B share one stack, and the manager's SetTeams
 * chooses among them from the battle's first opposing warband.
 */
using Thranvale.Art;
using Thranvale.Client.Battle;
using Thranvale.Engine.UI;
using Thranvale.Shared.Catalog;

namespace Thranvale.Client.Modes;

/// <summary>
/// The war's loading screen: the player's side against three cards of players, over which the cards of the bandits or
/// of the militia take their place when those defend.
/// </summary>
internal static class GuildDominionLoadingLayout
{
    /// <summary>
    /// Further warbands get no card. The manager also times its callback by side B's cards: 3 * 0.2
    /// + 0.7 = 1.3 seconds.
    /// </summary>
    private const int MostWarbandsASide = 3;

    private static readonly (string Name, Mob Mob)[] Bandits =
    [
        ("Bandit Cutthroats", Mob.Berserker),
        ("Bandit Captain", Mob.Knight),
        ("Bandit Archers", Mob.Ranger),
    ];

    private static readonly (string Name, Mob Mob)[] Militia =
    [
        ("Militia Spears", Mob.Knight),
        ("Militia Bows", Mob.Ranger),
    ];

    public static GuildDominionLoadingManager Build()
    {
        var root = new Node(nameof(GuildDominionLoadingManager));
        var manager = root.Add<GuildDominionLoadingManager>();
        manager.TeamABattleCards = new CharacterBattleCardBehaviour[MostWarbandsASide];
        manager.TeamBBattleCards = new CharacterBattleCardBehaviour[MostWarbandsASide];
        // Sized by the table, so a new fighter there gets a card of its own.
        manager.BanditsBattleCards = new CharacterBattleCardBehaviour[Bandits.Length];
        manager.MilitiaBattleCards = new CharacterBattleCardBehaviour[Militia.Length];
        var defenders = Kit.Stack(
                LoadingScreenLayout.CardRow("TeamB", manager.TeamBBattleCards),
                Fixed("Bandits", Bandits, manager.BanditsBattleCards),
                Fixed("Militia", Militia, manager.MilitiaBattleCards)
            )
            .Named("Defenders");
        var teams = LoadingScreenLayout.Teams(
            manager.Screen,
            [LoadingScreenLayout.CardRow("TeamA", manager.TeamABattleCards), defenders]
        );
        teams.LocalScale = new Vector3(0.84f);
        root.AddChild(LoadingScreenLayout.Build("GuildDominionLoading", "To war", manager.Screen, teams));
        return manager;
    }

    /// <summary>Cards that always show the same fighters, hidden until their side defends.</summary>
    private static Widget Fixed(string name, (string Name, Mob Mob)[] fighters, CharacterBattleCardBehaviour[] cards)
    {
        // CardRow puts the cards into the array, so it must run before the loop below. SetTeams
        // finds the row to show as the parent of its first card, so the cards must stay directly
        // under it.
        var row = LoadingScreenLayout.CardRow(name, cards).Align(Alignment.Center).Hidden();
        foreach (var (i, (caption, mob)) in fighters.Index())
        {
            // The model is made when the card calls this, not while the screen is built. SetTeams
            // fills in only the players' cards, so what is set here stays.
            cards[i].SpawnPrefab = () => UnitTemplates.Mob(mob);
            cards[i].Name.Text = caption;
            cards[i].Title.Text = "Defenders";
        }
        return row;
    }
}
