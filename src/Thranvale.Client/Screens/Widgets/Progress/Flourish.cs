using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>Pops up when shown, and hides itself again a moment later.</summary>
public sealed class Flourish : Component
{
    private const float Grown = 1.4f;
    private const float Settle = 0.3f;
    private const float Shown = 1.4f;

    protected override void OnEnable()
    {
        Node.LocalScale = new Vector3(Grown);
        Tween.Sequence(this).At(0, Node.ScaleTo(1, Settle)).At(Shown, () => Node.SetActive(false));
    }
}
