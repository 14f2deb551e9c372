/*
 * Holds the shaders and shared materials that draw the hex map's land, water, roads and walls.
 * Shader code comes in two hooks: shape adjusts a vertex, paint colours a pixel. CellData is put
 * in front of most of them to declare the textures and helper functions, while the terrain's paint
 * declares the noise itself. The terrain's shape is the one place that looks cells up: it blends
 * three cells' ground and side colours and passes the result on in the vertex colour. Publish must
 * have set the noise before the materials are drawn with it; it does not set the cell data
 * texture.
 */
using Thranvale.Engine.Rendering;

namespace Thranvale.Art.Places;

/// <summary>
/// The materials of the hex map. Ground, rivers, roads and water read, per vertex, up to three cells' texels from the
/// cell data texture (indices in uv2, weights in the colour) and blend them: terrain type in alpha, side in blue.
/// The ground's uv0 marks how near a point lies to the top (x) or the foot (y) of a cliff.
/// </summary>
public static class HexLooks
{
    /// <summary>
    /// Must stay equal to the uniform's name inside the shader strings, where it is written out by
    /// hand in CellData and in the terrain's fragment code. Renaming it here alone would leave
    /// those samplers without the noise.
    /// </summary>
    public const string NoiseName = "_HexNoise";

    // Looks up a cell's texel by its index, a row of the map per row of texels.
    private const string CellData = """
        uniform sampler2D _HexCellData;
        uniform vec4 _HexCellData_TexelSize;
        uniform sampler2D _HexNoise;
        vec4 cellData(float index) {
            float row = floor((index + 0.5) * _HexCellData_TexelSize.x);
            float column = index - row * _HexCellData_TexelSize.z;
            return textureLod(_HexCellData, vec2((column + 0.5) * _HexCellData_TexelSize.x, (row + 0.5) * _HexCellData_TexelSize.y), 0.0);
        }
        vec4 noiseAt(vec3 position, float scale) { return textureLod(_HexNoise, position.xz * scale, 0.0); }
        // The player's side is blue, the other red; a border fades over the bridge between two cells.
        vec3 sideTint(vec3 weights, vec4 c1, vec4 c2, vec4 c3) {
            vec3 sides = vec3(c1.b, c2.b, c3.b) * 255.0;
            float own = dot(weights, vec3(equal(floor(sides + 0.5), vec3(1.0))));
            float other = dot(weights, vec3(equal(floor(sides + 0.5), vec3(2.0))));
            return vec3(own, other, 0.0);
        }
        """;

    // The blend of the three cells is linear in the weights, so it is worked out at the vertices, which are never
    // shared; the pixels only add the grain.
    private static readonly Shader TerrainShader = new(
        "Hex Terrain",
        vertex: CellData
            + """
            const vec3 desert = vec3(0.87, 0.74, 0.47);
            const vec3 fertile = vec3(0.47, 0.66, 0.30);
            const vec3 dry = vec3(0.69, 0.66, 0.38);
            const vec3 mountain = vec3(0.56, 0.53, 0.50);
            // Snow sits below white, so that light and shade still model its slopes.
            const vec3 snow = vec3(0.66, 0.72, 0.81);
            vec3 ground(float type) {
                int t = int(type * 255.0 + 0.5);
                return t == 0 ? desert : t == 1 ? fertile : t == 2 ? dry : t == 3 ? mountain : snow;
            }
            void shape(inout Vertex v) {
                vec4 c1 = cellData(v.uv2.x), c2 = cellData(v.uv2.y), c3 = cellData(v.uv2.z);
                vec3 w = v.color.rgb / max(v.color.r + v.color.g + v.color.b, 0.0001);
                vec3 color = ground(c1.a) * w.x + ground(c2.a) * w.y + ground(c3.a) * w.z;
                // Steep faces show bare rock, and the beds of rivers and lakes lie darker.
                color = mix(color, vec3(0.50, 0.45, 0.40), smoothstep(0.75, 0.45, v.normal.y) * 0.8);
                color *= mix(0.62, 1.0, smoothstep(5.5, 7.8, v.position.y));
                // The editor shows the land itself, without the sides of a war.
                #ifndef HEX_MAP_EDIT_MODE
                vec3 side = sideTint(w, c1, c2, c3);
                color = mix(color, vec3(0.30, 0.52, 0.95), side.x * 0.2);
                color = mix(color, vec3(0.92, 0.33, 0.29), side.y * 0.2);
                #endif
                v.color = vec4(color, 1.0);
            }
            """,
        fragment: """
        uniform sampler2D _HexNoise;
        #ifdef GRID_ON
        // How far inside its unperturbed hexagon a point lies, with the outer radius as the unit: 0 on an edge.
        float hexInset(vec2 p) {
            vec2 period = vec2(1.7320508, 3.0);
            vec2 a = mod(p, period) - period * 0.5;
            vec2 b = mod(p - period * 0.5, period) - period * 0.5;
            vec2 q = abs(dot(a, a) < dot(b, b) ? a : b);
            return 0.8660254 - max(q.x, dot(q, vec2(0.5, 0.8660254)));
        }
        #endif
        void paint(inout Surface s) {
            s.color.rgb *= 0.86 + 0.28 * texture(_HexNoise, s.position.xz * 0.02).x;
            // The top of a cliff is edged with pale stone and a dark line where the land breaks off, and its foot
            // lies in shade, so that the drop reads from above whichever way it faces.
            float top = s.uv0.x;
            s.color.rgb = mix(s.color.rgb, vec3(0.80, 0.74, 0.63), smoothstep(0.80, 0.83, top) * 0.9);
            s.color.rgb = mix(s.color.rgb, vec3(0.26, 0.21, 0.18), smoothstep(0.95, 0.97, top));
            s.color.rgb *= 1.0 - 0.32 * smoothstep(0.72, 1.0, s.uv0.y);
            #ifdef GRID_ON
            vec2 cell = (s.position.xz + vec2(8.660254, 15.0)) / 10.0;
            s.color.rgb *= mix(0.45, 1.0, smoothstep(0.015, 0.05, hexInset(cell)));
            #endif
        }
        """
    );

