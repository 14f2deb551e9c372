using Thranvale.Engine.Physics;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>
/// A paving piece whose edges follow what lies under them: over more paving an edge blends in, over open ground it
/// shows its kerb. It looks under one edge a frame, and again every ten seconds.
/// </summary>
public sealed class PavementBehaviour : Component
{
    public const string MainTag = "PavementMain";
    public const Layers PavementLayer = (Layers)(1 << 10);
    private const float RecheckSeconds = 10;

    public List<Node> CheckPoints = [];

    protected override void OnStart()
    {
        CheckPoints = [.. Node.Children.Where(child => child.Tag != MainTag)];
        StartRoutine(Check());
    }

    private IEnumerable<Wait> Check()
    {
        while (true)
        {
            foreach (var point in CheckPoints)
            {
                Look(point);
                yield return Wait.Frame;
            }
            yield return Wait.Seconds(RecheckSeconds);
        }
    }

    private static void Look(Node point)
    {
        var down = new Ray(point.Position + Vector3.UnitY, -Vector3.UnitY);
        var hit = Collisions.Raycast(down, out var found, layers: PavementLayer);
        if (hit && found.Collider.Node.Tag != MainTag)
            return;
        if (point.Name == "Side")
            point.SetActive(!hit);
        else if (point.Name == "SideBlend")
            point.SetActive(hit);
    }
}
