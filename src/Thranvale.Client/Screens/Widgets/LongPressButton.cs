using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>A button that acts only once it has been held for a while. A gauge fills as it is held, and empties if let go.</summary>
public sealed class LongPressButton : Component
{
    /// <summary>Seconds to hold.</summary>
    public float Duration = 2;
    public Graphic FillImage = null!;
    public Action? OnHoldDone;

    public bool IsBeingPressed { get; private set; }

    private Button Button => Node.Require<Button>();

    protected override void OnEnable()
    {
        Button.Pressed += OnPressed;
        Button.Released += OnReleased;
    }

    protected override void OnDisable()
    {
        Button.Pressed -= OnPressed;
        Button.Released -= OnReleased;
        (IsBeingPressed, FillImage.FillAmount) = (false, 0);
    }

    protected override void OnFrame()
    {
        if (!IsBeingPressed)
        {
            FillImage.FillAmount = 0;
            return;
        }
        FillImage.FillAmount = MathF.Min(FillImage.FillAmount + Time.Delta / Duration, 1);
        if (FillImage.FillAmount < 1)
            return;
        (IsBeingPressed, FillImage.FillAmount) = (false, 0);
        OnHoldDone?.Invoke();
    }

    private void OnPressed() => IsBeingPressed = true;

    private void OnReleased() => IsBeingPressed = false;
}
