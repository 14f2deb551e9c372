using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

/// <summary>
/// Draws a piece of interface in the world over whatever stands before it: each look of its graphics and labels is
/// swapped, once per look, for a copy that does not test the depth.
/// </summary>
public sealed class WorldSpaceOverlayUI : Component
{
    /// <summary>The engine's comparisons, of which the overlay uses the one that always passes.</summary>
    public enum Comparison
    {
        Disabled = 0,
        Never = 1,
        Less = 2,
        Equal = 3,
        LessEqual = 4,
        Greater = 5,
        NotEqual = 6,
        GreaterEqual = 7,
        Always = 8,
    }

    public const string shaderTestMode = "unity_GUIZTestMode";

    public Comparison desiredUIComparison = Comparison.Always;
    public Graphic[] uiGraphicsToApplyTo = [];
    public Label[] uiTextsToApplyTo = [];
    public Dictionary<Material, Material> materialMappings = [];

    protected override void OnStart()
    {
        if (uiGraphicsToApplyTo.Length == 0)
            uiGraphicsToApplyTo = [.. Node.GetAllInChildren<Graphic>(includeInactive: true).Where(g => g is not Label)];
        if (uiTextsToApplyTo.Length == 0)
            uiTextsToApplyTo = [.. Node.GetAllInChildren<Label>(includeInactive: true)];
        foreach (var graphic in uiGraphicsToApplyTo)
            Apply(graphic);
        foreach (var label in uiTextsToApplyTo)
            Apply(label);
    }

    private void Apply(Graphic graphic)
    {
        if (graphic.Material is not { } source)
        {
            Log.Error(
                $"WorldSpaceOverlayUI: skipping target without material {graphic.Node.Name}.{graphic.GetType().Name}"
            );
            return;
        }
        if (!materialMappings.TryGetValue(source, out var copy))
            materialMappings[source] = copy = source.Copy();
        copy.SetFloat(shaderTestMode, (float)desiredUIComparison);
        copy.TestsDepth = desiredUIComparison is not Comparison.Always and not Comparison.Disabled;
        graphic.Material = copy;
    }
}
