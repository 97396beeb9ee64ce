namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>The write-back handles of one proxy, in the order they were taken; disposing them ends the write-back.</summary>
internal sealed class ProxySubscriptions
{
    private readonly List<IDisposable> handles = [];

    /// <summary>A new cell that writes every new value into the record through <paramref name="writeBack"/>.</summary>
    public ReactiveProperty<T> Cell<T>(T initialValue, Action<T> writeBack)
    {
        var cell = new ReactiveProperty<T>(initialValue);
        handles.Add(cell.Subscribe(writeBack));
        return cell;
    }

    /// <summary>A copy of <paramref name="source"/> whose stores and removals are written back into the map that <paramref name="recordMap"/> reads.</summary>
    public ReactiveDictionary<TKey, TValue> Map<TKey, TValue>(Dictionary<TKey, TValue> source, Func<Dictionary<TKey, TValue>?> recordMap)
        where TKey : notnull
    {
        var map = new ReactiveDictionary<TKey, TValue>(source);
        handles.Add(map.SubscribeOnAddedOrUpdated((key, value) =>
        {
            if (recordMap() is { } target)
            {
                target[key] = value;
            }
        }));
        handles.Add(map.SubscribeOnRemoved((key, _) => recordMap()?.Remove(key)));
        return map;
    }

    public void Dispose()
    {
        foreach (var handle in handles)
        {
            handle.Dispose();
        }

        handles.Clear();
    }
}
