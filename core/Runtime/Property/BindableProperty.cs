namespace Norvane.Runtime;

/// <summary>A value that tells its subscribers when it changes. For one thread.</summary>
public sealed class BindableProperty<T>(T defaultValue)
{
    private T _value = defaultValue;
    private Action<T>? _onValueChanged;

    /// <summary>Writing a different value stores it and then calls the subscribers in order.</summary>
    /// <remarks>An error in a subscriber reaches the writer, and the later subscribers are not called.</remarks>
    public T Value
    {
        get => _value;
        set
        {
            if ((!typeof(T).IsValueType && ReferenceEquals(_value, value)) || EqualityComparer<T>.Default.Equals(_value, value))
                return;

            _value = value;
            _onValueChanged?.Invoke(value);
        }
    }

    /// <summary>Subscribes a callback. One that is added twice is called twice.</summary>
    public BindableProperty<T> Add(Action<T> callback)
    {
        TolvernGuard.NotNull(callback, nameof(callback));
        _onValueChanged += WithExactType(callback);
        return this;
    }

    /// <summary>Calls the callback with the current value, and then subscribes it.</summary>
    public BindableProperty<T> RegisterWithInitValue(Action<T> callback)
    {
        TolvernGuard.NotNull(callback, nameof(callback));
        callback(_value);
        return Add(callback);
    }

    /// <summary>Ends the callback's latest subscription, if it has one.</summary>
    public void Remove(Action<T> callback)
    {
        TolvernGuard.NotNull(callback, nameof(callback));
        _onValueChanged -= WithExactType(callback);
    }

    /// <summary>Drops every subscriber and keeps the value.</summary>
    public void Clear() => _onValueChanged = null;

    // An Action<object> passes for an Action<string>, but delegates combine and compare only within one exact type.
    private static Action<T> WithExactType(Action<T> callback)
    {
        if (callback.GetType() == typeof(Action<T>))
            return callback;

        Action<T>? exact = null;
        foreach (Delegate part in callback.GetInvocationList())
            exact += part.Method.CreateDelegate<Action<T>>(part.Target);

        return exact!;
    }
}
