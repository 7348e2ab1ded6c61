/// <summary>A value that tells its subscribers when it changes.</summary>
public sealed class ObservableValue<T>
{
    private T _value;

    public ObservableValue(T value)
    {
        _value = value;
    }

    /// <summary>Raised with the new value after a change.</summary>
    public event Action<T>? OnChanged;

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;
            _value = value;
            OnChanged?.Invoke(value);
        }
    }
}
