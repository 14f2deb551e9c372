/*
 * Makes hair and beard nodes from tables of build callbacks, chosen by index. Hair and Beard have
 * KeptMesh build the shape under its kind and index, then show it with the one Dyed material. The
 * shapes are white, so the material's colour alone decides the dye and a mesh need not be rebuilt
 * for each colour. The helpers return the builder they were given, which lets a style chain from a
 * cap to a fringe to its own details.
 */
using Thranvale.Art.Modelling;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Heroes;

/// <summary>Hair and beards, modelled in white about the neck and coloured by their material. The first beard is none.</summary>
public static class Hairdos
{
    /// <summary>
    /// Must stay the same as the uniform name in the shader below, or setting the colour would have
    /// no effect.
    /// </summary>
    public const string ColorProperty = "_HDRColor";

    private static readonly Color Strands = Color.White;

    private static readonly Material Dyed = new(
        new Shader(
            "Hair",
            fragment: "uniform vec4 _HDRColor; void paint(inout Surface s) { s.color.rgb *= _HDRColor.rgb; }"
        )
    );

    /// <summary>
    /// The position in this list is the hair index, so inserting or reordering changes which hair
    /// an index means. In the second style the spikes alternate in height, 0.55 for even i and 0.59
    /// for odd. In the fourth the tail's radius is about 0.042 at t = 0, 0.095 near t = 0.45 and
    /// 0.023 at t = 1.
    /// </summary>
    private static readonly Action<MeshBuilder>[] Styles =
    [
        b => Fringe(Cap(b)),
        b => Cap(b).Around(6, i => b.Cone(V(0, 0.37f, 0.08f), V(0.03f, 0.55f + i % 2 * 0.04f, 0.2f), 0.1f, Strands, 4)),
        b =>
            Fringe(Cap(b))
                .Loft(
                    [R(-0.16f, 0.16f, 0.05f, -0.18f), R(0.04f, 0.235f, 0.13f, -0.11f), R(0.28f, 0.228f, 0.17f, -0.06f)],
                    Strands
                ),
        b =>
            Fringe(Cap(b))
                .Tube(
                    [V(0, 0.36f, -0.17f), V(0, 0.42f, -0.31f), V(0, 0.24f, -0.4f), V(0, -0.08f, -0.35f)],
                    t => 0.02f + 0.075f * MathF.Sin(0.3f + t * 2.8f),
                    Strands
                ),
        b => Cap(b).Sphere(V(0, 0.5f, -0.1f), 0.105f, Strands, 6),
        b =>
            Fringe(Cap(b))
                .BothSides(() =>
                    b.Tube(
                        [
                            V(0.19f, 0.24f, -0.03f),
                            V(0.23f, 0.06f, 0.04f),
                            V(0.19f, -0.1f, 0.17f),
                            V(0.17f, -0.28f, 0.23f),
                        ],
                        0.062f,
                        0.025f,
                        Strands,
                        5
                    )
                ),
        Crest,
        b =>
            Cap(b)
                .Rock(V(0, 0.38f, -0.04f), V(0.26f, 0.16f, 0.25f), Strands, 0.15f, 8)
                .BothSides(() => b.Rock(V(0.17f, 0.2f, -0.1f), V(0.11f, 0.15f, 0.14f), Strands)),
    ];

    /// <summary>
    /// The first entry builds nothing, so index 0 still yields a node and callers need no special
    /// case for a bare chin.
    /// </summary>
    private static readonly Action<MeshBuilder>[] Beards =
    [
        static _ => { },
        b => Moustache(b),
        b => Moustache(b).Loft([R(-0.09f, 0.01f, 0.01f, 0.16f), R(0.04f, 0.06f, 0.05f, 0.135f)], Strands, 5),
        b => Jaw(b, 0.04f),
        b => Moustache(Jaw(b, 0.17f)),
        b =>
            Moustache(Jaw(b, 0.06f))
                .BothSides(() =>
                    b.Tube(
                        [V(0.05f, 0, 0.15f), V(0.06f, -0.12f, 0.21f), V(0.055f, -0.27f, 0.23f)],
                        0.048f,
                        0.018f,
                        Strands,
                        5
                    )
                ),
    ];

