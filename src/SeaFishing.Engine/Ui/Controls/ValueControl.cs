namespace SeaFishing.Engine.Ui;

/// <summary>A control that holds a value. A change from code is reported like one by the player.</summary>
public abstract class ValueControl<T>(T initial) : Control
{
    private T _value = initial;

    public event Action<T>? Changed;

    public T Value
    {
        get => _value;
        set
        {
            T previous = _value;
            SetWithoutNotify(value);
            if (!EqualityComparer<T>.Default.Equals(previous, _value))
                Changed?.Invoke(_value);
        }
    }

    public void SetWithoutNotify(T value)
    {
        _value = Constrain(value);
        Show();
    }

    protected override void OnCreate() => SetWithoutNotify(_value);

    private protected virtual T Constrain(T value) => value;

    /// <summary>Brings the control's graphics in line with the value.</summary>
    private protected abstract void Show();
}
