using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

/// <summary>The tints of a button in each of its states, and a multiplier over all of them.</summary>
public readonly record struct ColorBlock(
    Color Normal,
    Color Highlighted,
    Color Pressed,
    Color Disabled,
    float ColorMultiplier = 1
)
{
    public static readonly ColorBlock Default = new(
        Color.White,
        Color.Hex(0xF5F5F5),
        Color.Hex(0xC8C8C8),
        Color.Hex(0xC8C8C8).WithAlpha(0.5f)
    );
}

/// <summary>Tints a text-only button's label as an image button's picture is tinted, state by state.</summary>
public sealed class MenuButton : Component
{
    public ColorBlock Colors = ColorBlock.Default;

    private Label? txt;
    private Color baseColor;
    private Button? btn;
    private bool interactableDelay;

    protected override void OnStart()
    {
        txt = Node.GetInChildren<Label>(includeInactive: true);
        baseColor = txt?.Color ?? Color.White;
        btn = Node.Get<Button>();
        interactableDelay = btn?.Interactable ?? false;
        if (btn is not null)
            btn.LookChanged += OnLookChanged;
    }

    protected override void OnDestroy()
    {
        if (btn is not null)
            btn.LookChanged -= OnLookChanged;
    }

    protected override void OnFrame()
    {
        if (btn is null || btn.Interactable == interactableDelay)
            return;
        interactableDelay = btn.Interactable;
        Tint(interactableDelay ? Colors.Normal : Colors.Disabled);
    }

    /// <summary>The pointer's entering, pressing, releasing and leaving each change the button's state.</summary>
    private void OnLookChanged()
    {
        if (btn is null)
            return;
        Tint(
            btn.State switch
            {
                ControlState.Disabled => Colors.Disabled,
                ControlState.Pressed => Colors.Pressed,
                ControlState.Hovered => Colors.Highlighted,
                _ => Colors.Normal,
            }
        );
    }

    private void Tint(Color state)
    {
        if (txt is null)
            return;
        var m = Colors.ColorMultiplier;
        txt.Color = new Color(
            baseColor.R * state.R * m,
            baseColor.G * state.G * m,
            baseColor.B * state.B * m,
            baseColor.A * state.A * m
        );
    }
}