    public static IReadOnlyList<Color> Colors { get; } =
    [
        .. new uint[]
        {
            0x6B4226,
            0x2A2228,
            0xE3B957,
            0xB8502A,
            0x9C6B3C,
            0xEDE8E0,
            0x8B8D96,
            0x8E2A35,
            0x3F5FA8,
            0x7D4FA6,
        }.Select(Hex),
    ];

    public static Node Hair(int index) => Showing("Hair", KeptMesh(("hair", index), Styles[index]), Dyed);

    public static Node Beard(int index) => Showing("Beard", KeptMesh(("beard", index), Beards[index]), Dyed);

    private static MeshBuilder Cap(MeshBuilder b)
    {
        // Only the crown is tilted back, which lifts the hairline off the brow. The second loft
        // lies outside the scope and hangs straight down the back of the head.
        using (b.At(V(0, 0.25f, -0.015f), pitch: -24))
            b.Loft([R(0, 0.218f, 0.235f), R(0.1f, 0.21f, 0.22f), R(0.18f, 0.15f), R(0.215f, 0.05f)], Strands, 10);
        return b.Loft(
            [R(0.06f, 0.12f, 0.08f, -0.09f), R(0.16f, 0.195f, 0.14f, -0.075f), R(0.3f, 0.21f, 0.16f, -0.06f)],
            Strands
        );
    }

    /// <summary>
    /// Two unequal locks cross the brow and a mirrored pair hangs at the temples, so the front is
    /// uneven while the sides match.
    /// </summary>
    private static MeshBuilder Fringe(MeshBuilder b) =>
        b.Cone(V(0.03f, 0.41f, 0.12f), V(0.13f, 0.28f, 0.2f), 0.085f, Strands, 4)
            .Cone(V(-0.04f, 0.41f, 0.12f), V(-0.05f, 0.295f, 0.225f), 0.08f, Strands, 4)
            .BothSides(() => b.Cone(V(0.16f, 0.34f, 0.08f), V(0.195f, 0.15f, 0.08f), 0.06f, Strands, 4));

    private static void Crest(MeshBuilder b)
    {
        // The outline is a side view in x and y; the turn points its x toward the face. Crest does
        // not call Cap, so the sides of the head stay bare.
        using (b.At(default, yaw: -90))
            b.Extrude(
                [
                    (0.17f, 0.33f),
                    (0.24f, 0.52f),
                    (0.1f, 0.5f),
                    (0.07f, 0.62f),
                    (-0.05f, 0.53f),
                    (-0.15f, 0.59f),
                    (-0.19f, 0.44f),
                    (-0.31f, 0.42f),
                    (-0.18f, 0.12f),
                ],
                0.1f,
                Strands,
                0.03f
            );
    }

    /// <summary>
    /// Only one half is described; it starts at x = 0 so that its mirror image joins it under the
    /// nose.
    /// </summary>
    private static MeshBuilder Moustache(MeshBuilder b) =>
        b.BothSides(() =>
            b.Tube([V(0, 0.105f, 0.195f), V(0.06f, 0.1f, 0.19f), V(0.11f, 0.06f, 0.165f)], 0.024f, 0.008f, Strands, 4)
        );

    /// <summary>
    /// Length is how far the beard drops below y = 0, and it also pushes the tip forward by a third
    /// of itself: 0.04 puts the tip at z of about 0.123, and 0.17 at about 0.167. It should be
    /// positive to keep the rings in rising order. The prisms carry the beard up the sides of the
    /// face.
    /// </summary>
    private static MeshBuilder Jaw(MeshBuilder b, float length) =>
        b.Loft(
                [
                    R(-length, 0.05f, 0.04f, 0.11f + length / 3),
                    R(0, 0.14f, 0.12f, 0.07f),
                    R(0.052f, 0.178f, 0.165f, 0.03f),
                ],
                Strands
            )
            .BothSides(() => b.Prism(V(0.135f, 0.03f, 0.075f), V(0.19f, 0.21f, 0.05f), 0.055f, 0.025f, Strands, 4));
}
