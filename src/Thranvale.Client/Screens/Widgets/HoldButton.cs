using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>Reports the press and the release of its button, for as long as it is enabled.</summary>
public sealed class HoldButton(Action onPress, Action onRelease) : Component
{
    private Button Button => Node.Require<Button>();

    protected override void OnEnable()
    {
        Button.Pressed += onPress;
        Button.Released += onRelease;
    }

    protected override void OnDisable()
    {
        Button.Pressed -= onPress;
        Button.Released -= onRelease;
    }
}
