using Thranvale.Engine.Physics;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>
/// The footing under a house: a connector piece shows only where it meets a neighbour's footing, and shows that
/// neighbour's piece too, so that two houses side by side stand on one plinth.
/// </summary>
public sealed class UnderHouseBehaviour : Component
{
    private const string ToolScene = "LightMapper";
    private const float Reach = 1;

    public Node? DefaultHolder;
    public Node? ConnectorHolder;
    public List<Node> DefaultSegs = [];
    public List<Node> ConnectorSegs = [];

    protected override void OnCreate()
    {
        DefaultHolder = Node.Find("Default");
        ConnectorHolder = Node.Find("Connector");
        DefaultSegs = [.. DefaultHolder?.Children ?? []];
        ConnectorSegs = [.. ConnectorHolder?.Children ?? []];
    }

    protected override void OnEnable()
    {
        if (Node.Scene?.Name != ToolScene)
            StartRoutine(CheckNeighbours(show: true));
    }

    private IEnumerable<Wait> CheckNeighbours(bool show)
    {
        yield return Wait.Frame;
        var turn = Rotations.Yaw(ConnectorHolder?.Rotation.ToEuler().Y ?? 0);
        foreach (var segment in ConnectorSegs)
        {
            var any = false;
            foreach (var direction in DirectionsOf(segment.LocalPosition))
            {
                var ray = new Ray(segment.Position, turn.Rotate(direction));
                if (!Collisions.Raycast(ray, out var hit, Reach, PavementBehaviour.PavementLayer))
                    continue;
                any = true;
                if (hit.Collider.Node.Get<MeshRenderer>() is { } renderer)
                    renderer.Enabled = show;
            }
            if (!any && segment.Get<MeshRenderer>() is { } own)
                own.Enabled = false;
        }
    }

    /// <summary>Along the axis on which the segment lies farther out, or both when it lies as far on each.</summary>
    public static List<Vector3> DirectionsOf(Vector3 local)
    {
        var (x, z) = (MathF.Abs(local.X), MathF.Abs(local.Z));
        var directions = new List<Vector3>(2);
        if (x >= z)
            directions.Add(new Vector3(local.X < 0 ? -1 : 1, 0, 0));
        if (z >= x)
            directions.Add(new Vector3(0, 0, local.Z < 0 ? -1 : 1));
        return directions;
    }
}
