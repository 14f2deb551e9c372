/*
 * Covers how town buildings get their colours, scaffolds, places and registry entries. The colour
 * tests first call Manager, which puts the colour table on the stage, then build houses from Part,
 * whose renderers all start on one shared roofing material. Placement, colouring and construction
 * are driven by calling the behaviour's methods directly after a step. The registry test needs no
 * engine, since it only looks up plain objects.
 */
using Thranvale.Art.Places;
using Thranvale.Client.Hub;
using Thranvale.Engine;
using Thranvale.Engine.Physics;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using static Thranvale.Client.Hub.BuildingsBehaviour;

namespace Thranvale.Client.Tests.Hub.Town;

public sealed class TownBuildingsTests
{
    /// <summary>
    /// Eight distinct colours, from black to a red of 7/8. None is white, so a part that was never
    /// coloured can be told from one that was.
    /// </summary>
    private static readonly Color[] Looks = [.. Enumerable.Range(0, 8).Select(i => new Color(i / 8f, 0, 0, 1))];

    /// <summary>
    /// Needs a started engine, because it adds to the active stage. Each entry uses the same colour
    /// for both of its colour arguments, so the asserts need not tell them apart.
    /// </summary>
    private static void Manager() =>
        Stage
            .Active.Add("Buildings")
            .Add(
                new BuildingsManager
                {
                    RoofPropDataSO = new()
                    {
                        PropData = [.. Looks.Select(look => new RoofPropData(look, look, 0.1f, 0.2f))],
                    },
                }
            );

    /// <summary>
    /// Hands out the shared material on purpose: code that colours a part must copy it first, or
    /// other houses would change as well.
    /// </summary>
    private static MeshRenderer Part(Node house, string name) =>
        house.AddChild(name).Add(new MeshRenderer { Mesh = Mesh.Quad, Material = TownLooks.Roofing });

    private static Color BaseOf(MeshRenderer part) => part.Material.GetColor(TownLooks.BaseColor);

    /// <summary>
    /// A default of -1 means unset. The first set index wins for the whole roof, so with -1, 5, 7
    /// even the part whose own default is 7 gets colour 5. If none is set, the parts stay white.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 5, 7 }, 2)]
    [InlineData(new[] { -1, 5, 7 }, 5)]
    [InlineData(new[] { -1, -1, -1 }, -1)]
    public void EveryRoofTakesTheFirstDefaultThatIsSetAndTheImpostorIsRefreshed(int[] defaults, int expected)
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        Manager();
        var house = Stage.Active.Add("House");
        var matchers = defaults
            .Select(index => new ColorMatcher { Renderers = [Part(house, "Roof")], DefaultColorIndex = index })
            .ToArray();
        var building = house.Add(new BuildingsBehaviour { RoofMatchers = matchers });
        var impostor = house.Add<ImposterRenderer>();
        engine.Step();
        // Nothing is recached before placement, so the count of 1 below belongs to
        // OnBuildingPlaced alone.
        Assert.Equal(0, impostor.Recached);

