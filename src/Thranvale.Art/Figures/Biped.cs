using Thranvale.Engine.Scenes;

namespace Thranvale.Art.Figures;

/// <summary>The skeleton of anything on two legs. At rest its limbs hang straight down, and it is about 2 tall.</summary>
public static class Biped
{
    public const string Head = "Bip01_Head";

    /// <param name="shoulders">How far each is from the middle.</param>
    /// <param name="reach">The length of the arms, as a multiple of a hero's.</param>
    internal static Node Rig(float shoulders = 0.31f, float reach = 1)
    {
        var rig = new Node("Rig");
        var hips = rig.AddChild("Hips", new Vector3(0, 0.88f, 0));
        var spine = hips.AddChild("Spine", new Vector3(0, 0.14f, 0));
        spine.AddChild(Head, new Vector3(0, 0.54f, 0));
        foreach (var (side, x) in Sides)
        {
            // A weapon is modelled upright with its edge toward z, and so stands out of the fist.
            spine
                .AddChild($"Arm{side}", new Vector3(x * shoulders, 0.42f, 0))
                .AddChild($"Forearm{side}", new Vector3(0, -0.28f * reach, 0))
                .AddChild($"Hand{side}", new Vector3(0, -0.26f * reach, 0))
                .AddChild($"WeaponAdd{side}", new Vector3(0, -0.07f, 0))
                .LocalEuler = new Vector3(90, 0, 0);
            hips.AddChild($"Thigh{side}", new Vector3(x * 0.125f, -0.02f, 0))
                .AddChild($"Calf{side}", new Vector3(0, -0.4f, 0))
                .AddChild($"Foot{side}", new Vector3(0, -0.35f, 0));
        }
        return rig;
    }

    internal static (string Suffix, float X)[] Sides { get; } = [("R", 1), ("L", -1)];
}
