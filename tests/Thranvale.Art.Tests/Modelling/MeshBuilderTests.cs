/*
 * Tests the mesh builder by measuring the meshes it yields. A table pairs each named shape with
 * its expected volume, and a theory builds each one turned, moved and mirrored, then sums signed
 * volumes over its triangles. A second test compares corner counts at half and at full detail. The
 * last one reads heights, bones and glow back from the vertices to see where nested scopes begin
 * and end.
 */
using Thranvale.Art.Modelling;
using Thranvale.Engine;

namespace Thranvale.Art.Tests.Modelling;

public sealed class MeshBuilderTests
{
    private static readonly Color Any = Color.Grey;
    /// <summary>
    /// An L of area 3: a 2 by 2 square without its upper right quarter. The inner corner at (1, 1)
    /// makes it concave, so filling it as if it were convex would give too much volume. The points
    /// run counter-clockwise, and the table also feeds them in reverse.
    /// </summary>
    private static readonly (float, float)[] Hollowed = [(0, 0), (2, 0), (2, 1), (1, 1), (1, 2), (0, 2)];

    /// <summary>
    /// Volumes are those of the faceted shape. The cone with 4 sides and radius 1 stands on a
    /// square of area 2, so a height of 3 gives 2 * 3 / 3 = 2. The sphere's 4.13 lies a little
    /// under the 4.19 of a true one.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Build, float Volume)> Shapes = new()
    {
        ["box"] = (b => b.Box(Vector3.One, new(1, 2, 3), Any), 6),
        ["roof"] = (b => b.TaperedBox(Vector3.One, new(2, 1, 3), new(0, 3), Any), 3),
        ["bevelled box"] = (b => b.BevelledBox(Vector3.One, new(2), 0.1f, Any), 7.9f),
        ["cone pointing down"] = (b => b.Cone(Vector3.Zero, -Vector3.UnitY * 3, 1, Any, sides: 4), 2),
        ["lathe from the top"] = (b => b.Lathe([(1, 2), (1, 0)], Any, sides: 4), 4),
        ["bent tube"] = (b => b.Tube([default, new(0, 9, 0), new(3, 18, 0)], 1, 1, Any, sides: 4), 36.5f),
        ["sphere"] = (b => b.Sphere(Vector3.One, 1, Any, sides: 32), 4.13f),
        ["rock"] = (b => b.Rock(Vector3.One, Vector3.One, Any, roughness: 0.01f, sides: 32), 4.13f),
        ["torus"] = (b => b.Torus(Vector3.One, 2, 1, Any, sides: 32), 25),
        ["plainer rock"] = (b => Plainer(b).Rock(Vector3.One, Vector3.One, Any, roughness: 0.01f, sides: 64), 4.13f),
        ["plainer ellipsoid"] = (b => Plainer(b).Ellipsoid(Vector3.One, new(1, 2, 3), Any, sides: 64), 24.8f),
        ["plate"] = (b => b.Extrude(Hollowed, 1, Any), 3),
        ["plate drawn the other way"] = (b => b.Extrude(Enumerable.Reverse(Hollowed), 1, Any, bevel: 0.1f), 2.61f),
    };

    /// <summary>
    /// Only the names go to the theory, which looks up the rest, so a new table entry becomes a
    /// case by itself.
    /// </summary>
    public static TheoryData<string> ShapeNames => [.. Shapes.Keys];

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void EveryShapeIsClosedAndFacesOutwardOnBothSides(string shape)
    {
        var builder = new MeshBuilder();
        // Away from the origin, a missing face changes the sum of signed volumes, which is
        // independent of position only for a closed surface.
        using (builder.At(new Vector3(5, 6, 7), pitch: 20, yaw: 30))
            builder.BothSides(() => Shapes[shape].Build(builder));
        var mesh = builder.Build();

        var volume = 0f;
        foreach (var triangle in mesh.Indices.Chunk(3))
        {
            var (a, b, c) = (mesh.Positions[triangle[0]], mesh.Positions[triangle[1]], mesh.Positions[triangle[2]]);
            var front = Vector3.Cross(b - a, c - a);
            // The winding has to agree with the stored normal. The comparison is strict, so a
            // triangle without area fails too.
            Assert.True(Vector3.Dot(front, mesh.Normals[triangle[0]]) > 0);
            // The signed volume of the tetrahedron between the origin and the triangle: positive
            // where the face looks away from the origin, negative where it looks towards it. Over
            // a closed mesh the surplus cancels out, and a mesh turned inside out would sum to a
            // negative volume.
            volume += Vector3.Dot(a, front) / 6;
        }
        // Halved because both sides were built, each with the full volume of the shape.
        Assert.InRange(volume / 2 / Shapes[shape].Volume, 0.98f, 1.02f);
    }

