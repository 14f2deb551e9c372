using Thranvale.Art.Places.Dominion;
using Thranvale.Client.Battle;
using Thranvale.Shared.Catalog;

namespace Thranvale.Client.Modes;

/// <summary>
/// The war's battlegrounds, one for each kind of land, on one spot south of the map where no marker stands, with three
/// spawners to a side: the player's side in the west facing east, the other in the east facing west.
/// </summary>
public static class GuildDominionBattlefield
{
    /// <summary>Where the battlegrounds lie, beyond the map's southern shore, where no marker stands.</summary>
    public static Vector3 Spot => WorldMap.GuildDominionManager.BattlefieldCentre;

    private const int SpawnersPerSide = 3;
    private const float FrontLine = 14;
    private const float Spacing = 22;

    /// <summary>The columns of a formation, from the left, and its rows, from the front.</summary>
    private const float SlotWidth = 6;

    private const float SlotDepth = 3.5f;
    private const float HeroBehind = 11;

    /// <summary>Adds the manager, with the battlegrounds hidden until a battle begins.</summary>
    public static GuildDominionBattleManager Build(Scene scene)
    {
        var node = scene.Add("GuildDominionBattleManager");
        var field = node.AddChild("Battlefield");
        field.SetActive(false);
        var grounds = field.AddChild("BattleGrounds");
        var manager = new GuildDominionBattleManager
        {
            Battlefield = field,
            BattleGrounds =
            [
                .. Enumerable
                    .Range(0, Battlegrounds.Kinds)
                    .Select(kind =>
                    {
                        var ground = grounds.AddChild($"BattleGround{kind}");
                        ground.Add(new Battleground { Kind = kind, Centre = Spot.XZ() });
                        ground.SetActive(false);
                        return ground;
                    }),
            ],
            TeamASpawners = Side(field, "TeamASpawners", teamA: true),
            TeamBSpawners = Side(field, "TeamBSpawners", teamA: false),
        };
        return node.Add(manager);
    }

    /// <summary>The first spawner in the middle, the second to its south and the third to its north.</summary>
    private static WarbandSpawnerBehaviour[] Side(Node field, string name, bool teamA)
    {
        var side = field.AddChild(name, Spot);
        float[] files = [0, -Spacing, Spacing];
        return
        [
            .. files
                .Take(SpawnersPerSide)
                .Select(
                    (z, i) =>
                    {
                        var spawner = side.AddChild($"Spawner{i}", new Vector3(teamA ? -FrontLine : FrontLine, 0, z));
                        spawner.LocalRotation = Rotations.Yaw(teamA ? 90 : -90);
                        return spawner.Add(
                            new WarbandSpawnerBehaviour
                            {
                                TeamA = teamA,
                                GDMobHolder = Squads(teamA),
                                MobsPositions = [.. Enumerable.Range(0, 9).Select(slot => Slot(spawner, slot))],
                                HeroPosition = spawner.AddChild("HeroPosition", new Vector3(0, 0, -HeroBehind)),
                            }
                        );
                    }
                ),
        ];
    }

    /// <summary>The knights, berserkers and rangers that a side hires, in its colour.</summary>
    private static MobHolder Squads(bool allied) =>
        new()
        {
            Mobs =
            [
                .. ((Mob[])[Mob.Knight, Mob.Berserker, Mob.Ranger]).Select(kind => new MobHolder.MobHolderData(
                    (int)kind,
                    () => UnitTemplates.Mercenary(kind, allied)
                )),
            ],
        };

    private static Node Slot(Node spawner, int slot) =>
        spawner.AddChild($"Slot{slot}", new Vector3((slot % 3 - 1) * SlotWidth, 0, -(slot / 3) * SlotDepth));
}
