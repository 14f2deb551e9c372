namespace Thranvale.Engine.UI;

/// <summary>A control that holds a value. Setting a different one tells the listeners, whoever sets it.</summary>
public abstract class ValueControl<T>(T initial) : Control
{
    private T current = initial;

    public event Action<T>? ValueChanged;

    public T Value
    {
        get => current;
        set
        {
            var before = current;
            SetWithoutNotify(value);
            if (!EqualityComparer<T>.Default.Equals(before, current))
                ValueChanged?.Invoke(current);
        }
    }

    public void SetWithoutNotify(T value)
    {
        current = Constrain(value);
        OnValueSet();
        RefreshLook();
    }

    protected virtual void OnValueSet() { }

    protected virtual T Constrain(T value) => value;
}
