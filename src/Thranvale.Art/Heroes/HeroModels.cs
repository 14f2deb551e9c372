/*
 * Builds a hero's figure: a rig with mounts for gear, the body, hidden robes and a cloak, and an
 * empty outfit. Build makes a new armature from Rig for the figure and hangs the parts, which
 * share one skin, under its root. The meshes are modelled against Rest instead, a static armature
 * from the same Rig, and carry its bone numbers. A new bone or mount therefore belongs in Rig,
 * where both armatures get it. Outfit asks RestOf for a mount's place and bone when it merges the
 * gear.
 */
using Thranvale.Art.Clips;
using Thranvale.Art.Creatures;
using Thranvale.Art.Figures;
using Thranvale.Art.Modelling;
using Thranvale.Engine.Animation;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using static Thranvale.Art.Heroes.BodyAtlas;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Heroes;

/// <summary>The two bodies, undressed but for an undershirt, with the mounts that gear is fixed to.</summary>
public static class HeroModels
{
    /// <summary>
    /// Static initializers run from top to bottom, so this must stay above HeadBone, which reads
    /// it. Nothing here poses it, and the meshes count on that.
    /// </summary>
    private static readonly Armature Rest = new(Rig());

    internal static int HeadBone { get; } = Rest[Biped.Head];

    /// <summary>The layers that the body's shader has besides the skin, with what each shows when nothing is worn.</summary>
    public static IReadOnlyDictionary<string, Texture> BareLayers { get; } =
        new Dictionary<string, Texture>
        {
            ["_EyebrowTex"] = Layer(),
            ["_ScarTex"] = Layer(),
            ["_FaceFeatureTex"] = Layer(),
            ["_HeadTex"] = Layer(),
            ["_PantsTex"] = Layer(
                (Zone.Trousers, Hex(0x6B5B4A)),
                (Zone.Shins, Hex(0x6B5B4A)),
                (Zone.Belt, Hex(0x4A3222))
            ),
            ["_TorsoTex"] = Layer((Zone.Tunic, Hex(0xD9CBAA))),
            ["_ShoesTex"] = Layer(),
            ["_GloveTex"] = Layer(),
        };

    public static Figure Build(bool male)
    {
        var root = new Node(male ? "Male" : "Female");
        // A figure needs bones of its own to move. They come from the same Rig as those of Rest,
        // so the bone numbers in the meshes fit them too.
        var armature = new Armature(Rig());
        var skin = armature.BindTo(root);
        var body = Kept(("body material", male), () => BodyMaterial(male));
        // The keys of the body and its material hold male, as the results depend on it. Those of
        // the robes and the cloak leave it out, since Skirt and CloakMesh make one shape for both
        // bodies.
        AddPart("SkinnedMesh", Unwrapped(("body", male), b => Body(b, male)), body, shown: true)
            .Require<SkinnedMeshRenderer>()
            .FarMesh = Unwrapped(("far body", male), b =>
        {
            // Set before Body runs, so that it holds for the shapes Body adds.
            b.Detail = CreatureModels.FarDetail;
            Body(b, male);
        });
        AddPart("LongRobe", Unwrapped("long robe", b => Skirt(b, Zone.LongRobe, hem: 0.14f, flare: 0.37f)), body);
        AddPart("ShortRobe", Unwrapped("short robe", b => Skirt(b, Zone.ShortRobe, hem: 0.56f, flare: 0.335f)), body);
        AddPart("Cloak", Kept("cloak", CloakMesh), Kept("cloak", () => new Material())).Add(new Cloth(armature.Rig));
        // Has no mesh until Outfit.Merge sets the near and the far one on the renderer, which
        // Merge looks for on this same node.
        AddPart("Outfit", null, Material.Default, shown: true).Add(new Outfit(armature.Rig));
        root.Add(new Animator { States = HeroClips.OneHanded });
        return new Figure(root, root.AddChild("AimPoint", V(0, 1.2f)), Height: 2.05f, Radius: 0.45f);

        // Uses the skin bound above, so BindTo has to come first. The part stays inactive unless
        // shown is true, as it is for the body and the outfit.
        Node AddPart(string name, Mesh? mesh, Material material, bool shown = false)
        {
            var part = root.AddChild(name);
            part.Add(
                new SkinnedMeshRenderer
                {
                    Mesh = mesh,
                    Skin = skin,
                    Material = material,
                    Reach = 1.3f,
                }
            );
            part.SetActive(shown);
            return part;
        }
    }

    /// <summary>Where a mount is on a body at rest, and its number as a bone.</summary>
    internal static (Matrix4x4 Place, int Bone) RestOf(string mount) =>
        (Rest.Rig.FindDescendant(mount)!.LocalToWorld, Rest[mount]);

