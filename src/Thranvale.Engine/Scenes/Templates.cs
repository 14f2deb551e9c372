namespace Thranvale.Engine.Scenes;

/// <summary>A template is a function that builds a detached, fully wired object. A copy is another call.</summary>
public static class Templates
{
    private const string CopySuffix = "(Clone)";

    /// <summary>Brings a detached node to life under a parent, or as a root of the active scene.</summary>
    public static T Spawn<T>(this T node, Node? parent = null)
        where T : Node => parent is null ? Stage.Active.Add(node) : parent.AddChild(node);

    /// <summary>A copy for a pool: in the active scene, and not created until it is first shown.</summary>
    public static Node InstantiateHidden(this Func<Node> template)
    {
        var copy = template();
        copy.Name += CopySuffix;
        copy.SetActive(false);
        return copy.Spawn();
    }

    /// <summary>Spawns a copy of a template whose result is its root node or a component of it.</summary>
    public static T Instantiate<T>(this Func<T> template, Node? parent = null)
        where T : ILifetime
    {
        var copy = template();
        var root = copy switch
        {
            Node node => node.Root,
            Component component => component.Node.Root,
            _ => throw new ArgumentException("A template builds a node or a component.", nameof(template)),
        };
        root.Name += CopySuffix;
        root.Spawn(parent);
        return copy;
    }
}
