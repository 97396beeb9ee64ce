using System.Collections;

namespace Tallowmere.Engine.Scenes;

/// <summary>The components of one object, in the order they were added.</summary>
public sealed class ComponentList : IEnumerable<Component>
{
    private readonly SceneObject owner;
    private readonly List<Component> items = [];

    internal ComponentList(SceneObject owner) => this.owner = owner;

    public int Count => items.Count;

    public Component this[int index] => items[index];

    /// <summary>Adds a component; on a living object it is injected and created at once.</summary>
    public void Add(Component component)
    {
        component.AttachTo(owner);
        items.Add(component);
        owner.OnComponentAdded(component);
    }

    internal bool Remove(Component component) => items.Remove(component);

    public List<Component>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<Component> IEnumerable<Component>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
