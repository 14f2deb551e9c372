/*
 * Builds an outdoor scene under the active stage and returns its root node. Build sets up the
 * camera, sun and fog, then makes the navigation grid and the ground, and hands that same grid to
 * the steps that block parts of it. HeightAt is the shared rule for the land: ground mesh, grid
 * and scattered plants take their heights from it, so they stay in agreement when it changes. Pond
 * likewise ties together the bowl in the land, the water and the strip kept free of plants.
 */
using Thranvale.Art.Modelling;
using Thranvale.Engine;
using Thranvale.Engine.Navigation;
using Thranvale.Engine.Particles;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.Timing;

namespace Thranvale.Playtest.Grounds;

/// <summary>A test ground with some of everything that the renderer draws: a fire in a ring of stones, among trees.</summary>
internal static class Meadow
{
    private const int Stones = 7;
    private const float RingRadius = 4.5f;
    /// <summary>
    /// Trees stay outside this radius, and the hills begin only 3 units beyond it, so the fire and
    /// its ring stand on level ground at height 0.
    /// </summary>
    private const float ClearingRadius = 12;

    private static readonly Color Grass = Color.Hex(0x7BA349);
    private static readonly Color Stone = Color.Hex(0xA09C96);
    private static readonly Color Bark = Color.Hex(0x6E4B32);

    /// <summary>Ripples by a shader of its own.</summary>
    private static readonly Shader Water = new(
        "Water",
        fragment: """
        uniform vec3 foam;
        void paint(inout Surface s) {
            float wave = sin(s.position.z * 5.0 + 2.0 * sin(s.position.x * 1.7 + time) + time);
            s.emission += foam * smoothstep(0.85, 1.0, wave);
        }
        """
    );

    private static readonly Vector2 Pond = new(10, 9);

    /// <summary>The camera looks north. The pond lies to the east.</summary>
    public static Node Build()
    {
        var meadow = Stage.Active.Add("Meadow");
        var (camera, sun) = (meadow.AddChild("Camera", new Vector3(0, 6.5f, -16)), meadow.AddChild("Sun"));
        camera.LookAt(new Vector3(0, 2.2f, 0));
        camera.Add(new Camera { FieldOfView = 45 });
        sun.LocalEuler = new Vector3(42, 55, 0);
        sun.Add<Light>();
        (Atmosphere.Of(Stage.Active).FogStart, Atmosphere.Of(Stage.Active).FogEnd) = (15, 95);

        // Covers 20 units each way from the fire. The surface holds this very grid, so what
        // AddStones and the fire block below takes effect there.
        var grid = new NavGrid(new Rect(-20, -20, 40, 40), place => HeightAt(place));
        meadow.Add(new NavSurface { Grid = grid });
        meadow
            .AddMesh("Ground", new MeshBuilder().Ground(new Rect(-80, -20, 160, 110), 1.8f, HeightAt, ColorAt).Build())
            .CastsShadows = false;
        AddPond(meadow);
        AddStones(meadow.AddChild("Stones"), grid);
        AddFire(meadow.AddChild("Fire"));
        grid.Block(Footprint.Circle(Vector2.Zero, 1));
        AddPlants(meadow);
        return meadow;
    }

    /// <summary>
    /// Multiplies the hills by a ramp that is 0 up to 15 units from the origin and 1 from 40, then
    /// subtracts a bowl that is full within 2 units of Pond and gone at 5.5. The pond's centre is
    /// about 13.5 units out, so the ramp is still 0 there and the height is -1.
    /// </summary>
    public static float HeightAt(Vector2 place)
    {
        // The product of sine and cosine is at least -1, so hills cannot be negative and only the
        // bowl takes land below 0. ColorAt relies on this when it paints low ground bare.
        var hills = 1.6f + MathF.Sin(place.X * 0.13f + 1) * MathF.Cos(place.Y * 0.11f) * 1.6f + place.Length() * 0.04f;
        return hills * Maths.SmoothStep(ClearingRadius + 3, 40, place.Length())
            - Maths.SmoothStep(5.5f, 2, Vector2.Distance(place, Pond));
    }

    private static Color ColorAt(Vector3 point, Vector3 normal)
    {
        var grass = Color.Lerp(
            Grass,
            Color.Hex(0xA3B356),
            0.5f + 0.5f * MathF.Sin(point.X * 0.3f + 2 * MathF.Sin(point.Z * 0.23f))
        );
        // Earth is fully bare within 2 units of the fire and gives way to grass at 4.5, where the
        // stones stand. By the pond it is fully bare from -0.3 down, the level of the water.
        var bare = MathF.Max(Maths.SmoothStep(4.5f, 2, point.Length()), Maths.SmoothStep(0, -0.3f, point.Y));
        return Color.Lerp(grass, Color.Hex(0xB8996A), bare);
    }

    private static void AddPond(Node meadow)
    {
        var water = new Material(Water) { Blend = Blend.Transparent, Color = Color.Hex(0x4FA3C7, 0.85f) };
        water.SetColor("foam", Color.White * 0.15f);
        // At a width of 11 the square just spans the bowl. Its outer parts lie hidden beneath
        // higher ground, so the land draws the shoreline.
        var pond = meadow.AddMesh("Pond", Mesh.Quad, Pond.AtHeight(-0.3f), water).Node;
        (pond.LocalEuler, pond.LocalScale) = (new Vector3(90, 0, 0), new Vector3(11));
    }

