namespace Thranvale.Engine.UI;

/// <summary>The pictures that a text can hold, by name or by the order in which they were registered.</summary>
public static class InlineSprites
{
    private static OrderedDictionary<string, Sprite> Known => Application.Service<Registry>().Sprites;

    public static void Register(string name, Sprite sprite) => Known[name] = sprite;

    internal static Sprite? Find(string nameOrIndex) =>
        Known.GetValueOrDefault(nameOrIndex)
        ?? (int.TryParse(nameOrIndex, out var index) && (uint)index < Known.Count ? Known.GetAt(index).Value : null);

    private sealed class Registry
    {
        public OrderedDictionary<string, Sprite> Sprites { get; } = [];
    }
}
