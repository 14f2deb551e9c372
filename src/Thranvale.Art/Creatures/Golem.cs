/*
 * Shapes a stone giant that uses Humanoid for its clips and gear but has its own proportions. Rig
 * sets wider shoulders and a longer reach, and Body then models each bone directly instead of
 * calling Extremities, so changes to the shared limbs do not reach it. Humanoid.Model still adds a
 * weapon or shield after Body.
 */
using Thranvale.Art.Figures;
using Thranvale.Art.Modelling;
using Thranvale.Engine.Scenes;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Creatures;

/// <summary>Boulders held together by a light, with something growing on its shoulders.</summary>
internal sealed record Golem(Color Hide, Color Accent, Color Eyes, bool HasCrystals = false)
    : Humanoid(Hide, Accent, Eyes)
{
    public override float Radius => 0.6f;

    /// <summary>Its head sits low between the shoulders, so the top of it is well under a hero's height.</summary>
    public override float Height => 1.8f;

    public override Node Rig() => Biped.Rig(shoulders: 0.55f, reach: 1.35f);

    protected override void Body(MeshBuilder b, Armature bones)
    {
        // Keeps one set of rock settings for the plain boulders, so callers give only place, radii
        // and how far to darken Hide.
        void Stone(Vector3 at, Vector3 radii, float shade = 0) => b.Rock(at, radii, Hide.Darker(shade), 0.14f, 5);

        bones.Model(b, "Hips", () => Stone(default, V(0.33f, 0.22f, 0.27f), 0.2f));
        bones.Model(b, "Spine", () =>
            b.Rock(V(0, 0.36f), V(0.56f, 0.42f, 0.42f), Hide, 0.1f, 7).Gem(V(0, 0.3f, 0.38f), 0.11f, Eyes)
        );
        bones.Model(b, Biped.Head, () =>
            AddEyes(
                b.BevelledBox(V(0, 0.2f, 0.16f), V(0.34f, 0.3f, 0.34f), 0.06f, Hide.Lighter(0.08f)),
                V(0.08f, 0.22f, 0.33f),
                0.05f
            )
        );
        bones.ModelPair(b, "Arm", () =>
        {
            Stone(V(0.04f, -0.04f), V(0.27f, 0.32f, 0.27f));
            // The scope covers both kinds of growth, so the plain rock asks for a glow of 0, and
            // the glow ends with the block.
            using (b.Glowing(HasCrystals ? 0.6f : 0))
            {
                if (HasCrystals)
                    b.Cone(V(0, 0.1f), V(0.16f, 0.68f, -0.06f), 0.12f, Accent, 4)
                        .Cone(V(0.1f, 0.05f), V(0.42f, 0.38f), 0.09f, Accent, 4);
                else
                    b.Rock(V(0, 0.17f), V(0.27f, 0.13f, 0.27f), Accent, 0.15f, 5);
            }
        });
        bones.ModelPair(b, "Forearm", () => Stone(V(0, -0.14f), V(0.19f, 0.27f, 0.19f), 0.12f));
        bones.ModelPair(b, "Hand", () => Stone(V(0, -0.1f), new Vector3(0.24f)));
        bones.ModelPair(b, "Thigh", () => Stone(V(0.08f, -0.2f), V(0.19f, 0.28f, 0.2f), 0.12f));
        // Body models no Foot bones, so this block, centred at -0.23 and 0.46 tall, reaches down
        // to -0.46 and stands as the foot too.
        bones.ModelPair(b, "Calf", () =>
            b.TaperedBox(V(0.08f, -0.23f, 0.03f), V(0.34f, 0.46f, 0.42f), new Vector2(0.22f), Hide)
        );
    }
}