    private static void AddStones(Node stones, NavGrid grid)
    {
        for (var i = 0; i < Stones; i++)
        {
            // Stones stand 360/7 degrees apart, starting at the far side from the camera. Height
            // follows z: the first, at z 4.5, gets 1.79, while those nearest the camera get about
            // 0.76 and leave the fire in view.
            var place = Rotations.Yaw(360f * i / Stones).Rotate(Vector3.UnitZ * RingRadius);
            var height = 1.25f + 0.12f * place.Z;
            stones.AddMesh(
                "Stone",
                new MeshBuilder(i).Rock(Vector3.UnitY * height * 0.6f, new(0.75f, height, 0.6f), Stone).Build(),
                place
            );
            grid.Block(Footprint.Circle(place.XZ(), 0.7f));
        }
        // Merging comes after the loop, when all the stones are there to be merged.
        Scenery.Merge(stones);
    }

    private static void AddFire(Node fire)
    {
        var b = new MeshBuilder();
        b.Torus(Vector3.UnitY * 0.05f, 0.8f, 0.18f, Stone.Darker(0.25f));
        b.Around(5, _ => b.Prism(new(0, 0, 0.6f), new(0, 0.55f, 0.05f), 0.1f, 0.07f, Bark));
        fire.AddMesh("Hearth", b.Build());
        fire.AddChild("Light", Vector3.UnitY)
            .Add(
                new Light
                {
                    Kind = LightKind.Point,
                    Color = Color.Hex(0xFF8030),
                    Intensity = 0.6f,
                    Range = 6,
                }
            );
        var top = fire.AddChild("Flames", Vector3.UnitY * 0.35f);
        top.Add(
            new ParticleSystem
            {
                Material = Material.Effect(Blend.Transparent, Texture.SoftDisc),
                Emitter = Emitter.Cone(0.3f, 8),
                Rate = 70,
                Lifetime = (0.6f, 1),
                Speed = (1, 1.8f),
                Size = (0.8f, 1.2f),
                SizeOverLife = new Curve(1, 0.8f, 0.2f),
                ColorOverLife = Gradient.Fading(Color.Hex(0xFFD24A), Color.Hex(0xE8431C)),
            }
        );
        top.Add(
            new ParticleSystem
            {
                Emitter = Emitter.Cone(0.3f, 25),
                Rate = 14,
                Lifetime = (1, 2),
                Speed = (1.5f, 2.5f),
                Size = 0.14f,
                Facing = Facing.Velocity,
                Proportions = new Vector3(1, 3, 1),
                ColorOverLife = Gradient.Fading(Color.Hex(0xFFE9A0), Color.Hex(0xFF7020)),
            }
        );
    }

    private static void AddPlants(Node meadow)
    {
        var (pine, oak, tuft) = (new MeshBuilder(), new MeshBuilder(), new MeshBuilder());
        // Both trunks start one unit below the origin, so that no gap shows under them on a slope.
        pine.Prism(-Vector3.UnitY, Vector3.UnitY * 1.5f, 0.3f, 0.2f, Bark, 5);
        // Tiers start at heights 1, 2.1 and 3.2 and end at 3.3, 4.3 and 5.3, so each overlaps the
        // next and hides the trunk between.
        for (var tier = 0; tier < 3; tier++)
            pine.Cone(
                new(0, 1 + tier * 1.1f, 0),
                new(0, 3.3f + tier, 0),
                1.6f - tier * 0.38f,
                Color.Hex(0x3F7A4A).Lighter(tier * 0.04f),
                7
            );
        oak.Tube([-Vector3.UnitY, new(0.1f, 1.2f, 0), new(-0.1f, 2.6f, 0)], 0.4f, 0.18f, Bark, 5);
        oak.Rock(new(0, 3.3f, 0), new(1.7f, 1.4f, 1.7f), Color.Hex(0x6FA042), sides: 7)
            .Rock(new(1.1f, 2.6f, -0.4f), Vector3.One, Color.Hex(0x86AD45));
        tuft.Around(3, blade => tuft.Cone(new(0, 0, 0.05f), new(0, 0.28f + 0.07f * blade, 0.16f), 0.06f, Grass, 3));

        Scatter(meadow, pine, count: 150, ClearingRadius, 70);
        Scatter(meadow, oak, count: 70, ClearingRadius, 55);
        Scatter(meadow, tuft, count: 350, 4, 18).CastsShadows = false;
    }

    /// <summary>
    /// Draws random places until enough have been accepted, so the ring between the two radii must
    /// leave room to plant: with from at or above to, the loop would not end.
    /// </summary>
    private static InstancedRenderer Scatter(Node meadow, MeshBuilder plant, int count, float from, float to)
    {
        var (plants, random) = (meadow.Add(new InstancedRenderer(plant.Build())), Rng.Visual);
        while (plants.Count < count)
        {
            var place = random.InUnitCircle() * to;
            // The camera stands at z -16 and looks north. Trees are therefore refused south of z
            // -2, while tufts, whose inner radius is 4, may grow there.
            var blocksView = from >= ClearingRadius && place.Y < -2;
            if (place.Length() > from && !blocksView && Vector2.Distance(place, Pond) > 6)
                plants.Add(
                    place.AtHeight(HeightAt(place)),
                    random.Range(0f, 360),
                    random.Range(0.8f, 1.3f),
                    Color.White.Darker(random.Range(0, 0.15f))
                );
        }
        return plants;
    }
}
