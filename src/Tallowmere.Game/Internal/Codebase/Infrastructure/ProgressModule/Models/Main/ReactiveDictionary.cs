using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>
/// An observable map: it raises an event after every store and every removal. New subscribers hear
/// only later changes, and nothing is locked.
/// </summary>
public class ReactiveDictionary<TKey, TValue>
    where TKey : notnull
{
    // Dictionary hands the most recently freed entry to the next new key, and enumerates by entry,
    // which is exactly the order in which the inventory is walked.
    private readonly Dictionary<TKey, TValue> inner;

    // Field-like events: the compiler's add and remove are already compare-and-swap loops on the
    // handler field, so handlers changed from several threads are never lost.
    public event Action<TKey, TValue>? OnAddedOrUpdated;

    public event Action<TKey, TValue>? OnRemoved;

    public ReactiveDictionary() => inner = new Dictionary<TKey, TValue>();

    public ReactiveDictionary(IDictionary<TKey, TValue> initialData)
    {
        ArgumentNullException.ThrowIfNull(initialData);
        inner = new Dictionary<TKey, TValue>(initialData);
    }

    public IReadOnlyDictionary<TKey, TValue> Inner => inner;

    public void AddOrUpdate(TKey key, TValue value)
    {
        inner[key] = value;
        OnAddedOrUpdated?.Invoke(key, value);
    }

    public bool RemoveKey(TKey key)
    {
        if (!inner.Remove(key, out var removed))
        {
            return false;
        }

        OnRemoved?.Invoke(key, removed);
        return true;
    }

    public bool ContainsKey(TKey key) => inner.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue val) => inner.TryGetValue(key, out val);

    public IDisposable SubscribeOnAddedOrUpdated(Action<TKey, TValue> callback)
    {
        OnAddedOrUpdated += callback;
        return new DisposableAction(() => OnAddedOrUpdated -= callback);
    }

    public IDisposable SubscribeOnRemoved(Action<TKey, TValue> callback)
    {
        OnRemoved += callback;
        return new DisposableAction(() => OnRemoved -= callback);
    }

    /// <summary>Hears every change of a key, added, updated or removed, until the returned handle is disposed.</summary>
    public IDisposable SubscribeOnChanged(Action<TKey, TValue> callback)
    {
        OnAddedOrUpdated += callback;
        OnRemoved += callback;
        return new DisposableAction(() =>
        {
            OnAddedOrUpdated -= callback;
            OnRemoved -= callback;
        });
    }

    public TValue this[TKey key]
    {
        get => inner.TryGetValue(key, out var value)
            ? value
            : throw new KeyNotFoundException(string.Format(CultureInfo.InvariantCulture, "Ключ '{0}' не найден в словаре.", key));
        set => AddOrUpdate(key, value);
    }

    private sealed class DisposableAction : IDisposable
    {
        private readonly Action disposeAction;
        private bool isDisposed;

        public DisposableAction(Action disposeAction) => this.disposeAction = disposeAction;

        public void Dispose()
        {
            if (isDisposed)
            {
                return;
            }

            disposeAction();
            isDisposed = true;
        }
    }
}