        building.OnBuildingPlaced();
        Assert.All(matchers, matcher =>
            Assert.Equal(expected < 0 ? Color.White : Looks[expected], BaseOf(matcher.Renderers[0]))
        );
        Assert.NotSame(TownLooks.Roofing, matchers[0].Renderers[0].Material);
        // Defaults colour the roof without being recorded as a temporary choice, which stays -1.
        // The impostor is switched off while it is refreshed and is back on two steps later.
        Assert.Equal((1, false, -1), (impostor.Recached, impostor.Enabled, building.TempRoofColor));
        engine.Step(2);
        Assert.True(impostor.Enabled);
    }

    [Fact]
    public void WallsAndRoofAreColouredApartAndAnIndexPastTheTableColoursNothing()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        Manager();
        var house = Stage.Active.Add("House");
        var (roof, wall) = (Part(house, "Roof"), Part(house, "Wall"));
        var building = house.Add(
            new BuildingsBehaviour
            {
                RoofMatchers = [new ColorMatcher { Renderers = [roof], DefaultColorIndex = 1 }],
                WallMatchers = [new ColorMatcher { Renderers = [wall] }],
            }
        );
        engine.Step();

        building.SetWallsColorInstantly(6);
        // The roof already wears its default, index 1, although OnBuildingPlaced was not called,
        // and colouring the walls leaves it so.
        Assert.Equal((Looks[1], Looks[6]), (BaseOf(roof), BaseOf(wall)));
        building.SetRoofColorInstantly(3);
        // The table's last index is 7, so 8 is out of range: the wall keeps colour 6, yet the
        // requested 8 is still stored in TempWallsColor.
        building.SetWallsColorInstantly(Looks.Length);
        Assert.Equal((Looks[3], Looks[6]), (BaseOf(roof), BaseOf(wall)));
        Assert.Equal((3, Looks.Length), (building.TempRoofColor, building.TempWallsColor));
        // The shared material is still white, so the colours went to copies.
        Assert.Equal(TownLooks.Roofing.GetColor(TownLooks.BaseColor), Color.White);
    }

    [Fact]
    public void AHouseWithoutRoofPartsKeepsItsOwnColours()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        Manager();
        var house = Stage.Active.Add("House");
        var building = house.Add(new BuildingsBehaviour());
        var impostor = house.Add<ImposterRenderer>();
        engine.Step();
        building.OnBuildingPlaced();
        // With no roof matchers there is nothing to recolour, so placement does not refresh the
        // impostor either.
        Assert.Equal((-1, 0), (building.TempRoofColor, impostor.Recached));
    }

    [Fact]
    public void AScaffoldStandsWhileTheHouseIsBuiltAndGoesWhenItIsDone()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        var house = Stage.Active.Add("House");
        var selectable = house.Add(new TouchSelectable { Selected = true });
        var building = house.Add(
            new BuildingsBehaviour
            {
                UnderConstructionPrefb = () => new Node("Scaffold"),
                UnderConstructionScale = 1.5f,
                State = BuildingState.UnderConstruction,
            }
        );
        engine.Step();
        // State was set in the initializer, so the change is announced by hand; this call is what
        // spawns the scaffold.
        building.OnStateChanged();
        var scaffold = building.UnderConstructionSpawn!;
        Assert.Equal((true, new Vector3(1.5f)), (scaffold.IsActiveSelf, scaffold.LocalScale));

        building.ConstructionComplete();
        // Completion switches the scaffold off and also drops the selection that the house had at
        // the start.
        Assert.Equal((BuildingState.Built, false, false), (building.State, scaffold.IsActiveSelf, selectable.Selected));
    }

    [Fact]
    public void ANewBuildingLandsWhereTheViewMeetsTheGroundAndIsTheOnlyOneSelected()
    {
        using var engine = Driver.Start(DriverOptions.BareEngine);
        Manager();
        var manager = Stage.Find<BuildingsManager>()!;
        manager.BuildingsDataHolderSO.Buildings.Add(new(() => new Node("Mill"), null, 4, 2, 1));
        // The box is 1 high and centred at -0.5, so its top surface lies at y = 0.
        Stage.Active.Add("Ground", new Vector3(0, -0.5f, 0)).Add(new BoxCollider { Size = new Vector3(100, 1, 100) });
        var eye = Stage.Active.Add("Eye", new Vector3(3, 20, -20));
        // The centre of the view meets the ground at (3, 0, 0), which gives the x and z expected
        // for the mill; its height comes from BuildingsYPos instead.
        eye.LookAt(new Vector3(3, 0, 0));
        eye.Add<Camera>();
        var old = Stage.Active.Add("Old").Add(new TouchSelectable { Selected = true });
        engine.Step();

        manager.OnBuildingClicked(4, 2);
        // Only the pair 4 and 2 is registered, so this click finds no entry. It must neither spawn
        // a second mill nor disturb the selection.
        manager.OnBuildingClicked(4, 3);
        var mill = Stage.Find("Mill(Clone)")!;
        Assert.Equal(3, mill.Position.X, 0.01f);
        Assert.Equal((0, manager.BuildingsYPos), (mill.Position.Z, mill.Position.Y), new Tolerance());
        Assert.Equal((false, true), (old.Selected, mill.Get<TouchSelectable>()!.Selected));
        Assert.Single(Stage.Active.Roots, root => root.Name.StartsWith("Mill"));
        Assert.Equal(["BuildingsHolder", "PropsHolder"], manager.Node.Children.Select(child => child.Name));
    }

    /// <summary>
    /// Two buildings share id 1: the sprite lookup takes the first match, while the building lookup
    /// also needs the second number. Unknown ids give null for buildings and quest placements, and
    /// the fallback icon for avatars and craftables.
    /// </summary>
    [Fact]
    public void RegistriesAnswerByIdAndFallBackWhereTheyHaveOne()
    {
        var (icon, fallback) = (
            Engine.UI.Sprite.Painted(1, 1, (_, _) => { }),
            Engine.UI.Sprite.Painted(1, 1, (_, _) => { })
        );
        // Kept in one variable so that lookups can be compared with this very delegate.
        Func<Node> tree = () => new Node("Tree");
        var buildings = new BuildingsDataHolder
        {
            Buildings = [new(tree, icon, 1, 1, 1), new(tree, fallback, 1, 2, 1)],
        };
        Assert.Equal(
            (icon, tree, null),
            (buildings.GetSpriteById(1), buildings.GetBuildingById(1, 2), buildings.GetBuildingById(1, 3))
        );
        Assert.Null(buildings.GetSpriteById(2));
        Assert.Same(tree, new TreesDataHolder { Trees = [new(tree, 7, "Oak")] }.GetTreeById(7));
        Assert.Null(new QuestPlacementsDataHolder().GetQuestPlacementById(1));
        var avatars = new AvatarsDataHolder { FallbackIcon = fallback, Avatars = [new(icon, 3, "Knight")] };
        Assert.Equal((icon, fallback), (avatars.GetAvatarById(3), avatars.GetAvatarById(4)));
        var crafts = new CraftablesDataHolder { FallbackIcon = fallback, Craftables = [new(icon, 9, "Plank")] };
        Assert.Equal((icon, fallback), (crafts.GetCraftableById(9), crafts.GetCraftableById(10)));
    }

    /// <summary>
    /// Compares z and y as a pair, allowing less than 0.01 of difference in each.
    /// </summary>
    private sealed class Tolerance : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f;

        /// <summary>
        /// Pairs that count as equal may differ in their bits, so only a constant hash keeps equal
        /// values on equal hashes.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }
}
