using System.Buffers;
using System.Collections;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.UI;

/// <summary>
/// A list of listeners for one happening, such as a button's click. Listeners added while the owner
/// is still being built (on a template, before it comes to life) are the template's own and survive
/// <see cref="RemoveAllListeners"/>; those added later are removed by it. Invoking calls a snapshot,
/// so a listener that changes the list does not change who hears this call.
/// </summary>
public sealed class UiEvent : IEnumerable<Action>
{
    private readonly Component? owner;
    private readonly List<Listener> listeners = [];

    /// <summary>An event of <paramref name="owner"/>, whose state tells template listeners from later ones; without an owner every listener is a template's.</summary>
    public UiEvent(Component? owner = null) => this.owner = owner;

    public int ListenerCount => listeners.Count;

    /// <summary>Listeners that <see cref="RemoveAllListeners"/> keeps.</summary>
    public int TemplateListenerCount
    {
        get
        {
            var count = 0;
            foreach (var listener in listeners)
            {
                count += listener.FromTemplate ? 1 : 0;
            }

            return count;
        }
    }

    private bool IsBuilding => owner is null || !owner.HasObject || owner.SceneObject.State == LifeState.Inert;

    /// <summary>For collection initialisers on templates: <c>OnClick = { Drink }</c>.</summary>
    public void Add(Action listener) => AddListener(listener);

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(new Listener(listener, IsBuilding));
    }

    /// <summary>Removes the last-added registration of <paramref name="listener"/>, a template's too: naming it is deliberate.</summary>
    public void RemoveListener(Action listener)
    {
        for (var i = listeners.Count - 1; i >= 0; i--)
        {
            if (listeners[i].Action == listener)
            {
                listeners.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>Removes every listener added at run time; the template's stay.</summary>
    public void RemoveAllListeners() => listeners.RemoveAll(static listener => !listener.FromTemplate);

    /// <summary>Calls every listener as the list stands now; one that throws is logged, and the rest still run.</summary>
    public void Invoke()
    {
        var count = listeners.Count;
        if (count == 0)
        {
            return;
        }

        var snapshot = ArrayPool<Action>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
        {
            snapshot[i] = listeners[i].Action;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                Call(snapshot[i]);
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Action>.Shared.Return(snapshot);
        }
    }

    public IEnumerator<Action> GetEnumerator()
    {
        foreach (var listener in listeners)
        {
            yield return listener.Action;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static void Call(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private readonly record struct Listener(Action Action, bool FromTemplate);
}
