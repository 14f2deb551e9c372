using BrinServer;
using Thranvale.Art.Icons;
using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Client.Modes;
using Thranvale.Client.WorldMap;
using Thranvale.Engine;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.LocalServer.Content;
using Class = BrinServer.ArenaCharacter.CharacterClasses;
using MercTeam = BrinServer.GuildDominionData.Warband.MercTeam;
using MobData = BrinServer.ExpeditionDataConfiguration.ExpenditionData.WaypointData.MobData;

namespace Thranvale.Playtest.Grounds;

/// <summary>Who stands on side B of a war's battle.</summary>
public enum Foes
{
    Rivals,
    Bandits,
    Militia,
}

/// <summary>
/// A battle of the guild war on a stage of its own: a small hex map, the map's camera rig, the battlefield, and a
/// state of two guilds' warbands made as the local server makes heroes. The player leads side A.
/// </summary>
public static class GreatBattle
{
    public const int Level = 40;
    public const string BattleId = "battle-1";

    private static readonly Class[] HomeClasses = [Class.Paladin, Class.Mage, Class.Ranger, Class.Priest];
    private static readonly Class[] AwayClasses = [Class.Warrior, Class.Warlock, Class.Druid, Class.Assassin];
    private static readonly int[] Archetypes = [100, 101, 102];

    /// <summary>What to fight, on which land, and how big the warbands are.</summary>
    public sealed record Setup
    {
        public int Terrain { get; init; } = 1;
        public Foes Foes { get; init; } = Foes.Rivals;
        public int HomeWarbands { get; init; } = 3;
        public int AwayWarbands { get; init; } = 3;
        public int Squads { get; init; } = 9;
        public int SquadSize { get; init; } = 5;

        /// <summary>Health of every mercenary, before the squad's bonus.</summary>
        public int MercHealth { get; init; } = 900;

        public byte PuzzleDifficulty { get; init; } = 8;

        /// <summary>The heroes' classes of each side's warbands, in order.</summary>
        public Class[] Home { get; init; } = HomeClasses;

        public Class[] Away { get; init; } = AwayClasses;
    }

    /// <summary>Loads the stage and starts the battle; the units engage over the next two seconds.</summary>
    /// <param name="edit">Changes the state before the battle is built from it.</param>
    public static GuildDominionBattleManager Begin(Setup? setup = null, Action<GuildDominionData>? edit = null)
    {
        setup ??= new Setup();
        var dominion = State(setup);
        edit?.Invoke(dominion);
        StaticManager.Instance.Configurations = GameContent.Configuration;
        StaticManager.Instance.LoggedUser.Value = new User { PublicDets = dominion.Teams.TeamA[0] };
        IconArt.RegisterInlineSprites();
        Stage.LoadNow(new SceneDefinition("Scenes/WarBattleStage", _ => { }));
        Build(Stage.Active, setup.Terrain);
        var manager = Stage.Find<GuildDominionBattleManager>()!;
        var map = Stage.Find<HexGrid>()!.Node.Parent!;
        manager.InitBattle(dominion.OngoingBattles[0], dominion, () => map.SetActive(false));
        return manager;
    }

