namespace Thranvale.Engine.Navigation;

public enum PathStatus
{
    /// <summary>The start or the target is nowhere near walkable ground.</summary>
    None,
    Complete,

    /// <summary>The target cannot be reached; the path ends as near to it as one can get.</summary>
    Partial,
}

/// <summary>The corners of a way over the ground, beginning with its start. Keep one and fill it again.</summary>
public sealed class NavPath
{
    public PathStatus Status { get; internal set; }
    public IReadOnlyList<Vector3> Corners => Points;

    internal List<Vector3> Points { get; } = [];

    /// <summary>The point that was asked for, which the last corner may fall short of.</summary>
    internal Vector3 Target { get; set; }

    internal void Clear()
    {
        Status = PathStatus.None;
        Points.Clear();
    }

    internal void CopyFrom(NavPath other)
    {
        (Status, Target) = (other.Status, other.Target);
        Points.Clear();
        Points.AddRange(other.Points);
    }
}