    /// <summary>
    /// Makes a new rig at each call. A mount is hung on a bone found by name, so the biped's bones
    /// must be there first.
    /// </summary>
    private static Node Rig()
    {
        var rig = Biped.Rig();
        foreach (var mount in (string[])["HeadAddHair", "HeadAddFacialHair", "HeadAddHelm"])
            Mount(Biped.Head, mount);
        foreach (var (side, _) in Biped.Sides)
        {
            // For a side "R", "Hand" gives the mount "HandAddR" on the bone "HandR".
            foreach (var limb in (string[])["Arm", "Forearm", "Hand", "Thigh", "Calf", "Foot"])
                Mount(limb + side, $"{limb}Add{side}");
        }

        Mount("Spine", "SpineAdd");
        // The lower joint is a child of the upper, so it swings along with it. It lies 0.55
        // further down and 0.14 further back, and CloakMesh binds its rings to both.
        Mount("Spine", Cloth.Upper, V(0, 0.48f, -0.17f)).AddChild(Cloth.Lower, V(0, -0.55f, -0.14f));
        Mount("Spine", "BowSheath", V(0, 0.2f, -0.33f), V(28, 90));
        Mount("Spine", "TwoHSwordSheath", V(0.24f, 0.52f, -0.31f), V(-152, 90));
        Mount("Spine", "TwoHAxeSheath", V(-0.12f, -0.15f, -0.33f), V(24, 90));
        Mount("Spine", "StaffSheath", V(0, 0.1f, -0.33f), V(-22, 90));
        Mount("Spine", "ShieldSheath", V(0, 0.2f, -0.22f), V(0, 180));
        // At x -0.29 this is on the side where Skirt follows ThighL; its counterpart is on that of
        // ThighR.
        Mount("Hips", "OneHSheathRight", V(-0.29f, 0.1f, 0.1f), V(-140, 0));
        Mount("Hips", "OneHSheathLeft", V(0.29f, 0.1f, 0.1f), V(-140, 0));
        return rig;

        Node Mount(string bone, string name, Vector3 at = default, Vector3 turn = default) =>
            rig.FindDescendant(bone)!.AddChild(new Node(name) { LocalPosition = at, LocalEuler = turn });
    }

    private static Material BodyMaterial(bool male)
    {
        var material = new Material(BodyAtlas.Shader) { MainTexture = Faces.Skin(male, 1) };
        foreach (var (property, layer) in BareLayers)
            material.SetTexture(property, layer);
        return material;
    }

    /// <summary>
    /// The outer key marks the mesh after Unwrap and the inner one the mesh as built, so the two
    /// are not mixed up.
    /// </summary>
    private static Mesh Unwrapped(object key, Action<MeshBuilder> build) =>
        Kept(("unwrapped", key), () => Unwrap(KeptMesh(key, build)));

    /// <summary>
    /// Models each part from its own bone, so heights count from that bone and not from the ground.
    /// </summary>
    private static void Body(MeshBuilder b, bool male)
    {
        var (skin, tunic, trousers) = (In(Zone.Skin), In(Zone.Tunic), In(Zone.Trousers));
        // These make the difference in build, with limb as a factor: the arm's 0.105 becomes about
        // 0.091 for a woman. Thighs, calves and feet don't use it and are alike in both bodies.
        var (waist, chest, limb, jaw) = male ? (0.205f, 0.275f, 1, 0.17f) : (0.17f, 0.24f, 0.87f, 0.15f);
        b.Variation = 0.02f;
        Rest.Model(b, Biped.Head, () =>
            b.Loft(
                    [
                        R(0, jaw * 0.5f, 0.08f, 0.055f),
                        R(0.07f, jaw, 0.165f, 0.02f),
                        R(0.17f, 0.2f),
                        R(0.31f, 0.2f),
                        R(0.39f, 0.15f),
                        R(0.43f, 0.06f),
                    ],
                    skin,
                    10
                )
                .Loft([R(0.115f, 0.028f, 0.032f, 0.19f), R(0.19f, 0.012f, 0.005f, 0.188f)], In(Zone.Hands, 0.95f), 4)
                .BothSides(() =>
                    b.Ellipsoid(V(0.198f, 0.19f, -0.01f), V(0.03f, 0.055f, 0.04f), In(Zone.Hands, 0.95f), 4)
                )
        );
        // The neck starts at 0.48, below the top ring at 0.52, so no gap shows between it and the
        // tunic.
        Rest.Model(b, "Spine", () =>
            b.Loft(
                    [
                        R(-0.08f, waist, 0.15f),
                        R(0.1f, waist, 0.15f),
                        R(0.3f, chest, male ? 0.18f : 0.195f, 0.012f),
                        R(0.45f, 0.3f, 0.15f),
                        R(0.52f, 0.12f, 0.1f),
                    ],
                    tunic
                )
                .Prism(V(0, 0.48f), V(0, 0.6f), 0.08f, 0.075f, In(Zone.Skin, 0.88f))
        );
        // The top ring is 0.018 wider than the tunic's waist, so the trousers close around the
        // tunic: 0.223 against 0.205 for a man.
        Rest.Model(b, "Hips", () =>
            b.Loft(
                [
                    R(-0.1f, 0.2f, 0.14f),
                    R(0, 0.24f, 0.17f),
                    R(0.07f, 0.235f, 0.175f, color: In(Zone.Belt)),
                    R(0.15f, waist + 0.018f, 0.17f),
                ],
                trousers
            )
        );
        // The limbs' top rings lie a little above their own bones, so that neighbouring pieces
        // overlap at the joint.
        Rest.ModelPair(b, "Arm", () =>
            b.Loft([R(-0.3f, 0.075f * limb), R(-0.04f, 0.105f * limb), R(0.07f, 0.06f)], tunic, 6)
        );
        Rest.ModelPair(b, "Forearm", () =>
            b.Loft([R(-0.27f, 0.052f * limb), R(-0.08f, 0.075f * limb), R(0.03f, 0.06f * limb)], skin, 6)
        );
        Rest.ModelPair(b, "Hand", () =>
            b.BevelledBox(V(0, -0.065f), V(0.14f, 0.17f, 0.16f) * limb, 0.03f, In(Zone.Hands))
        );
        Rest.ModelPair(b, "Thigh", () => b.Loft([R(-0.43f, 0.088f), R(-0.14f, 0.122f), R(0.04f, 0.11f)], trousers, 6));
        Rest.ModelPair(b, "Calf", () =>
            b.Loft([R(-0.37f, 0.06f), R(-0.1f, 0.09f), R(0.04f, 0.078f)], In(Zone.Shins), 6)
        );
        // Shares the belt's zone, so a layer that paints Zone.Belt, as the bare _PantsTex does,
        // colours the feet as well.
        Rest.ModelPair(b, "Foot", () =>
            b.TaperedBox(V(0, -0.055f, 0.045f), V(0.13f, 0.11f, 0.26f), new Vector2(0.1f, 0.17f), In(Zone.Belt))
        );
    }

