namespace Thranvale.Engine.Scenes;

/// <summary>The components whose nodes were just shown or hidden. Disposing runs their steps, in order.</summary>
internal readonly ref struct ActivityChanges(List<Component> components)
{
    // A step may show or hide other nodes, so several lists can be in use at once.
    [ThreadStatic]
    private static Stack<List<Component>>? spares;

    public List<Component> Components => components;

    public static ActivityChanges Begin() => new((spares ??= []).TryPop(out var list) ? list : []);

    public void Dispose()
    {
        foreach (var component in components)
            component.Reconcile();
        components.Clear();
        spares!.Push(components);
    }
}
