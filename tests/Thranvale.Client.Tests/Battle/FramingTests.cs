using Thranvale.Art.Places;
using Thranvale.Client.Battle;
using Thranvale.Client.Modes;
using Thranvale.Client.Skills;
using Thranvale.Desktop;
using Thranvale.Desktop.Windowing;
using Thranvale.Engine;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Grounds;
using Thranvale.Playtest.Tours;

namespace Thranvale.Client.Tests.Battle;

public sealed class FramingTests
{
    public enum Battle
    {
        Arena,
        Expedition,
        DemonRaid,
        GolemRaid,
        Bastion,

        /// <summary>Three guildmates, Stellan the Guardian among them, who chains the farthest foe to himself.</summary>
        GuardedBastion,

        /// <summary>The same party, with a foe stunned some way behind it, as one that it has left behind.</summary>
        HeldBackBastion,

        /// <summary>A new member's squads against the bandits beside the base, in the war's own scene.</summary>
        War,

        /// <summary>Three warbands a side, as wide as a battle of the war is.</summary>
        GreatBattle,
    }

    /// <summary>How long a battle is followed once its fighters have met, unless it is decided sooner.</summary>
    private const float Longest = 60;

    /// <summary>How far behind the party, in metres, a foe is held back.</summary>
    private const float Behind = 8;

