using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

/// <summary>A button whose action needs it held for a moment; its fill shows how long is left.</summary>
public sealed class LongPressButton : Component
{
    public const float HoldSeconds = 0.8f;

    public Graphic Fill = null!;

    private Action? action;
    private Tween? hold;

    private Button Button => Node.Require<Button>();

    /// <summary>Replaces whatever action was set before.</summary>
    public void SetAction(Action? onHeld) => action = onHeld;

    protected override void OnEnable()
    {
        Button.Pressed += Begin;
        Button.Released += Cancel;
        Reset();
    }

    protected override void OnDisable()
    {
        Button.Pressed -= Begin;
        Button.Released -= Cancel;
        Cancel();
    }

    private void Begin()
    {
        hold?.Kill();
        hold = Fill.FillTo(1, HoldSeconds)
            .OnComplete(() =>
            {
                Reset();
                action?.Invoke();
            });
    }

    private void Cancel()
    {
        hold?.Kill();
        hold = null;
        Reset();
    }

    private void Reset() => Fill.FillAmount = 0;
}
