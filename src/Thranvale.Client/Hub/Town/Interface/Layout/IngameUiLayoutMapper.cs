using Thranvale.Client.Core;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

/// <summary>
/// One name for each element of a town-management interface that is laid out twice, for a wide screen and for a tall
/// one: each property answers with the copy that suits the screen at the moment it is read, so a caller that keeps no
/// reference always reaches the one that shows. Some find their element by a path under another's, afresh each time.
/// </summary>
public sealed partial class IngameUiLayoutMapper : Component
{
    /// <summary>The copy for the screen's present shape, wide or tall.</summary>
    private static T Pick<T>(T landscape, T portrait) => Utilities.IsLandscape() ? landscape : portrait;

    /// <summary>The element of a kind at a path of names below a parent element, or none.</summary>
    public static T? At<T>(object? parent, string path)
        where T : class => NodeOf(parent)?.Find(path) is { } node ? node as T ?? node.Get<T>() : null;

    /// <summary>For each button, the element at the path below it; a slot stays empty where there is none.</summary>
    public static T?[] AtEach<T>(Button[]? buttons, string path)
        where T : class => buttons is null ? [] : Array.ConvertAll(buttons, button => At<T>(button, path));

    private static Node? NodeOf(object? element) =>
        element switch
        {
            Node node => node,
            Component component => component.Node,
            _ => null,
        };
}