    /// <summary>The default window, half of a wide screen, and a window taller than it is wide.</summary>
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (960, 1080), (900, 1200)];

    public static TheoryData<Battle, int, int> Windows
    {
        get
        {
            var windows = new TheoryData<Battle, int, int>();
            foreach (var battle in Enum.GetValues<Battle>())
            {
                foreach (var (width, height) in Sizes)
                    windows.Add(battle, width, height);
            }
            return windows;
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryFighterIsInThePictureFromTheStartToTheEnd(Battle battle, int width, int height)
    {
        using var game = Driver.Start(
            new DriverOptions
            {
                Account = battle is Battle.Bastion or Battle.GuardedBastion or Battle.HeldBackBastion
                    ? GuildJourneys.Guildsman
                    : Account.Veteran,
                Launch = new LaunchOptions { Size = new WindowSize(width, height) },
            }
        );
        var fight = Begin(game, battle);
        AssertSeen(fight.Fighters(), "at the start");
        game.WaitUntil(fight.Met, 60);
        if (battle == Battle.HeldBackBastion)
            HoldBack(GuildJourneys.Defence!);
        var chained = false;
        for (var second = 1; second <= Longest && !fight.Over(); second++)
        {
            game.Wait(1);
            var fighters = fight.Fighters().ToList();
            AssertSeen(fighters, $"{second} s into the fight");
            chained |= fighters.Exists(unit => unit.FindBuff<ChainOfPain>() is not null);
        }
        Assert.True(chained || battle != Battle.GuardedBastion, "The Guardian never chained a foe.");
    }

    /// <summary>Who fights in a battle, whether they have met, and whether it is decided.</summary>
    private sealed record Fight(Func<IEnumerable<CharacterBehaviour>> Fighters, Func<bool> Met, Func<bool> Over);

    /// <summary>Starts the battle as a player does.</summary>
    private static Fight Begin(Driver game, Battle battle)
    {
        switch (battle)
        {
            case Battle.Arena:
                game.OpenArena();
                game.EnterArena();
                var arena = BattleManager.Current!;
                return new(
                    () => [.. arena.TeamA, .. arena.TeamB],
                    () => arena.TeamA.Any(hero => hero.EnemyTarget is not null),
                    () => arena.MatchEnded
                );
            case Battle.Expedition:
                game.StartExpedition(0);
                return Waypoints(ExpeditionWorldManager.Instance.ActiveDM!);
            case Battle.Bastion or Battle.GuardedBastion or Battle.HeldBackBastion:
                game.OpenGuild();
                game.StartBastionDefense(battle is Battle.Bastion ? [1, 2] : [0, 1, 2]);
                game.WaitUntil(() => GuildJourneys.Defence is { DungeonBegun: true }, 60);
                return Waypoints(GuildJourneys.Defence!);
            case Battle.GreatBattle:
                var great = GreatBattle.Begin();
                game.WaitUntil(() => great.ValidTargetsA.Count > 0);
                return new(
                    () => [.. great.TeamAMobs, .. great.TeamAHeroes, .. great.TeamBMobs, .. great.TeamBHeroes],
                    () => great.BattleStarted,
                    () => great.BattleEnded
                );
            case Battle.War:
                game.EnterWar();
                game.MarchToGate();
                game.TapCell(DominionJourneys.Open(game));
                game.Click($"{DominionJourneys.Details}/Attack");
                var loading = GuildDominionLoadingManager.Instance.Screen.MainPanel.Node;
                game.WaitUntil(
                    () => Stage.Find<GuildDominionBattleManager>() is { InBattle: true } && !loading.IsActiveSelf,
                    30
                );
                var war = Stage.Find<GuildDominionBattleManager>()!;
                return new(
                    () => [.. war.TeamAMobs, .. war.TeamAHeroes, .. war.TeamBMobs, .. war.TeamBHeroes],
                    () => war.BattleStarted,
                    () => war.BattleEnded
                );
            default:
                game.JoinGuild();
                game.EnterRaid(battle is Battle.DemonRaid ? Lair.Demon : Lair.CaveCrasher);
                var raid = RaidsWorldManager.Instance.ActiveRaid!;
                return new(
                    () => [.. raid.PlayersTeam, .. raid.MobsTeam],
                    () => raid.State == RaidManager.RaidState.Fighting,
                    () => raid.State == RaidManager.RaidState.RaidEnd
                );
        }
    }

    /// <summary>Stuns the foe nearest the party and sets it down some way behind it, on the camera's side.</summary>
    private static void HoldBack(DungeonManager dungeon)
    {
        var party = dungeon.PlayersTeam.Where(hero => !hero.Dead).ToList();
        var middle = party.Aggregate(Vector3.Zero, (sum, hero) => sum + hero.Node.Position) / party.Count;
        var foe = dungeon.MobsTeam.Where(mob => !mob.Dead).MinBy(mob => Vector3.Distance(mob.Node.Position, middle))!;
        var back = Camera.Main!.Node.Forward with { Y = 0 };
        Assert.True(foe.NavAgent.Warp(middle - back.Normalized() * Behind), "Nowhere to stand behind the party.");
        foe.SkillMan.ActiveAfflictions.Add(new ShieldBashAffliction(Longest));
    }

    /// <summary>
    /// The party, what it fights, and the mobs that wait their turn where it stands: those of the first waypoint, where
    /// it starts, and of each waypoint once it has reached it.
    /// </summary>
    private static Fight Waypoints(DungeonManager dungeon) =>
        new(
            () =>
                [
                    .. dungeon.PlayersTeam,
                    .. dungeon.MobsTeam,
                    .. dungeon.State != DungeonManager.DungeonState.MovingToWaypoint || dungeon.WaypointIndex <= 0
                        ? dungeon.SpawnedMobs[Math.Max(dungeon.WaypointIndex, 0)]
                        : [],
                ],
            () => dungeon.State == DungeonManager.DungeonState.ClearingWaypoint,
            () => dungeon.State == DungeonManager.DungeonState.End
        );

    /// <summary>
    /// A living fighter on the field: its feet, as wide as it stands, and the bar that stands over its head, are all
    /// within the window, and none under the panels in its lower corners: one that stands half out of sight is not seen.
    /// </summary>
    private static void AssertSeen(IEnumerable<CharacterBehaviour> fighters, string when)
    {
        var camera = Camera.Main!;
        var (chat, skills) = CameraRig.CoveredCorners(camera);
        List<Rect> covered = [.. new[] { chat, skills }.OfType<Rect>()];
        var across = camera.Node.Right;
        List<string> unseen = [];
        foreach (
            var unit in fighters.Where(unit => !unit.Dead && unit.NavAgent.Enabled && unit.Node.IsActiveInHierarchy)
        )
        {
            var (feet, side) = (unit.Node.Position, across * unit.NavAgent.Radius);
            foreach (
                var (part, point) in (ReadOnlySpan<(string, Vector3)>)
                    [("left", feet - side), ("right", feet + side), ("head", feet + unit.HealthBar.Correction)]
            )
            {
                var seen = camera.WorldToViewport(point);
                if (seen.Z <= 0 || seen.X is < 0 or > 1 || seen.Y is < 0 or > 1)
                    unseen.Add($"{unit.Node.Name}'s {part} at ({seen.X:F2}, {seen.Y:F2})");
                else if (covered.Exists(panel => panel.Contains(seen.AsVector2())))
                    unseen.Add($"{unit.Node.Name}'s {part} under a panel at ({seen.X:F2}, {seen.Y:F2})");
            }
        }
        Assert.True(unseen is [], $"Out of the picture {when}: {string.Join(", ", unseen)}");
    }
}
