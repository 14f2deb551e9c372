namespace Thranvale.Engine.Scenes;

/// <summary>Lets code that finds a node make more like it, as of the arrow on a bow.</summary>
public sealed class Blueprint(Func<Node> build) : Component
{
    public Func<Node> Build => build;
}
