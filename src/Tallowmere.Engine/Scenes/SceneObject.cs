using System.Numerics;

namespace Tallowmere.Engine.Scenes;

/// <summary>
/// A node of a scene: a transform, components and children. Built first as an inert tree, then
/// brought to life by a scene or by instantiation.
/// </summary>
public sealed class SceneObject
{
    public const string DefaultTag = "Untagged";

    private bool activeSelf = true;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform(this);
        Components = new ComponentList(this);
        Children = new ChildList(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = DefaultTag;

    public int Layer { get; set; }

    public Transform Transform { get; }

    public ComponentList Components { get; }

    public ChildList Children { get; }

    public LifeState State { get; internal set; } = LifeState.Inert;

    /// <summary>The scene this object lives in; none while it is inert.</summary>
    public Scene? Scene { get; internal set; }

    public EngineHost? Host => Scene?.Host;

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    /// <summary>Local position, for building trees.</summary>
    public Vector3 Position
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    /// <summary>Local rotation, for building trees.</summary>
    public Quaternion Rotation
    {
        get => Transform.LocalRotation;
        set => Transform.LocalRotation = value;
    }

    /// <summary>Local Euler angles in degrees, for building trees.</summary>
    public Vector3 EulerAngles
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    /// <summary>Local scale, for building trees.</summary>
    public Vector3 Scale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>Whether this object itself is switched on; for building trees, set it in the initializer.</summary>
    public bool Active
    {
        get => activeSelf;
        init
        {
            activeSelf = value;
            RefreshActiveInHierarchy();
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Switched on, and every ancestor too.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Alive and switched on: what searches, frames and queries see.</summary>
    public bool IsLive => State == LifeState.Alive && ActiveInHierarchy;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends every <typeparamref name="T"/> on this object and below it, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Components.Add(component);
        return component;
    }

    /// <summary>The first descendant with this name, depth first; this object itself is not searched.</summary>
    public SceneObject? FindDescendant(string name)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child.State is LifeState.Inert or LifeState.Alive && child.Name == name)
            {
                return child;
            }

            var found = child.FindDescendant(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Ends this object and everything below it at the end of the frame; searches stop finding it at once.</summary>
    public void Destroy()
    {
        if (State == LifeState.Inert)
        {
            Transform.SetParent(null, false);
            State = LifeState.Destroyed;
            return;
        }

        Scene?.Host.Lifecycle.RequestDestroy(this);
    }

    /// <summary>Keeps this object's whole tree alive when another scene loads.</summary>
    public void KeepAcrossLoads() => Scene?.Host.Lifecycle.KeepAcrossLoads(this);

    public override string ToString() => Name;

    internal void AddChild(SceneObject child)
    {
        child.Transform.SetParent(Transform, false);
        if (State == LifeState.Alive && child.State == LifeState.Inert)
        {
            Scene!.Host.Lifecycle.BringToLife(child, Scene);
        }
    }

    internal void OnComponentAdded(Component component)
    {
        if (State == LifeState.Alive)
        {
            Scene!.Host.Lifecycle.BringToLife(component);
        }
    }

    internal void OnParentChanged()
    {
        RefreshActiveInHierarchy();
        Scene?.Host.Lifecycle.OnReparented(this);
    }

    private void RefreshActiveInHierarchy()
    {
        var parentActive = Parent?.ActiveInHierarchy ?? true;
        var now = activeSelf && parentActive;
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = now;
        if (State == LifeState.Alive)
        {
            Scene!.Host.Lifecycle.OnActiveChanged(this, now);
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.RefreshActiveInHierarchy();
        }
    }
}
