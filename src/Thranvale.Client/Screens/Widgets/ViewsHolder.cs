using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The parts of one row of a list, found once by their paths when the row is built.</summary>
public abstract class ViewsHolder : Component
{
    public Widget Root => (Widget)Node;

    /// <summary>Looks up the parts. Called once, by the row's builder.</summary>
    public abstract void CollectViews();

    protected Widget Child(string path) =>
        (Widget)(Node.Find(path) ?? throw new InvalidOperationException($"A row has no part \"{path}\"."));

    protected T Child<T>(string path)
        where T : Component => Child(path).Require<T>();

    /// <summary>Adds the holder to a freshly built row and collects its parts.</summary>
    public static Widget On(Widget row, ViewsHolder holder)
    {
        row.Add(holder);
        holder.CollectViews();
        return row;
    }
}
