/*
 * Turns a Mob into a finished Figure. PlanOf or MercenaryOf picks a BodyPlan with its colours,
 * scale and gear, and the private Build makes the rig, three meshes of falling detail, the
 * animator, and the points for aiming and shooting from it. Bosses also get spawn points for their
 * skills, and the others a ragdoll. Bones are found by name here, so a plan's rig has to contain
 * the names that are asked for.
 */
using BrinServer;
using Thranvale.Art.Clips;
using Thranvale.Art.Figures;
using Thranvale.Art.Gear;
using Thranvale.Art.Modelling;
using Thranvale.Engine.Animation;
using Thranvale.Engine.Physics;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Shared.Catalog;
using static Thranvale.Art.Icons.Pigments;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Creatures;

/// <summary>Every mob, mercenary and boss. Each is one skinned mesh.</summary>
public static class CreatureModels
{
    private const float AimHeight = 0.58f;

    /// <summary>The share of its round shapes' sides that a figure keeps when it is far away.</summary>
    internal const float FarDetail = 0.5f;

    /// <summary>
    /// The place in this list is the number in the spawn point's name: SkillSpawn0 is on the head,
    /// 1 and 3 are both on the left hand, and 2 is on the right.
    /// </summary>
    private static readonly string[] SkillSpawnBones = [Biped.Head, "HandL", "HandR", "HandL"];

    public static Figure Build(Mob mob) => Build(mob, PlanOf(mob), mob);

    /// <summary>A squad's soldier of the guild war, in the player's side's colour or the other side's.</summary>
    public static Figure Mercenary(Mob kind, bool allied) =>
        Build(kind, MercenaryOf(kind, allied ? AllyCloth : EnemyCloth), (kind, allied));

    private static readonly Color AllyCloth = Hex(0x2F6FB5);
    private static readonly Color EnemyCloth = Hex(0xB5382F);

    /// <summary>
    /// meshKey has to tell apart whatever changes the mesh. A mercenary's key therefore carries its
    /// side, and differs from the bare Mob that the ordinary knight uses; with one key for both,
    /// their colours could not differ.
    /// </summary>
    private static Figure Build(Mob mob, BodyPlan plan, object meshKey)
    {
        // Rests on the order of the enum: a mob placed after Demon counts as a boss, and gets the
        // boss's clips and spawn points.
        var isBoss = mob >= Mob.Demon;
        var (root, bones) = (new Node($"{mob}"), new Armature(plan.Rig()));
        // Carries the scale in place of the root, which stays at 1. Whatever hangs from the root,
        // such as the aim point, must therefore be given measures that are scaled already.
        var scaled = root.AddChild("");
        var mesh = KeptMesh(meshKey, b => plan.Model(b, bones));
        // The same plan modelled again with less detail, under a key of its own so that it does
        // not collide with the full mesh.
        var far = KeptMesh((meshKey, "far"), b =>
        {
            b.Detail = FarDetail;
            plan.Model(b, bones);
        });
        var farthest = KeptMesh((meshKey, "farthest"), b =>
        {
            b.Detail = MeshBuilder.Coarse;
            plan.Model(b, bones);
        });
        scaled
            .AddChild("SkinnedMesh")
            .Add(
                new SkinnedMeshRenderer
                {
                    Mesh = mesh,
                    FarMesh = far,
                    FarthestMesh = farthest,
                    Skin = bones.BindTo(scaled),
                    Reach = 1.2f,
                }
            );
        scaled.LocalScale = new Vector3(plan.Scale);
        // A boss ignores the clips of its plan, so even the golem among them moves by the unarmed
        // fighter's states and needs a rig that suits them.
        root.Add(new Animator { States = isBoss ? CreatureClips.Boss : plan.Clips });

        if (isBoss)
            AddSkillSpawns(bones.Rig);
        else
            AddRagdoll(bones.Rig, plan);
        // Hung under the scaled node, so its place shrinks and grows with the body: at a scale of
        // 0.7 the height of 1.4 becomes 0.98. Only a humanoid with a bow shoots arrows; other
        // ranged mobs throw bolts in the colour of their eyes.
        if (mob.IsRanged())
            scaled.AddChild(
                WeaponModels.Launcher(
                    "MobProjectile",
                    V(0, 1.4f, 0.6f),
                    plan is Humanoid { Weapon: WeaponType.Bow }
                        ? WeaponModels.Arrow
                        : () => WeaponModels.Bolt(plan.Eyes)
                )
            );

        // For a crawler scaled by 1.15 this is 1.2 * 1.15 = 1.38, which puts the aim point at
        // about 0.8 and makes the radius 0.7 * 1.15 = 0.805.
        var height = plan.Height * plan.Scale;
        return new Figure(root, root.AddChild("AimPoint", V(0, height * AimHeight)), height, plan.Radius * plan.Scale);
    }

