using Thranvale.Art.Places;
using Thranvale.Client.Battle;
using Thranvale.Client.Modes;
using Thranvale.Desktop;
using Thranvale.Desktop.Windowing;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Timing;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Tours;

namespace Thranvale.Client.Tests.Battle;

public sealed class SightlineTests
{
    /// <summary>The longest that scenery may stand before a fighter: a flicker, as when one walks past a post.</summary>
    private const float Flicker = 0.2f;

    /// <summary>How long the defence of a level is followed, unless it ends sooner.</summary>
    private const float Longest = 90;

    private const string NextLevel = "BastionDefense/BattleResultsPanel/Panel/NextFight";

    /// <summary>The guildmates' places in the picker's list, which is by rank: the player, a Captain, is fourth.</summary>
    private static readonly int[] Guildmates = [0, 1, 2, 4, 5, 6, 7, 8];

    /// <summary>The default window, one taller than it is wide, and one wider than a wide screen.</summary>
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (900, 1200), (2560, 1080)];

    /// <summary>Each pair of guildmates from the picker, in each window: who walks where depends on the party.</summary>
    public static TheoryData<int, int, int, int> Parties
    {
        get
        {
            var parties = new TheoryData<int, int, int, int>();
            foreach (var (width, height) in Sizes)
            {
                for (var i = 0; i < Guildmates.Length; i++)
                {
                    for (var j = i + 1; j < Guildmates.Length; j++)
                        parties.Add(width, height, Guildmates[i], Guildmates[j]);
                }
            }
            return parties;
        }
    }

    /// <summary>
    /// The first two levels of the bastion, each from its first second to its end: the party fights in the gate, walks
    /// through it and down the road past its towers, and no scenery hides the chest or the head of a living fighter for
    /// longer than a flicker.
    /// </summary>
    [Theory]
    [MemberData(nameof(Parties))]
    public void NoSceneryHidesAFighterThroughTheBastionsDefence(int width, int height, int first, int second)
    {
        using var game = Driver.Start(
            new DriverOptions
            {
                Account = GuildJourneys.Guildsman,
                Launch = new LaunchOptions { Size = new WindowSize(width, height) },
            }
        );
        game.OpenGuild();
        game.StartBastionDefense(first, second);
        for (var level = 1; level <= 2; level++)
        {
            game.WaitUntil(
                () => GuildJourneys.Defence is { DungeonBegun: true, State: not DungeonManager.DungeonState.End },
                60
            );
            Assert.Equal(3, GuildJourneys.Defence!.PlayersTeam.Count);
            var hidden = Follow(game, GuildJourneys.Defence!);
            Assert.True(
                hidden is [],
                $"Hidden on level {level} for longer than a flicker: {string.Join(", ", hidden)}"
            );
            game.FinishBastionDefense();
            Assert.Equal("Next level", game.Text(NextLevel));
            game.Click(NextLevel);
        }
    }

    /// <summary>Follows a defence frame by frame to its end, and tells who was hidden for too long, and by what.</summary>
    private static List<string> Follow(Driver game, DungeonManager dungeon)
    {
        var scenery = new Sightlines();
        var hidden = new Dictionary<(CharacterBehaviour Unit, string Part), float>();
        HashSet<CharacterBehaviour> told = [];
        List<string> tooLong = [];
        var walkedThrough = false;
        var start = Time.Now;
        while (Time.Now - start < Longest && dungeon.State != DungeonManager.DungeonState.End)
        {
            game.Step();
            var time = Time.Now - start;
            var eye = Camera.Main!.Node.Position;
            foreach (var unit in dungeon.PlayersTeam.Concat(dungeon.MobsTeam))
            {
                if (unit.Dead || !unit.NavAgent.Enabled || !unit.Node.IsActiveInHierarchy)
                    continue;
                walkedThrough |= !unit.IsMob && unit.Node.Position.Z < Fort.Gate.Y - 3;
                var chest = unit.ProjectileTarget.Position;
                var head = Vector3.Lerp(chest, unit.Node.Position + unit.HealthBar.Correction, 0.5f);
                foreach (var (part, point) in (ReadOnlySpan<(string, Vector3)>)[("chest", chest), ("head", head)])
                {
                    var key = (unit, part);
                    if (scenery.Between(eye, point) is not { } blocker)
                    {
                        hidden.Remove(key);
                        continue;
                    }
                    var since = hidden.TryAdd(key, time) ? time : hidden[key];
                    if (time - since > Flicker && told.Add(unit))
                        tooLong.Add($"{unit.Node.Name}'s {part} from {since:F2} s, by {blocker}");
                }
            }
        }
        Assert.Equal(DungeonManager.DungeonState.End, dungeon.State);
        Assert.True(walkedThrough, "The party never walked through the gate.");
        return tooLong;
    }
}
