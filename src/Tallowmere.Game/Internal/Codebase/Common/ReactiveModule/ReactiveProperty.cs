namespace Tallowmere;

/// <summary>
/// An observable value cell: it ignores sets that do not change its value, tells every new handler
/// the current value at once, and runs its notifications one at a time under a lock of its own.
/// </summary>
public class ReactiveProperty<T>
{
    private T value;
    private Action<T>? onChanged;
    // Re-entrant, so a handler may set the cell or change its handlers while being notified.
    private readonly Lock lockObject;

    public ReactiveProperty(T initialValue = default!)
    {
        lockObject = new Lock();
        value = initialValue;
    }

    public event Action<T> OnChanged
    {
        add
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (lockObject)
            {
                onChanged += value;
                value(this.value);
            }
        }
        remove
        {
            lock (lockObject)
            {
                onChanged -= value;
            }
        }
    }

    public T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value))
            {
                return;
            }

            this.value = value;
            Notify(value);
        }
    }

    public void OnNext(T nextValue) => Value = nextValue;

    public void OnNextSkipEquals(T value)
    {
        if (!EqualityComparer<T>.Default.Equals(this.value, value))
        {
            Value = value;
            return;
        }

        this.value = value;
        Notify(value);
    }

    public IDisposable Subscribe(Action<T> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        OnChanged += callback;
        return new DisposableAction(() => OnChanged -= callback);
    }

    private void Notify(T newValue)
    {
        lock (lockObject)
        {
            // A delegate's invocation list never changes, so handlers added or removed meanwhile
            // take effect from the next notification.
            onChanged?.Invoke(newValue);
        }
    }

    private sealed class DisposableAction : IDisposable
    {
        private Action? disposeAction;

        public DisposableAction(Action disposeAction) => this.disposeAction = disposeAction;

        public void Dispose() => Interlocked.Exchange(ref disposeAction, null)?.Invoke();
    }
}
