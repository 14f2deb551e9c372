namespace Thranvale.Engine.Scenes;

public partial class Node
{
    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path =>
        Parent?.Path is not { Length: > 0 } above ? Name
        : IsAnonymous ? above
        : $"{above}/{Name}";

    /// <summary>The first descendant at "a/b/c", shown or not. Every child of a name is tried.</summary>
    public Node? Find(string path) => FindBelow(path, shownOnly: false);

    /// <summary>The first node of that name at any depth below this one, shown or not.</summary>
    public Node? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Tries the path from this node and from every shown node below it, depth first.</summary>
    internal Node? FindShown(ReadOnlySpan<char> path)
    {
        if (!IsActiveInHierarchy)
            return null;

        var found = Match(path, shownOnly: true);
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].FindShown(path);
        return found;
    }

    private Node? Match(ReadOnlySpan<char> path, bool shownOnly)
    {
        var slash = path.IndexOf('/');
        if (slash < 0)
            return path.SequenceEqual(Name) ? this : null;
        return path[..slash].SequenceEqual(Name) ? FindBelow(path[(slash + 1)..], shownOnly) : null;
    }

    private Node? FindBelow(ReadOnlySpan<char> path, bool shownOnly)
    {
        foreach (var child in children)
        {
            if (shownOnly && !child.IsActiveInHierarchy)
                continue;
            if ((child.IsAnonymous ? child.FindBelow(path, shownOnly) : child.Match(path, shownOnly)) is { } found)
                return found;
        }
        return null;
    }
}
