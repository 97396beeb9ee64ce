using System.Collections;

namespace Tallowmere.Engine.Scenes;

/// <summary>The direct children of one object, as its transform orders them.</summary>
public sealed class ChildList : IEnumerable<SceneObject>
{
    private readonly SceneObject owner;

    internal ChildList(SceneObject owner) => this.owner = owner;

    public int Count => owner.Transform.ChildCount;

    public SceneObject this[int index] => owner.Transform.GetChild(index).SceneObject;

    /// <summary>Puts <paramref name="child"/> under this object, keeping its local place.</summary>
    public void Add(SceneObject child) => owner.AddChild(child);

    public IEnumerator<SceneObject> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
