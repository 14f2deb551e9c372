namespace Thranvale.Engine.UI;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>
/// Something that the player works. Listeners run in the order in which they were added, and may be added or removed
/// while they run.
/// </summary>
public abstract class Control : WidgetComponent, IPressHandler, IHoverHandler
{
    private bool isHovered;
    private bool isPressed;

    /// <summary>Its look should be brought up to date.</summary>
    public event Action? LookChanged;

    public event Action? Pressed;
    public event Action? Released;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshLook();
        }
    } = true;

    public ControlState State =>
        !Interactable ? ControlState.Disabled
        : isPressed ? ControlState.Pressed
        : isHovered ? ControlState.Hovered
        : ControlState.Normal;

    protected bool IsUsable => Interactable && IsRunning;

    public void OnHover(bool isOver)
    {
        isHovered = isOver;
        RefreshLook();
    }

    public virtual void OnPress(Vector2 position)
    {
        if (!IsUsable)
            return;

        isPressed = true;
        RefreshLook();
        Pressed?.Invoke();
    }

    public void OnRelease(Vector2 position, bool isClick)
    {
        if (!isPressed)
            return;

        isPressed = false;
        RefreshLook();
        Released?.Invoke();
        if (isClick && IsUsable)
            OnClick();
    }

    protected virtual void OnClick() { }

    protected override void OnEnable() => RefreshLook();

    protected override void OnDisable() => isHovered = isPressed = false;

    protected void RefreshLook() => LookChanged?.Invoke();
}
