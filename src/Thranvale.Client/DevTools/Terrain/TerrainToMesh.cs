using Thranvale.Engine.Physics;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.DevTools.Terrain;

/// <summary>
/// Turns a terrain into an ordinary mesh object, every <see cref="simplification"/>th sample, and bakes its look into
/// one picture by drawing it from straight above.
/// </summary>
public sealed class TerrainToMesh : Component
{
    /// <summary>Above this many vertices a mesh needs indices wider than 16 bits.</summary>
    public const int MostNarrowVertices = 65536;

    public Engine.Rendering.Terrain? terrain;
    public int simplification = 1;
    public string meshName = "TerrainMesh";
    public int bakedTextureSize = 1024;

    /// <summary>What the baked picture is called where it is shown.</summary>
    public string textureOutputName = "BakedTerrainTexture";

    public static bool NeedsWideIndices(Mesh mesh) => mesh.Positions.Count > MostNarrowVertices;

    public Node? ConvertTerrainToMesh()
    {
        if (terrain is null)
        {
            Log.Error("Terrain is not assigned!");
            return null;
        }
        Log.Info("Starting terrain conversion...");
        var mesh = BuildMesh(terrain.Data, simplification, meshName);
        Log.Info($"Mesh created with {mesh.Positions.Count} vertices and {mesh.Indices.Count / 3} triangles");

        var converted = terrain.Node.Scene!.Add(new Node(meshName) { LocalPosition = terrain.Node.Position });
        var material = terrain.MaterialTemplate?.Copy() ?? new Material();
        converted.Add(new MeshRenderer { Mesh = mesh, Material = material });
        converted.Add<MeshCollider>().SetTriangles([.. mesh.Positions], [.. mesh.Indices]);
        Log.Info("Terrain conversion completed!");
        return converted;
    }

    /// <summary>A grid of the resolution over the step, each vertex at a sample and lit by its neighbours' slope.</summary>
    public static Mesh BuildMesh(TerrainData data, int step, string name)
    {
        var (resolution, size) = (data.HeightmapResolution, data.Size);
        var side = resolution / step;
        var mesh = new Mesh(name);
        for (var r = 0; r < side; r++)
        for (var c = 0; c < side; c++)
        {
            var (hx, hy) = (Math.Min(c * step, resolution - 1), Math.Min(r * step, resolution - 1));
            var (u, v) = (c / (side - 1f), r / (side - 1f));
            mesh.Positions.Add(new Vector3(size.X * u, size.Y * data.Heights[hy, hx], size.Z * v));
            mesh.Uv0.Add(new Vector2(u, v));
            mesh.Normals.Add(NormalAt(data, hx, hy));
            mesh.Colors.Add(data.MixAt((int)(u * (data.AlphamapWidth - 1)), (int)(v * (data.AlphamapHeight - 1))));
        }
        for (var r = 0; r < side - 1; r++)
        for (var c = 0; c < side - 1; c++)
        {
            var i = r * side + c;
            mesh.Indices.AddRange([i, i + side, i + 1, i + 1, i + side, i + side + 1]);
        }
        return mesh.Commit();
    }

    /// <summary>The middle term is 2 whatever the spacing of the grid, as the heights' differences are in units of it.</summary>
    public static Vector3 NormalAt(TerrainData data, int x, int y)
    {
        float At(int column, int row) =>
            data.Heights[
                Math.Clamp(row, 0, data.HeightmapResolution - 1),
                Math.Clamp(column, 0, data.HeightmapResolution - 1)
            ];
        var (left, right, down, up) = (At(x - 1, y), At(x + 1, y), At(x, y - 1), At(x, y + 1));
        return Vector3.Normalize(new Vector3((left - right) * data.Size.Y, 2, (down - up) * data.Size.Y));
    }

    /// <summary>Bakes, and says how large the picture came out.</summary>
    public Sprite? BakeTerrainTexture()
    {
        var baked = BakeTerrainTextures();
        if (baked is not null)
            Log.Info($"Texture baking completed! Size: {(int)baked.Size.X}x{(int)baked.Size.Y}");
        return baked;
    }

    /// <summary>Draws the terrain from above without fog, and gives a copy of the picture.</summary>
    public Sprite? BakeTerrainTextures()
    {
        if (terrain is null)
        {
            Log.Error("Terrain is not assigned!");
            return null;
        }
        Log.Info("Baking terrain textures...");
        var (origin, size) = (terrain.Node.Position, terrain.Data.Size);
        var eye = terrain.Node.Scene!.Add(
            new Node("TerrainBakingCamera")
            {
                LocalPosition = origin + new Vector3(size.X / 2, size.Y + 50, size.Z / 2),
                LocalEuler = new Vector3(90, 0, 0),
            }
        );
        using var target = new RenderTarget(bakedTextureSize, bakedTextureSize);
        var camera = eye.Add(
            new Camera
            {
                OrthographicSize = MathF.Max(size.X, size.Z) / 2,
                NearClip = 0.1f,
                FarClip = size.Y + 100,
                Target = target,
            }
        );

        var air = Atmosphere.Of(terrain.Node.Scene);
        var kept = (air.FogStart, air.FogEnd, air.SkyLight, air.GroundLight);
        (air.FogStart, air.FogEnd, air.SkyLight, air.GroundLight) = (
            float.MaxValue / 2,
            float.MaxValue,
            Color.White,
            Color.White
        );
        camera.Render();
        var baked = target.Snapshot();
        (air.FogStart, air.FogEnd, air.SkyLight, air.GroundLight) = kept;

        eye.DestroyNow();
        Log.Info("Terrain texture baked (runtime only)");
        return baked;
    }
}
