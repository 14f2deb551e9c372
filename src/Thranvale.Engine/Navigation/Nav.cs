namespace Thranvale.Engine.Navigation;

/// <summary>Questions about the walkable surface that is shown. With none shown, nothing is found.</summary>
public static class Nav
{
    internal static NavSystem System => Application.Service<NavSystem>();

    public static bool TryFindNearest(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        nearest = point;
        return System.Grid?.TryFindNearest(point, maxDistance, out nearest) ?? false;
    }

    /// <summary>True for a complete or a partial path.</summary>
    public static bool FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        return System.Finder?.Find(from, to, path) ?? false;
    }
}