    /// <summary>
    /// Subtracting time from uv0.y carries the pattern toward larger uv0.y. Two noise channels at
    /// different rates are added, so the foam changes shape as it drifts. The sixth power keeps the
    /// water nearly even across its width and fades it at the banks: at uv0.x = 0.5 banks is 1, at
    /// 0.9 it is 1 - 0.8^6, about 0.74, and at 0 or 1 it is 0, where foam alone still adds a little
    /// opacity.
    /// </summary>
    private static readonly Shader RiverShader = new(
        "Hex River",
        fragment: CellData
            + """
            void paint(inout Surface s) {
                float flow = s.uv0.y - time * 0.45;
                float ripple = texture(_HexNoise, vec2(s.uv0.x * 0.15, flow * 0.25)).x;
                float ripple2 = texture(_HexNoise, vec2(s.uv0.x * 0.15 + 0.37, flow * 0.5)).y;
                float foam = smoothstep(0.55, 0.75, ripple * 0.6 + ripple2 * 0.6);
                float banks = 1.0 - pow(abs(s.uv0.x * 2.0 - 1.0), 6.0);
                vec3 color = mix(vec3(0.20, 0.50, 0.72), vec3(0.85, 0.93, 0.98), foam * 0.7);
                s.color = vec4(color, 0.82 * banks + foam * 0.12);
            }
            """
    );

    /// <summary>
    /// The vertex step lifts the road 0.06 along its normal, so that it does not lie in the same
    /// plane as the ground and flicker against it. Opacity grows with uv0.x, and noise shifts the
    /// threshold by up to 0.25 either way to fray the edge: at uv0.x = 0.4 a noise of 1 gives 0.65,
    /// fully opaque, and a noise of 0 gives 0.15, fully clear.
    /// </summary>
    private static readonly Shader RoadShader = new(
        "Hex Road",
        vertex: "void shape(inout Vertex v) { v.position += v.normal * 0.06; }",
        fragment: CellData
            + """
            void paint(inout Surface s) {
                vec4 n = noiseAt(s.position, 0.05);
                float edge = smoothstep(0.18, 0.55, s.uv0.x + (n.x - 0.5) * 0.5);
                vec3 color = vec3(0.70, 0.55, 0.36) * (0.85 + 0.3 * n.y);
                s.color = vec4(color, edge);
            }
            """
    );

    /// <summary>
    /// Two noise channels slide in opposite directions, so the waves do not look like one sheet
    /// being dragged along. Their weights, 0.6 and 0.4, add up to 1 and keep wave within 0 to 1,
    /// which the thresholds below rely on. Sampling by world position lets the pattern run on
    /// unbroken from one cell to the next.
    /// </summary>
    private static readonly Shader WaterShader = new(
        "Hex Water",
        fragment: CellData
            + """
            void paint(inout Surface s) {
                vec2 drift = vec2(time * 0.006, time * 0.004);
                float wave = texture(_HexNoise, s.position.xz * 0.004 + drift).x * 0.6
                    + texture(_HexNoise, s.position.xz * 0.011 - drift).z * 0.4;
                float glint = smoothstep(0.66, 0.74, wave) * 0.18;
                vec3 color = mix(vec3(0.15, 0.40, 0.62), vec3(0.24, 0.55, 0.74), smoothstep(0.3, 0.7, wave));
                s.color = vec4(color + glint, 0.8);
            }
            """
    );