    /// <summary>The map's state: its players, their warbands, and the battle under way on cell 0.</summary>
    public static GuildDominionData State(Setup setup)
    {
        var random = new Random(7);
        var (mobIds, dominion) = (
            0,
            new GuildDominionData
            {
                GDGuid = "war-1",
                Map = new GuildDominionData.MapConfiguration
                {
                    CellCountX = 10,
                    CellCountZ = 10,
                    HexCells = [],
                    EnvironmentBattleBonuses = [0.2f, 0.2f, 0.2f, 0.2f, 0.2f],
                    SpecialCellTypeBonuses = [0, 0, 0, 0, 0, 0, 0.1f, 0.1f, 0],
                },
                Teams = new GuildDominionData.TeamsData(),
                OngoingBattles = [],
            }
        );
        var teams = dominion.Teams;
        foreach (var (i, heroClass) in setup.Home.Take(setup.HomeWarbands).Index())
            Enlist(teams.TeamA, teams.TeamAWarbands, $"Home{i}", heroClass);
        foreach (var (i, heroClass) in setup.Away.Take(setup.AwayWarbands).Index())
            Enlist(teams.TeamB, teams.TeamBWarbands, $"Away{i}", heroClass);
        (teams.MilitiaTeamAWarband, teams.MilitiaTeamBWarband) = (Defenders("Warden"), Defenders("Warden"));
        dominion.Map.BanditWarband = Defenders("Bandit");
        dominion.OngoingBattles.Add(
            new GuildDominionData.BattleData
            {
                BattleId = BattleId,
                BattleIdTwo = BattleId + "-2",
                PuzzleDifficulty = setup.PuzzleDifficulty,
                TeamAlphaWarbandIds = [.. teams.TeamAWarbands.Keys],
                TeamBravoWarbandIds = setup.Foes switch
                {
                    Foes.Bandits => [Constants.GuildDominion.BANDIT_WARBAND],
                    Foes.Militia => [Constants.GuildDominion.MILITIA_WARBAND],
                    _ => [.. teams.TeamBWarbands.Keys],
                },
                ContestedCellIndex = 0,
                InitiatorPublicId = "Home0",
            }
        );
        return dominion;

        void Enlist(
            List<PublicDetails> players,
            OrderedDictionary<string, GuildDominionData.Warband> warbands,
            string id,
            Class heroClass
        )
        {
            var player = new PublicDetails { PublicId = id, DisplayName = $"{heroClass}" };
            players.Add(player);
            var warband = Squads(id);
            warband.Hero = new HeroMaker(heroClass, Level, random).Make(player, male: random.Next(2) == 0);
            warband.Positions = [.. Enumerable.Range(0, 9).Select(slot => slot < setup.Squads ? slot : -1)];
            warbands[id] = warband;
        }

        // The computer's warbands come with no formation, and leave it to the battle.
        GuildDominionData.Warband Defenders(string name)
        {
            var warband = Squads(name);
            warband.Positions = [];
            warband.Hero = new HeroMaker(Class.Guardian, Level, random).Make(
                new PublicDetails { PublicId = "", DisplayName = name },
                male: true
            );
            warband.Hero.PublicDets = null!;
            return warband;
        }

        GuildDominionData.Warband Squads(string owner)
        {
            var warband = new GuildDominionData.Warband { UserPublicId = owner };
            for (var s = 0; s < setup.Squads; s++)
                warband.MercenaryTeams[s] = new MercTeam
                {
                    ArchetypeId = Archetypes[s % Archetypes.Length],
                    MaxSquadSize = setup.SquadSize,
                    MobMercs = [.. Enumerable.Range(0, setup.SquadSize).Select(_ => Merc(s % 3, ++mobIds))],
                };
            return warband;
        }

        MobData Merc(int kind, int id) =>
            new()
            {
                Id = id,
                Range = kind == 2 ? 9 : 2,
                AttackSpeed = kind == 1 ? 1.4f : 1.8f,
                DamageMin = kind == 1 ? 70 : 50,
                DamageMax = kind == 1 ? 90 : 65,
                Health = kind == 0 ? setup.MercHealth * 3 / 2 : setup.MercHealth,
                Armor = kind == 0 ? 160 : 60,
                MagicRes = 60,
            };
    }

    /// <summary>The war's map, its camera rig, and the battlefield south of it.</summary>
    private static void Build(Scene scene, int terrain)
    {
        var grid = HexLand.Crafted();
        grid.GetCell(0).TerrainTypeIndex = terrain;
        // As the war's scene has it: high over the map, looking down at its middle.
        var rig = scene.Add("CameraRig", new Vector3(60, 0, 40));
        var eye = rig.AddChild("Main Camera", new Vector3(0, 95, -95 / MathF.Tan(55 * Maths.DegreesToRadians)));
        eye.LocalEuler = new Vector3(55, 0, 0);
        var camera = eye.Add(new Camera { FieldOfView = 45, FarClip = 1500 });
        rig.Add(
            new CameraMovement
            {
                AttachedCamera = camera,
                MinZoom = 45,
                MaxZoom = 170,
                MinAngle = 45,
                MaxAngle = 62,
                TiltDistance = 70,
                MinX = -20,
                MaxX = 360,
                MinZ = -210,
                MaxZ = 200,
                CameraMinPlaneDistance = 600,
                CameraMaxPlaneDistance = 1500,
            }
        );
        GuildDominionBattlefield.Build(scene);
    }
}
