using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Navigation;

/// <summary>
/// While enabled, cuts its footprint out of the walkable surface, at the place where it was enabled. On a node whose
/// agent is enabled it cuts nothing: agents keep clear of each other by themselves.
/// </summary>
public sealed class NavObstacle : Component
{
    private NavGrid? cutFrom;
    private Footprint cut;

    /// <summary>In the node's own x and z.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Added all round <see cref="Size"/>; by itself it makes a circle.</summary>
    public float Radius { get; set; }

    protected override void OnEnable() => Nav.System.Add(this);

    protected override void OnDisable()
    {
        Nav.System.Remove(this);
        CutFrom(null);
    }

    internal void CutFrom(NavGrid? grid)
    {
        if (grid == cutFrom)
            return;

        cutFrom?.Unblock(cut);
        cutFrom = grid is null || Node.Get<NavAgent>() is { Enabled: true } ? null : grid;
        if (cutFrom is null)
            return;

        var scale = Vector2.Abs(Node.WorldScale.XZ());
        cut = new Footprint(Node.Position.XZ(), Size * scale / 2, Node.Rotation.ToEuler().Y, Radius * scale.X);
        cutFrom.Block(cut);
    }
}
