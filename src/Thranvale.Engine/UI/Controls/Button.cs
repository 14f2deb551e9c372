namespace Thranvale.Engine.UI;

public sealed class Button : Control
{
    public event Action? Clicked;

    /// <summary>Does what a click would, unless it is hidden or not interactable.</summary>
    public void Click()
    {
        if (IsUsable)
            Clicked?.Invoke();
    }

    /// <summary>Replaces all its listeners, as a recycled row must.</summary>
    public void SetAction(Action? action) => Clicked = action;

    protected override void OnClick() => Click();
}
