using Thranvale.Engine.Rendering;

namespace Thranvale.Client.WorldMap;

/// <summary>An arch from one cell to another, over the map: from an attacker to what it fights for, or to what it guards.</summary>
public sealed class WarbandConnectingLineBehaviour : Component
{
    private const int Points = 11;

    public LineRenderer Line = null!;
    public Node p0 = null!;
    public Node p1 = null!;
    public float MiddleElevation = 5;
    public Vector3 pMiddle;

    protected override void OnCreate()
    {
        Line = Node.Require<LineRenderer>();
        p0 ??= Node.Find("p0")!;
        p1 ??= Node.Find("p1")!;
        Line.InWorldSpace = true;
        for (var k = 0; k < Points; k++)
            Line.Points.Add(default);
    }

    /// <summary>A quadratic curve through the raised midpoint, in eleven points, the last on the end itself.</summary>
    protected override void OnLateFrame()
    {
        var (start, end) = (p0.Position, p1.Position);
        pMiddle = (start + end) / 2 + Vector3.UnitY * MiddleElevation;
        for (var k = 0; k < Points - 1; k++)
        {
            var t = k / (float)Points;
            Line.Points[k] = (1 - t) * (1 - t) * start + 2 * t * (1 - t) * pMiddle + t * t * end;
        }
        Line.Points[Points - 1] = end;
    }
}
