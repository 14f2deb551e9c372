using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Integrations;

/// <summary>A dialog that opens by itself, on a canvas of its own that outlives scenes.</summary>
internal static class FrontDialog
{
    /// <summary>
    /// It may open while the advisor points at a control behind it, so it stands in front, and the advisor's step
    /// waits until it is closed.
    /// </summary>
    private const int AboveTheAdvisor = SortOrders.Advisor + 1;

    /// <summary>Adds the hidden dialog, which dims all behind it, to <paramref name="owner"/>.</summary>
    public static Widget Build(Node owner, string name, Widget panel)
    {
        var dialog = Kit.Modal(name, panel).Hidden();
        owner.AddChild(Kit.Canvas(name.Replace("Panel", "Canvas"), AboveTheAdvisor, dialog));
        return dialog;
    }
}