    /// <summary>Each side of the hem goes part of the way with its thigh.</summary>
    private static void Skirt(MeshBuilder b, Zone zone, float hem, float flare)
    {
        // Heights here are those of the whole figure at rest, as no bone's place is applied. At
        // top the robe follows the hips alone.
        var (hips, top) = (Rest["Hips"], 0.95f);
        var lift = zone == Zone.ShortRobe ? 0.012f : 0;
        // The bone gives each vertex a weight to begin with, which the loop below replaces by
        // index.
        Ring At(float y, float radius, Color? color = null) =>
            R(y, radius, radius * 0.82f, color: color) with
            {
                Bone = hips,
            };

        b.Loft(
            [
                At(hem, flare, In(zone, 0.62f)),
                At(hem + 0.08f, flare - 0.008f, In(zone)),
                At(0.8f, 0.285f + lift),
                At(top, 0.235f + lift),
            ],
            In(zone),
            10
        );
        var mesh = b.Build();
        // The thigh's share grows downwards from 0 at 0.95: the ring at 0.8 gets 0.8 * 0.375 =
        // 0.3, and the short hem at 0.56 gets 0.78. A vertex at X = 0 goes with ThighL.
        for (var i = 0; i < mesh.Positions.Count; i++)
            mesh.Weights[i] = BoneWeight.Between(
                hips,
                Rest[mesh.Positions[i].X > 0 ? "ThighR" : "ThighL"],
                0.8f * Maths.InverseLerp(top, 0.55f, mesh.Positions[i].Y)
            );
    }

    private static Mesh CloakMesh()
    {
        // The two upper rings are fixed to the spine and the lower two to the cloth's joints, so
        // the cloak hangs from the shoulders and swings below.
        Ring At(float y, float width, float z, string bone) => R(y, width, 0.045f, z) with { Bone = Rest[bone] };

        var mesh = new MeshBuilder()
            .Loft(
                [
                    At(0.3f, 0.43f, -0.38f, Cloth.Lower),
                    At(0.95f, 0.35f, -0.29f, Cloth.Upper),
                    At(1.4f, 0.29f, -0.21f, "Spine"),
                    At(1.55f, 0.17f, -0.1f, "Spine"),
                ],
                Color.White,
                10
            )
            .Build();
        // The cloak isn't unwrapped like the body and so gets its coordinates here. The widest
        // ring, 0.43 to each side, runs from about 0.02 to 0.98 across; the hem is at 0 and the
        // collar at 1.
        mesh.Uv0.AddRange(
            mesh.Positions.Select(position => new Vector2(
                0.5f + position.X / 0.9f,
                Maths.InverseLerp(0.3f, 1.55f, position.Y)
            ))
        );
        return mesh.Commit();
    }
}
