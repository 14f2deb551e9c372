using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>
/// A field of clouds scattered over a rectangle where a height map's green is high, each as broad as its blue, which
/// sweeps south as a whole.
/// </summary>
public sealed class CloudsGenerator : Component
{
    private const float Altitude = 150;
    private const float SweepSpeed = 100;

    public float Density = 2;
    public Func<Node>[] Templates = [];
    public Vector3 StartPos;
    public Vector3 EndPos = new(100, 0, 100);
    public Texture? HeightMap;

    protected override void OnStart()
    {
        if (HeightMap is null || Templates.Length == 0)
            return;
        var d = Density;
        var z = StartPos.Z;
        while (z < EndPos.Z)
        {
            z += Rng.Visual.Range(0.5f * d, 1.5f * d);
            var x = StartPos.X;
            while (x < EndPos.X)
            {
                x += Rng.Visual.Range(d / 5, 5 * d);
                Sample(x, z);
            }
        }
    }

    protected override void OnFrame() => Node.Position += new Vector3(0, 0, -SweepSpeed * Time.Delta);

    private void Sample(float x, float z)
    {
        var map = HeightMap!;
        // The last step of a row can overshoot the map, whose edge texels then serve, as a clamped texture's do.
        var column = Math.Clamp((int)(x * map.Width / (EndPos.X - StartPos.X)), 0, map.Width - 1);
        var row = Math.Clamp((int)(z * map.Height / (EndPos.Z - StartPos.Z)), 0, map.Height - 1);
        var texel = map.Texels[row * map.Width + column];
        if (texel.G / 255f < 0.75f)
            return;

        var cloud = Rng.Visual.Pick(Templates).Instantiate(Node);
        var breadth = 200 * texel.B / 255f;
        (cloud.Position, cloud.LocalRotation, cloud.LocalScale) = (
            new Vector3(x, Altitude, z),
            Quaternion.Identity,
            new Vector3(breadth, 10, breadth)
        );
        cloud.SetActive(true);
    }
}
