namespace Thranvale.Client.Core;

/// <summary>A value that tells its subscribers when it is replaced. Records compare by identity. Main thread only.</summary>
public sealed class ReactiveProperty<T>
{
    private T _value = default!;

    public event Action<T>? OnValueChanged;

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(value, _value))
                return;
            _value = value;
            InformListeners();
        }
    }

    /// <summary>Announces a change that was made inside the held record.</summary>
    public void InformListeners() => OnValueChanged?.Invoke(_value);
}
