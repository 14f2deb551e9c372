/*
 * Checks guild war rules on a shared row of cells with five warbands, which the constructor fills
 * in anew for each case, so a test may change the map freely. The tests cover who can join a
 * battle, alliances and scores, disguised enemies and cell bonuses. Two more build their own
 * objects, for the squads of a warband and for what outsiders see of a guild.
 */
using BrinServer;
using static BrinServer.GuildDominionData;

namespace Thranvale.Shared.Tests.Model;

public class GuildTests
{
    // Four cells in a row. Team A is "a0" and "a1", team B "b1", "b2" and "b3": the digit is the cell they stand on.
    private readonly GuildDominionData war = new()
    {
        Map = new()
        {
            WarRange = 1,
            HexCells =
            [
                .. Enumerable
                    .Range(0, 4)
                    .Select(i => new HexCellData
                    {
                        Index = i,
                        NeighborsIndexes = [-1, i < 3 ? i + 1 : -1, -1, -1, i - 1, -1],
                    }),
            ],
        },
        Teams = new()
        {
            GuildA = new() { Name = "A" },
            GuildB = new() { Name = "B" },
        },
        OngoingBattles = [],
    };

    public GuildTests()
    {
        // Strength is the one thing that sets these heroes apart in power. The values put b1
        // first, then b3, leave a0 and b2 level at 5 and put a1 last.
        foreach (var (id, power) in new[] { ("a0", 5), ("a1", 1), ("b1", 9), ("b2", 5), ("b3", 7) })
        {
            var hero = new ArenaCharacter
            {
                EquipedGear = new(),
                BaseAttributes = new() { Strength = power },
            };
            (id[0] == 'a' ? war.Teams.TeamA : war.Teams.TeamB).Add(new() { PublicId = id, DisplayName = id });
            (id[0] == 'a' ? war.Teams.TeamAWarbands : war.Teams.TeamBWarbands)[id] = new()
            {
                UserPublicId = id,
                CellIndex = id[1] - '0',
                Hero = hero,
            };
        }
    }

    /// <summary>
    /// A range of -1 stands for the map's own, and -2 does not. With a positive range b1 is left
    /// out because it is fighting, and b2 comes before a0 at equal power. When the range in effect
    /// is zero or less, the warbands on the cell itself come back unsorted, b1 included.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "a1 b1")]
    [InlineData(-1, 1, "b2 a0 a1")]
    [InlineData(2, 1, "b3 b2 a0 a1")]
    [InlineData(-2, 1, "a1 b1")]
    [InlineData(-1, -1, "a1 b1")]
    public void Idle_warbands_in_range_join_strongest_first(int range, int mapRange, string expected)
    {
        war.Map.WarRange = mapRange;
        war.OngoingBattles.Add(new() { TeamAlphaWarbandIds = [], TeamBravoWarbandIds = ["b1"] });

        Assert.Equal(
            expected.Split(' '),
            war.GetAvailableWarbandsWithinWarRange(1, range).Select(warband => warband.UserPublicId)
        );
    }

    [Fact]
    public void Sides_decide_alliances_and_scores()
    {
        // An id in neither team is still its own ally, but two nulls are not allies.
        Assert.True(war.AreAllies("b1", "b3") && war.AreAllies("stranger", "stranger"));
        Assert.False(war.AreAllies("a0", "b1") || war.AreAllies(null, null));

        var statistics = new GuildDominionStatistics();
        // Each capture scores a point for its user: a0 gets two for taking the same cell twice,
        // and an id outside both teams scores as well.
        foreach (var (id, cell) in new[] { ("a0", 0), ("a0", 0), ("a1", 1), ("a1", 2), ("stranger", 2) })
            statistics.OnUserCapturedCell(id, cell, war);
        Assert.Equal(
            new()
            {
                ["a0"] = 2,
                ["a1"] = 2,
                ["stranger"] = 1,
            },
            statistics.Scores
        );
    }

    [Fact]
    public void A_map_that_hides_guilds_disguises_only_the_enemy()
    {
        // The map doesn't hide guilds yet, so this call must leave the enemy's name as it is.
        war.HideGuilds("a0");
        Assert.Equal("B", war.Teams.GuildB.Name);

        war.Map.HideGuilds = true;
        war.HideGuilds("a0");
        // The names compared below are read from PublicDets, so this has to run once the disguise
        // is in place. The enemy leaders are numbered in the order in which GetAllWarbands lists
        // them, after team A.
        war.PopulatePublicDets();

        Assert.Equal(("A", "Bandit Brigade"), (war.Teams.GuildA.Name, war.Teams.GuildB.Name));
        Assert.Equal(
            ["a0", "a1", "Bandit Leader I", "Bandit Leader II", "Bandit Leader III"],
            war.GetAllWarbands().Values.Select(warband => warband.Hero!.PublicDets.DisplayName)
        );
    }

    [Fact]
    public void Prepared_cells_are_linked_and_only_dry_ones_past_the_bases_give_bonuses()
    {
        var cells = war.Map.HexCells;
        // Each cell starts as a mine held by team A. Cell 0 then becomes a base and cell 1 is
        // flooded, its water level of 1 being above its elevation of 0, which leaves cells 2 and 3
        // to count.
        cells.ForEach(cell => (cell.Occupation, cell.SpecialType) = (HexOccupation.TeamA, CellSpecialType.Mine));
        (cells[0].SpecialType, cells[1].WaterLevel) = (CellSpecialType.BaseB, 1);

        war.Prepare("a0");

        // Prepare turns the neighbour indexes into references at the same positions, and -1 into
        // null.
        Assert.Equal([null, cells[2], null, null, cells[0], null], cells[1].Neighbors);
        Assert.Equal(new() { [CellSpecialType.Mine] = 2 }, war.GetTeamCellSpecialTypeOccurencies(HexOccupation.TeamA));
    }

    [Fact]
    public void A_warband_holds_nine_squads_and_adds_up_their_power()
    {
        var warband = new Warband();
        // A warband without squads has none below strength, so it counts as full.
        Assert.True(warband.AtFullStrength());

        for (var i = 0; i < 10; i++)
            warband.AddMercTeam(
                new()
                {
                    MaxSquadSize = 3,
                    CastleUpgradeBonus = 1.5f,
                    MobMercs =
                    [
                        null!,
                        new()
                        {
                            Armor = 10,
                            MagicRes = 10,
                            DamageMax = 23,
                            Health = 100,
                        },
                    ],
                }
            );

        // The tenth squad is refused: each rates 40, so accepting it would give 400 instead of
        // 360. The null in the list adds nothing and must not break the sum.
        Assert.Equal(9 * 40, warband.GetTotalPowerRating());
        // Each squad has one living merc for a maximum of three.
        Assert.False(warband.AtFullStrength());
    }

    [Fact]
    public void Outsiders_see_the_members_and_a_leaderboard_only_the_card()
    {
        var guild = new GuildData
        {
            Tag = "OAK",
            Members = [],
            GuildNotice = "At dawn",
            Raid = new(),
        };

        guild.StripSensitiveData();
        Assert.Equal([null, null, null], new object?[] { guild.GuildNotice, guild.Raid, guild.GuildChatHistory });
        Assert.NotNull(guild.Members);

        // Stripping left Members in place, so the null below shows that the entry builds a reduced
        // card of its own and doesn't hand the guild on.
        var card = new LeaderboardTopPlayersPvP.Entry(null, new(), guild).Guild!;
        Assert.Equal(("OAK", 20, null), (card.Tag, card.MemberLimit, card.Members));
    }
}