    /// <summary>
    /// Puts the side's colour in the accent, and for the knight on the shield too. Kinds other than
    /// these three fall back to PlanOf, where the side makes no difference to their looks.
    /// </summary>
    private static BodyPlan MercenaryOf(Mob kind, Color side) =>
        kind switch
        {
            Mob.Knight => new Mercenary(Flesh, side, Soot, ArmorClass.Heavy)
            {
                Weapon = WeaponType.Sword,
                HasShield = true,
                ShieldCloth = side,
                Grade = 1,
            },
            Mob.Berserker => new Mercenary(Flesh, side, Soot, ArmorClass.None)
            {
                Scale = 1.08f,
                Weapon = WeaponType.GreatAxe,
            },
            Mob.Ranger => new Mercenary(Flesh, side, Soot, ArmorClass.Medium) { Weapon = WeaponType.Bow, Grade = 1 },
            _ => PlanOf(kind),
        };

    /// <summary>
    /// The colours are hide, accent and eyes, in that order, and a plan without a Scale stays at 1.
    /// A mob without a case here throws as soon as its figure is built, so a new one needs an
    /// entry.
    /// </summary>
    private static BodyPlan PlanOf(Mob mob) =>
        mob switch
        {
            Mob.GoblinCutthroat => new Goblin(Hex(0x7DB04A), Hex(0x8A3F2E), Gold)
            {
                Scale = 0.72f,
                Weapon = WeaponType.Sword,
            },
            Mob.TimberWolf => new Hound(Hex(0x77706C), Hex(0xB8AFA2), Gold),
            Mob.GoblinArcher => new Goblin(Hex(0x8FB85A), Hex(0x5B4630), Gold)
            {
                Scale = 0.7f,
                Weapon = WeaponType.Bow,
            },
            Mob.MossGolem => new Golem(Hex(0x8B8F88), Hex(0x5E9A3E), Venom) { Scale = 1.35f },
            Mob.SandSkeleton => new Skeleton(Hex(0xEADDB8), Hex(0xB5482E), Fire)
            {
                Weapon = WeaponType.Sword,
                HasShield = true,
            },
            Mob.DuneScorpion => new Crawler(Hex(0x9C5A2C), Hex(0xD9A03E), Blood, HasSting: true),
            Mob.TombPriest => new Skeleton(Hex(0xDCCB9E), Hex(0x23808A), Frost, IsHooded: true)
            {
                Weapon = WeaponType.Staff,
            },
            Mob.SandstoneColossus => new Golem(Hex(0xC99A5E), Hex(0x2F9A96), Frost) { Scale = 1.55f },
            Mob.BogGoblin => new Goblin(Hex(0x5E8F7A), Hex(0x5A4A2A), Venom)
            {
                Scale = 0.78f,
                Weapon = WeaponType.Mace,
            },
            Mob.MireSpider => new Crawler(Hex(0x463A3C), Venom, Blood),
            Mob.MarshWraith => new Wraith(Hex(0x47665A), Hex(0x9AB87A), Venom),
            Mob.SwampTroll => new Brute(Hex(0x6F8C55), Hex(0x5A4028), Gold) { Scale = 1.4f, Weapon = WeaponType.Mace },
            Mob.FrozenWarrior => new Soldier(Hex(0x9CC4DC), Hex(0x33589C), Frost, ArmorClass.Heavy)
            {
                Weapon = WeaponType.Axe,
                Grade = 1,
            },
            Mob.WinterWolf => new Hound(Hex(0xB9C9DA), Color.White, Azure) { Scale = 1.15f },
            Mob.IceWraith => new Wraith(Hex(0x5F8CC4), Color.White, Frost),
            Mob.GlacierGolem => new Golem(Hex(0x8FBADC), Hex(0xD9F4FF), Azure, HasCrystals: true) { Scale = 1.5f },
            Mob.DeepGoblin => new Goblin(Hex(0xA79AC4), Hex(0x3B3648), Frost)
            {
                Scale = 0.76f,
                Weapon = WeaponType.Axe,
                Grade = 1,
            },
            Mob.CrystalSpider => new Crawler(Hex(0x54468A), Frost, Violet) { Scale = 1.15f },
            Mob.BoneArcher => new Skeleton(Hex(0xD5D2C8), Hex(0x5E3A8E), Violet, IsHooded: true)
            {
                Weapon = WeaponType.Bow,
            },
            Mob.CaveTroll => new Brute(Hex(0x7C8498), Hex(0x3E3326), Fire) { Scale = 1.5f, Weapon = WeaponType.Axe },
            Mob.CinderKnight => new Soldier(Soot, Hex(0x9E2426), Fire, ArmorClass.Heavy)
            {
                Scale = 1.08f,
                Weapon = WeaponType.Sword,
                Grade = 3,
            },
            Mob.EmberHound => new Hound(Hex(0x3E3238), Hex(0xE2622A), Gold) { Scale = 1.15f },
            Mob.FireImp => new Goblin(Hex(0xD9482E), Hex(0x4A2226), Gold, IsImp: true)
            {
                Scale = 0.66f,
                Weapon = WeaponType.Staff,
            },
            Mob.MagmaGolem => new Golem(Hex(0x4A3C3E), Fire, Gold, HasCrystals: true) { Scale = 1.6f },
            Mob.Knight => new Soldier(Flesh, Hex(0x33589C), Soot, ArmorClass.Heavy)
            {
                Weapon = WeaponType.Sword,
                HasShield = true,
                Grade = 1,
            },
            Mob.Berserker => new Soldier(Flesh, Hex(0x8C3B32), Soot, ArmorClass.None)
            {
                Scale = 1.06f,
                Weapon = WeaponType.GreatAxe,
            },
            Mob.Ranger => new Soldier(Flesh, Hex(0x5B4630), Soot, ArmorClass.Medium)
            {
                Weapon = WeaponType.Bow,
                Grade = 1,
            },
            Mob.Demon => new Brute(Hex(0xB5302E), Hex(0x42222E), Gold, IsDemon: true) { Scale = 2.9f },
            Mob.CaveCrasher => new Golem(Hex(0x565A74), Violet, Frost, HasCrystals: true) { Scale = 3 },
            _ => throw new ArgumentOutOfRangeException(nameof(mob)),
        };

    /// <summary>
    /// Expects the head and both hands in the rig, which a new boss's plan must provide.
    /// </summary>
    private static void AddSkillSpawns(Node rig)
    {
        foreach (var (i, bone) in SkillSpawnBones.Index())
            rig.FindDescendant(bone)!.AddChild($"SkillSpawn{i}");
    }

    /// <summary>
    /// Gives each limb of the plan a collider and a rigid body on its bone. The colliders start
    /// disabled, so they take no part until something switches them on. A plan with its own rig
    /// must also override Limbs if that rig lacks any of the default bones.
    /// </summary>
    private static void AddRagdoll(Node rig, BodyPlan plan)
    {
        foreach (var (name, middle, radius) in plan.Limbs)
        {
            var bone = rig.FindDescendant(name)!;
            bone.Add(
                new SphereCollider
                {
                    Center = middle,
                    Radius = radius,
                    Enabled = false,
                }
            );
            bone.Add<RigidBody>();
        }
    }
}