    // The shore's v runs from the water's edge (0) to the dry bank (1), and foam rolls in along it.
    private static readonly Shader ShoreShader = new(
        "Hex Shore",
        fragment: CellData
            + """
            void paint(inout Surface s) {
                float shore = s.uv0.y;
                float wave = sin((shore + time * 0.18) * 6.2831) * 0.5 + 0.5;
                float foam = smoothstep(0.55, 1.0, shore) * (0.5 + 0.5 * wave);
                vec3 color = mix(vec3(0.18, 0.46, 0.68), vec3(0.92, 0.96, 1.0), foam * 0.8);
                s.color = vec4(color, mix(0.78, 0.1, smoothstep(0.7, 1.0, shore)) + foam * 0.2);
            }
            """
    );

    /// <summary>
    /// Reads two sets of coordinates: uv0.y fades the water out toward the bank, from 0.8 opacity
    /// at 0.7 to 0.2 at 1, while uv1 carries the current, which moves toward larger uv1.y. A mesh
    /// for this shader therefore needs both sets.
    /// </summary>
    private static readonly Shader EstuaryShader = new(
        "Hex Estuary",
        fragment: CellData
            + """
            void paint(inout Surface s) {
                float shore = s.uv0.y;
                float flow = texture(_HexNoise, vec2(s.uv1.x * 0.2, s.uv1.y * 0.3 - time * 0.1)).x;
                vec3 color = mix(vec3(0.18, 0.46, 0.68), vec3(0.86, 0.93, 0.98), smoothstep(0.55, 0.8, flow) * 0.6);
                s.color = vec4(color, mix(0.8, 0.2, smoothstep(0.7, 1.0, shore)));
            }
            """
    );

    /// <summary>
    /// Draws the masonry from world position, so the wall's mesh needs no uv. A course is 1 / 1.6 =
    /// 0.625 high, and along x or z a stone is 1 / 0.9, about 1.11, long; odd courses shift by half
    /// a stone. Where an upright and a level joint cross, mortar reaches 2, hence the min before
    /// mixing.
    /// </summary>
    private static readonly Shader WallShader = new(
        "Hex Wall",
        fragment: CellData
            + """
            void paint(inout Surface s) {
                vec2 p = vec2(s.position.x + s.position.z, s.position.y) * vec2(0.9, 1.6);
                p.x += mod(floor(p.y), 2.0) * 0.5;
                vec2 f = fract(p);
                float mortar = step(f.x, 0.07) + step(f.y, 0.1);
                float n = texture(_HexNoise, s.position.xz * 0.3).x;
                vec3 stone = vec3(0.74, 0.70, 0.63) * (0.85 + 0.3 * n);
                s.color = vec4(mix(stone, stone * 0.62, min(mortar, 1.0)), 1.0);
            }
            """
    );

    /// <summary>
    /// Static initialisers run in the order they are written, so these materials must stay below
    /// the shaders; moved above, they would be given null. With GRID_ON this one darkens the cell
    /// borders: the offset (8.66, 15) is half the pattern's period at an outer radius of 10, which
    /// puts a cell's centre on the world's origin.
    /// </summary>
    public static Material Terrain { get; } = new(TerrainShader);
    /// <summary>
    /// The offsets rank the see-through surfaces: roads at -20, water and shore at 0, estuaries at
    /// +5, rivers at +10. Keep that order when adding one, since blended surfaces look different
    /// when drawn in another order.
    /// </summary>
    public static Material Roads { get; } = Clear(RoadShader, Material.TransparentQueue - 20);
    public static Material Rivers { get; } = Clear(RiverShader, Material.TransparentQueue + 10);
    public static Material Water { get; } = Clear(WaterShader, Material.TransparentQueue);
    public static Material Shore { get; } = Clear(ShoreShader, Material.TransparentQueue);
    public static Material Estuaries { get; } = Clear(EstuaryShader, Material.TransparentQueue + 5);
    public static Material Walls { get; } = new(WallShader);

    /// <summary>Publishes the noise that the materials read. A scene with the map calls it once.</summary>
    public static void Publish(ShaderValues globals) => globals.SetTexture(NoiseName, HexNoise.Texture);

    /// <summary>
    /// Each call makes a new material, but the properties above call it once and keep the result,
    /// so a change to one of them shows wherever it is used.
    /// </summary>
    private static Material Clear(Shader shader, int queue)
    {
        var material = new Material(shader) { Blend = Blend.Transparent, IsTwoSided = true };
        // Set after the initialiser, so the given queue stands even if choosing a blend mode
        // affects it.
        material.Queue = queue;
        return material;
    }
}