    /// <summary>
    /// Halving stops short for small shapes: 12 sides become 6, but a prism of 6 comes out with 4
    /// and a cone of 3 keeps its 3.
    /// </summary>
    [Fact]
    public void APlainerBuilderHalvesTheSidesOfRoundShapesBevelsNothingAndLeavesBoxesAndSmallShapesBe()
    {
        // Each shape at half detail, and the shape that it should come out as at full detail.
        (Action<MeshBuilder> Plainer, Action<MeshBuilder> Same)[] cases =
        [
            (
                b => b.Loft([new(Vector3.Zero, 1), new(Vector3.UnitY, 1)], Any, 12),
                b => b.Loft([new(Vector3.Zero, 1), new(Vector3.UnitY, 1)], Any, 6)
            ),
            (b => b.Sphere(Vector3.Zero, 1, Any, sides: 12), b => b.Sphere(Vector3.Zero, 1, Any, sides: 6)),
            (
                b => b.Rock(Vector3.Zero, Vector3.One, Any, sides: 12),
                b => b.Rock(Vector3.Zero, Vector3.One, Any, sides: 6)
            ),
            (
                b => b.Prism(Vector3.Zero, Vector3.UnitY, 1, 1, Any, 6),
                b => b.Prism(Vector3.Zero, Vector3.UnitY, 1, 1, Any, 4)
            ),
            (
                b => b.Cone(Vector3.Zero, Vector3.UnitY, 1, Any, sides: 3),
                b => b.Cone(Vector3.Zero, Vector3.UnitY, 1, Any, sides: 3)
            ),
            (b => b.Box(Vector3.Zero, Vector3.One, Any), b => b.Box(Vector3.Zero, Vector3.One, Any)),
            (b => b.BevelledBox(Vector3.Zero, Vector3.One, 0.1f, Any), b => b.Box(Vector3.Zero, Vector3.One, Any)),
            (b => b.Extrude(Hollowed, 1, Any, bevel: 0.1f), b => b.Extrude(Hollowed, 1, Any)),
        ];
        foreach (var (plainer, same) in cases)
            Assert.Equal(Corners(1, same), Corners(0.5f, plainer));

        static int Corners(float detail, Action<MeshBuilder> build)
        {
            var builder = new MeshBuilder { Detail = detail };
            build(builder);
            return builder.Build().Positions.Count;
        }
    }

    /// <summary>
    /// Returns the same builder so that a table entry can set the detail and build within one
    /// expression.
    /// </summary>
    private static MeshBuilder Plainer(MeshBuilder builder)
    {
        builder.Detail = 0.5f;
        return builder;
    }

    [Fact]
    public void AScopeEndsItsBoneGlowAndPlaceAndARingCanNameItsOwnBone()
    {
        var builder = new MeshBuilder { Bone = 1 };
        using (builder.At(Vector3.UnitY * 10))
        using (builder.On(2))
        using (builder.Glowing())
            builder.Loft([new Ring(Vector3.Zero, 1), new Ring(Vector3.UnitY, 1) { Bone = 3 }], Any);
        // Added once the scopes have ended, so it must fall back to height 0, bone 1 and no glow.
        var mesh = builder.Face(Any, Vector3.Zero, Vector3.UnitZ, Vector3.UnitX).Build();

        // The face gives (0, 1, 0). The lower ring is raised to 10 and takes bone 2 from its
        // scope, while the upper one at 11 keeps its own bone 3. Distinct and Order make the
        // result independent of how many vertices there are and in what order.
        Assert.Equal(
            [(0, 1, 0), (10, 2, 1), (11, 3, 1)],
            mesh.Positions.Select((point, i) => (point.Y, (int)mesh.Weights[i].Bone, mesh.Glow[i])).Distinct().Order()
        );
    }
}
